using Quibbo.Engine.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Core;

/// <summary>
/// The level catalogue of the game scene: holds the levels of the four worlds, requests the
/// selected level after its start delay, and counts the diamonds of the current attempt.
/// </summary>
public sealed class SGestorNivel : Component, IUpdate
{
    /// <summary>Where the levels of a world come from (world number → its levels in order).</summary>
    public static Func<int, IReadOnlyList<DatosNivel>> Fuente { get; set; } = NivelesIncluidos;

    /// <summary>The built-in levels of a world: level n at index n − 1, up to the first missing number.</summary>
    public static IReadOnlyList<DatosNivel> NivelesIncluidos(int mundo)
    {
        var lista = new List<DatosNivel>();
        foreach (var (numero, datos) in LevelContent.LoadWorld(mundo))
        {
            if (numero != lista.Count + 1) break;
            lista.Add(datos);
        }
        return lista;
    }

    public List<DatosNivel> listaNiveles = new();
    public List<DatosNivel> listaNivelesDivOroda = new();
    public List<DatosNivel> listaNivelesSkarroLands = new();
    public List<DatosNivel> listaNivelesVirorUrizi = new();

    public int diamantesRecogidos;
    public float contadorInicio = 0.1f;
    public bool mapaIniciado;

    /// <summary>A level played from a file: replaces the catalogue's lookup for this scene.</summary>
    public DatosNivel? nivelSuelto;

    public override void Awake()
    {
        listaNiveles = new List<DatosNivel>(Fuente(SGestorDeJuego.MUNDOBASICO));
        listaNivelesDivOroda = new List<DatosNivel>(Fuente(SGestorDeJuego.MUNDODIVORODA));
        listaNivelesSkarroLands = new List<DatosNivel>(Fuente(SGestorDeJuego.MUNDOSKARROLANDS));
        listaNivelesVirorUrizi = new List<DatosNivel>(Fuente(SGestorDeJuego.MUNDOVIRORURIZI));
        SGestorEventos.OnRecogerDiamante += IncrementarContadorDiamantes;
    }

    public override void OnDestroy() => SGestorEventos.OnRecogerDiamante -= IncrementarContadorDiamantes;

    public void Update()
    {
        if (reconstruir is { } d)
        {
            reconstruir = null;
            ConstruirNivel(d);
            return;
        }
        if (mapaIniciado) return;
        if (contadorInicio > 0)
        {
            contadorInicio -= Time.DeltaTime;
            return;
        }
        mapaIniciado = true;
        // A replayed attempt may have begun elsewhere in its step (a retry): it is built there instead.
        if (Intentos.SGestorIntentos.Instance?.AplazarPrimeraCarga(this) == true) return;
        CargarNivel();
    }

    public List<DatosNivel>? ListaDelMundo(int mundo) => mundo switch
    {
        1 => listaNiveles,
        2 => listaNivelesDivOroda,
        3 => listaNivelesSkarroLands,
        4 => listaNivelesVirorUrizi,
        _ => null,
    };

    /// <summary>Level n (from 1) of the selected world, or null when the catalogue has no such level.</summary>
    public DatosNivel? LeerDatosNivel(int nivel)
    {
        if (nivelSuelto != null) return nivelSuelto;
        var lista = ListaDelMundo(SGestorDeJuego.Instance?.mundoSeleccionado ?? 1);
        if (lista == null || nivel < 1 || nivel > lista.Count) return null;
        return lista[nivel - 1];
    }

    /// <summary>A level to build in this manager's next per-frame step (an undo re-running an attempt that began there).</summary>
    public DatosNivel? reconstruir;

    /// <summary>Builds the selected level: a new attempt at it.</summary>
    public void CargarNivel()
    {
        var datos = LeerDatosNivel(SGestorDeJuego.Instance?.nivelSeleccionado ?? 1);
        if (datos == null)
        {
            diamantesRecogidos = 0;
            // A selection outside the catalogue must never bring the game down: say so and build nothing.
            Runtime.Log.Warn($"no level {SGestorDeJuego.Instance?.nivelSeleccionado} in world {SGestorDeJuego.Instance?.mundoSeleccionado}");
            return;
        }
        ConstruirNivel(datos);
    }

    /// <summary>Builds the level now, with no diamond taken, as a new attempt.</summary>
    public void ConstruirNivel(DatosNivel datos)
    {
        diamantesRecogidos = 0;
        Intentos.SGestorIntentos.Instance?.AlEmpezarNivel(datos);
        SGestorEventos.EventoCargaMapaSolicitada(datos);
    }

    public void IncrementarContadorDiamantes() => diamantesRecogidos++;

    /// <summary>Most stars a level scores.</summary>
    public const int MaximoEstrellas = 3;

    /// <summary>
    /// The attempt's score in stars: the diamonds taken, up to three. A level holding more diamonds
    /// (basic 74 has four) scores its best play as three stars rather than as nothing.
    /// </summary>
    public int ContadorDiamantes() => Math.Min(diamantesRecogidos, MaximoEstrellas);

    public void SetContadorDiamantes(int n) => diamantesRecogidos = n;
}
