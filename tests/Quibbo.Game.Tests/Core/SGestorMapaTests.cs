/*
 * Checks how the map is built, edited and replaced, by loading small drawn levels through
 * Partida.Con and then reading the grid and the live objects. Letters of a drawing run along z and
 * its layers rise along y from 1, above a floor at 0, so "PD." puts the hero at (0, 1, 0) and a
 * diamond at (0, 1, 1). Whatever the first load must already find, such as event handlers, clips
 * and lights, is set in the antesDeCargar callback. Grid and object lifetime are checked apart,
 * since a cell can change hands while its old occupant is still alive.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Core;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, which matters here because the
/// events of SGestorEventos are static and shared by all who subscribe.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorMapaTests
{
    private static readonly AudioClip Bosque = new("bosque", music: true);
    private static readonly AudioClip Desierto = new("desierto", music: true);
    private static readonly AudioClip Cueva = new("cueva", music: true);
    private static readonly Model LuzBosque = new("luz bosque", () => new SceneObject("luz bosque"));
    private static readonly Model LuzDesierto = new("luz desierto", () => new SceneObject("luz desierto"));
    private static readonly Model LuzCueva = new("luz cueva", () => new SceneObject("luz cueva"));

    /// <summary>
    /// Passed as antesDeCargar, because the load itself picks the clip and the light; setting them
    /// afterwards would be too late for the first level. Jungle gets no pair of its own.
    /// </summary>
    private static void MusicaYLuces(Partida p)
    {
        var m = p.Mapa;
        (m.musicaForest, m.musicaDesert, m.musicaCave) = (Bosque, Desierto, Cueva);
        (m.luzForest, m.luzDesert, m.luzCave) = (LuzBosque, LuzDesierto, LuzCueva);
    }

    [Theory]
    [InlineData(10, 11f)]
    [InlineData(15, 16f)]
    [InlineData(20, 20f)]
    [InlineData(12, null)]
    public void The_camera_zoom_follows_the_map_width(int ancho, float? zoom)
    {
        var zooms = new List<float>();
        // The handler is attached before the load, since the zoom is raised while the level loads
        // and a later subscriber would miss it.
        using var p = Partida.Con(NivelDibujado.Vacio(ancho, 2, ancho), antesDeCargar: _ => SGestorEventos.OnSetZoom += zooms.Add);
        // Comparing whole lists also checks the count: width 10 must raise exactly one zoom of 11,
        // and width 12 must raise none.
        Assert.Equal(zoom is float z ? [z] : [], zooms);
    }

    [Theory]
    [InlineData(DatosNivel.TiposMundo.FOREST, "bosque", "luz bosque")]
    [InlineData(DatosNivel.TiposMundo.DESERT, "desierto", "luz desierto")]
    [InlineData(DatosNivel.TiposMundo.CAVE, "cueva", "luz cueva")]
    [InlineData(DatosNivel.TiposMundo.JUNGLE, "bosque", "luz bosque")]
    public void Each_look_plays_its_music_and_puts_up_its_light(DatosNivel.TiposMundo look, string musica, string luz)
    {
        using var p = Partida.Con(NivelDibujado.Vacio(10, 2, 10, look), antesDeCargar: MusicaYLuces);
        // Only the last clip played counts here. The JUNGLE row expects the forest clip and light,
        // which pins the fallback for a look without its own.
        Assert.Equal(musica, p.Runtime.Audio.Played[^1]);
        Assert.Equal(musica, p.Juego.musica!.Clip!.Name);
        Assert.Equal(luz, p.Mapa.referenciaALuz!.Name);
        // The light hangs under the map's transform, not at the root of the scene.
        Assert.Same(p.Mapa.Transform, p.Mapa.referenciaALuz.Transform.Parent);
    }

    [Fact]
    public void A_model_without_a_map_element_is_built_but_its_cell_reads_empty()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("Pd."), libreria: lib =>
        {
            ModelosPrueba.Simples(lib);
            // Swaps the forest model of the decorative block for one without a map element, after
            // Simples has filled the library and before the level is built from it.
            lib.Libreria[(int)TiposBloque.DECORATIVE].modelosPorMundo[(int)DatosNivel.TiposMundo.FOREST] = ModelosPrueba.SinElemento("arbusto");
        });
        Assert.NotNull(p.Runtime.Find("arbusto"));
        Assert.Null(p.En(0, 1, 1));
        // Adelante is +z, so this asks the hero's cell (0, 1, 0) about (0, 1, 1), where the bush
        // stands without being on the grid.
        Assert.True(p.Elemento(0, 1, 0).EspacioLibre(Direcciones.Adelante));
    }

    [Fact]
    public void Clearing_a_cell_that_another_object_has_taken_leaves_the_newcomer()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("PD."));
        var heroe = p.En(0, 1, 0)!;
        var diamante = p.En(0, 1, 1)!;
        // The diamond now stands in two cells, its own and the hero's. Clearing (0, 1, 0) on
        // behalf of the hero must then do nothing, because the cell no longer points at him.
        p.Mapa.AsignaReferencia(new(0, 1, 0), diamante);
        p.Mapa.BorrarRefereniciaObjeto(new(0, 1, 0), heroe);
        Assert.Same(diamante, p.En(0, 1, 0));
        p.Mapa.BorrarRefereniciaObjeto(new(0, 1, 0), diamante);
        Assert.Null(p.En(0, 1, 0));
        // VaciarReferencia takes no object to compare with, so it empties the cell whoever is in
        // it.
        p.Mapa.VaciarReferencia(new(0, 1, 1));
        Assert.Null(p.En(0, 1, 1));
        Assert.True(diamante.IsAlive); // the grid only points at objects
    }

    [Fact]
    public void Replacing_an_occupant_takes_the_cell_at_once_and_removes_the_old_object_after_the_delay()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("PD."));
        var heroe = p.En(0, 1, 0)!;
        var diamante = p.En(0, 1, 1)!;
        p.Mapa.Sustituir(new(0, 1, 1), heroe, 0.5f);
        Assert.Same(heroe, p.En(0, 1, 1));
        // 0.45 s is still short of the 0.5 s delay; the 0.1 s that follows brings the total to
        // 0.55 s and past it.
        p.Segundos(0.45f, dt: 0.05f);
        Assert.True(diamante.IsAlive);
        p.Segundos(0.1f, dt: 0.05f);
        Assert.False(diamante.IsAlive);
        Assert.Same(heroe, p.En(0, 1, 1));

        // An empty cell is simply taken, and taking one's own cell again removes nothing.
        p.Mapa.Sustituir(new(0, 1, 2), heroe, 0.5f);
        Assert.Same(heroe, p.En(0, 1, 2));
        // Here the old and the new occupant are the same object. With a delay of 0 a wrong removal
        // would show after the single Step below.
        p.Mapa.Sustituir(new(0, 1, 2), heroe, 0f);
        p.Step();
        Assert.True(heroe.IsAlive);
        Assert.Same(heroe, p.En(0, 1, 2));
    }

    /// <summary>A pausable component standing on a grid object: it notes every resume it gets.</summary>
    private sealed class Oyente : Component
    {
        public int Reanudaciones;

        /// <summary>
        /// Subscribes to a static event, so OnDestroy has to unsubscribe or the event would keep
        /// calling a destroyed component.
        /// </summary>
        public override void Awake() => SGestorEventos.OnSalirPausa += Reanudar;

        public override void OnDestroy() => SGestorEventos.OnSalirPausa -= Reanudar;

        private void Reanudar() => Reanudaciones++;
    }

    [Fact]
    public void A_new_load_removes_the_old_level_at_the_end_of_the_frame_and_the_old_objects_answer_until_then()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("PD~"), antesDeCargar: MusicaYLuces);
        // ToList takes a snapshot; a lazy query would be run again after the reload and pick up
        // the new level's objects as well.
        var viejos = p.Runtime.Objects.Where(o => o.GetComponent<SElementoMapa>() != null).ToList();
        var oyente = viejos[0].AddComponent(new Oyente());
        var luzVieja = p.Mapa.referenciaALuz!;
        // Baseline for the count, so that the check below sees only the resume raised by the
        // second load.
        int antes = oyente.Reanudaciones;

        p.Nivel.CargarNivel();
        Assert.All(viejos, o => Assert.True(o.IsAlive));
        Assert.Equal(antes + 1, oyente.Reanudaciones); // still subscribed during the new load
        Assert.DoesNotContain(p.En(0, 1, 0), viejos);  // the grid already holds the new level

        // The old objects are only marked for removal by the load; finishing the frame is what
        // takes them and the old light away.
        p.Step();
        Assert.All(viejos, o => Assert.False(o.IsAlive));
        Assert.False(luzVieja.IsAlive);
        Assert.True(p.Mapa.referenciaALuz!.IsAlive);
        // Three floor cells plus the three drawn ones. Twelve would mean that the old level was
        // still there.
        Assert.Equal(3 + 3, p.Runtime.Objects.Count(o => o.GetComponent<SElementoMapa>() != null));
        Assert.True(p.En(0, 1, 0)!.CompareTag(Tags.Jugador));
    }

    [Fact]
    public void A_load_announces_the_hero_then_its_end_then_the_resume_and_starts_the_music_after_them()
    {
        var orden = new List<string>();
        SElementoMapa? saludado = null;
        Partida? partida = null;
        // Evaluated inside each handler, so every entry records whether the forest clip had
        // already been played at that moment.
        string Musica() => partida!.Runtime.Audio.Played.Contains("bosque") ? "con musica" : "sin musica";
        using var p = Partida.Con(NivelDibujado.SobreSuelo("..P"), antesDeCargar: q =>
        {
            // The variable p is assigned only once Con has returned, but the handlers run during
            // the load, so they reach the game through this copy.
            partida = q;
            MusicaYLuces(q);
            SGestorEventos.OnJugadorSaluda += e => { saludado = e; orden.Add("saluda " + Musica()); };
            SGestorEventos.OnCargaMapaTerminada += () => orden.Add("terminada " + Musica());
            SGestorEventos.OnSalirPausa += () => orden.Add("salir pausa " + Musica());
        });
        Assert.Equal(["saluda sin musica", "terminada sin musica", "salir pausa sin musica"], orden);
        Assert.Same(p.Elemento(0, 1, 2), saludado);
        Assert.Equal("bosque", p.Runtime.Audio.Played[^1]);
    }

    [Fact]
    public void A_load_counts_for_the_rating_decision_and_builds_layer_by_layer_from_the_bottom()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.", ".D"));
        // Partida.Con has already loaded the level once, which accounts for the first count.
        Assert.Equal(1, p.Anuncios.contadorCargasMapaSesion);
        p.Nivel.CargarNivel();
        Assert.Equal(2, p.Anuncios.contadorCargasMapaSesion);

        // Lets the first level's objects go, so the list below holds the second build alone.
        p.Step();
        var elementos = p.Runtime.Objects.Select(o => o.GetComponent<SElementoMapa>()).OfType<SElementoMapa>().ToList();
        // The objects are expected in the order y, then x, then z: a sorted copy of their
        // positions must equal the unsorted list.
        Assert.Equal(elementos.Select(e => e.GetPosition()).OrderBy(v => v.Y).ThenBy(v => v.X).ThenBy(v => v.Z), elementos.Select(e => e.GetPosition()));
        Assert.All(elementos, e => Assert.Same(e.Object, p.Mapa.Contenido(e.GetPosition())));
        // One row, two letters and two drawn layers over the floor give x = 1, z = 2 and y = 3.
        Assert.Equal(new Vector3(1, 3, 2), p.Mapa.TamanoMapa());
    }
}
