using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Core;

/// <summary>
/// The grid map of the level being played: builds a level cell by cell from the block library and
/// keeps the reference grid that says which object stands in which cell.
/// </summary>
public sealed class SGestorMapa : Component, IStart
{
    public SLibreriaObjetos? libreria;
    private SceneObject?[,,]? mapaReferencias;
    private Vector3 tamanoMapa;
    public SElementoMapa? jugador;

    public AudioClip? musicaForest;
    public AudioClip? musicaDesert;
    public AudioClip? musicaCave;
    public Model? luzForest;
    public Model? luzDesert;
    public Model? luzCave;
    public SceneObject? referenciaALuz;

    /// <summary>The level currently built, or null.</summary>
    public DatosNivel? NivelActual { get; private set; }

    public bool TieneMapa => mapaReferencias != null;

    /// <summary>
    /// The map a component belongs to: the one among its parents (a built cell and its models hang
    /// under the map), else the scene's. Asking the parents first keeps a level's build from searching
    /// the scene once per cell.
    /// </summary>
    public static SGestorMapa? De(Component c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
        {
            if (!t.Object.IsDestroyed && t.Object.GetComponent<SGestorMapa>() is { } mapa) return mapa;
        }
        return c.Runtime.FindObjectOfType<SGestorMapa>();
    }

    public override void Awake() => SGestorEventos.OnSolicitarCargaMapa += CargarMapaNivel;

    public override void OnDestroy() => SGestorEventos.OnSolicitarCargaMapa -= CargarMapaNivel;

    public void Start() => libreria ??= Runtime.FindObjectOfType<SLibreriaObjetos>();

    public void CargarMapaNivel(DatosNivel nivel)
    {
        // An undo builds the level again to re-run its attempt: not a load the player waited for.
        if (!Intentos.SGestorIntentos.Rehaciendo) SGestorDeAnuncios.Instance?.IncrementarContadorCargasEnSesion();
        DestruirMapaNivel();
        libreria ??= Runtime.FindObjectOfType<SLibreriaObjetos>();
        NivelActual = nivel;
        tamanoMapa = new Vector3(nivel.tamanoNivel[0], nivel.tamanoNivel[1], nivel.tamanoNivel[2]);
        int sx = nivel.tamanoNivel[0], sy = nivel.tamanoNivel[1], sz = nivel.tamanoNivel[2];
        mapaReferencias = new SceneObject?[sx, sy, sz];
        for (int y = 0; y < sy; y++)
            for (int x = 0; x < sx; x++)
                for (int z = 0; z < sz; z++)
                {
                    var o = InstanciarObjeto(new Vector3(x, y, z), nivel.contenidoNivel[y][x][z], nivel.tipoMundo);
                    mapaReferencias[x, y, z] = o;
                }
        if (jugador != null) SGestorEventos.EventoJugadorSaluda(jugador);
        SGestorEventos.EventoCargaDeMapaTerminada();

        (AudioClip? musica, Model? luz) = nivel.tipoMundo switch
        {
            DatosNivel.TiposMundo.FOREST => (musicaForest, luzForest),
            DatosNivel.TiposMundo.DESERT => (musicaDesert, luzDesert),
            DatosNivel.TiposMundo.CAVE => (musicaCave, luzCave),
            DatosNivel.TiposMundo.JUNGLE => (musicaForest, luzForest),
            _ => (null, null),
        };
        if (musica != null) SGestorDeJuego.Instance?.ReproducirMusica(musica);
        if (luz != null) referenciaALuz = Runtime.Instantiate(luz, Vector3.Zero, Transform);

        if (sx == 10) SGestorEventos.SetZoom(11);
        else if (sx == 15) SGestorEventos.SetZoom(16);
        else if (sx >= 20) SGestorEventos.SetZoom(20);
    }

    public void DestruirMapaNivel()
    {
        SGestorEventos.EventoDestruirMapa();
        mapaReferencias = null;
        if (referenciaALuz != null) Runtime.Destroy(referenciaALuz);
        referenciaALuz = null;
    }

    public SceneObject? InstanciarObjeto(Vector3 pos, int tipoBloque, DatosNivel.TiposMundo tm)
    {
        if (tipoBloque == (int)TiposBloque.EMPTY) return null;
        var modelo = libreria?.ObjetoDeLibreria(tipoBloque, tm);
        if (modelo == null) return null;
        var o = Runtime.Instantiate(modelo, pos, Transform);
        var em = o.GetComponent<SElementoMapa>();
        if (em == null) return null;
        em.SetPosition(pos);
        if (tipoBloque == (int)TiposBloque.PLAYER) jugador = em;
        return o;
    }

    public Vector3 TamanoMapa() => tamanoMapa;

    /// <summary>True when the position lies inside the grid (all three axes).</summary>
    public bool DentroDelMapa(Vector3 pos) =>
        mapaReferencias != null && pos.X >= 0 && pos.Y >= 0 && pos.Z >= 0 &&
        (int)pos.X < mapaReferencias.GetLength(0) && (int)pos.Y < mapaReferencias.GetLength(1) && (int)pos.Z < mapaReferencias.GetLength(2);

    /// <summary>The live object in the cell, or null. Outside the grid reads as empty.</summary>
    public SceneObject? Contenido(Vector3 pos)
    {
        if (!DentroDelMapa(pos)) return null;
        var o = mapaReferencias![(int)pos.X, (int)pos.Y, (int)pos.Z];
        return o != null && o.IsAlive ? o : null;
    }

    public void AsignaReferencia(Vector3 pos, SceneObject? ob)
    {
        if (!DentroDelMapa(pos)) return;
        mapaReferencias![(int)pos.X, (int)pos.Y, (int)pos.Z] = ob;
    }

    public void BorrarRefereniciaObjeto(Vector3 pos, SceneObject? go)
    {
        if (!DentroDelMapa(pos)) return;
        ref var cell = ref mapaReferencias![(int)pos.X, (int)pos.Y, (int)pos.Z];
        if (cell == go) cell = null;
    }

    public void VaciarReferencia(Vector3 pos)
    {
        if (!DentroDelMapa(pos)) return;
        mapaReferencias![(int)pos.X, (int)pos.Y, (int)pos.Z] = null;
    }

    public void Sustituir(Vector3 pos, SceneObject? go, float delay)
    {
        var actual = Contenido(pos);
        // Taking a cell one already holds must not remove oneself.
        if (actual != null && actual != go) Runtime.Destroy(actual, delay);
        AsignaReferencia(pos, go);
    }
}
