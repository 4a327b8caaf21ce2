/*
 * Checks when the level manager asks for a map, which level it picks and what becomes of the
 * diamond count. A test either starts from Partida.Con with a drawn level or from
 * Partida.SoloGestores, where it sets world and level itself and then loads the game scene. In
 * both cases p.Step drives the start countdown in contadorInicio, and the request goes out as an
 * event that leads to a built map in p.Mapa.NivelActual.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Core;

[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorNivelTests
{
    private static readonly int[][] CapaUnoEjemplo = PrimerNivel.Capa1;

    [Theory]
    [InlineData(SGestorDeJuego.MUNDOBASICO)]
    [InlineData(SGestorDeJuego.MUNDOSKARROLANDS)]
    [InlineData(SGestorDeJuego.MUNDOVIRORURIZI)]
    public void Level_one_of_the_small_worlds_builds_the_example_level(int mundo)
    {
        using var p = Partida.SoloGestores();
        p.Juego.mundoSeleccionado = mundo;
        p.Juego.nivelSeleccionado = 1;
        p.Runtime.Scenes.LoadNow(NombresEscena.Juego);
        // The simple models go in after the scene load and before Step, because Step is what
        // builds the level out of them.
        ModelosPrueba.Simples(p.Libreria);
        p.Nivel.contadorInicio = 0;
        p.Step();

        var nivel = p.Mapa.NivelActual!;
        Assert.Equal(DatosNivel.TiposMundo.FOREST, nivel.tipoMundo);
        Assert.Equal([10, 2, 10], nivel.tamanoNivel);
        // The bottom layer must be code 1 throughout; the layer above it is compared with the
        // shared example cell by cell.
        Assert.All(nivel.contenidoNivel[0], fila => Assert.All(fila, c => Assert.Equal(1, c)));
        Assert.Equal(CapaUnoEjemplo, nivel.contenidoNivel[1]);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), p.Mapa.jugador!.GetPosition());
        Assert.True(p.En(7, 1, 7)!.CompareTag(Tags.Recogible)); // the key
    }

    [Fact]
    public void A_retry_starts_the_diamond_count_again_before_the_new_map_is_announced()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("""
            P.DD
            """));
        SGestorEventos.EventoRecogerDiamante();
        SGestorEventos.EventoRecogerDiamante();
        Assert.Equal(2, p.Nivel.ContadorDiamantes());

        int? alTerminarCarga = null;
        // Captures the count at the moment the event is raised. The value starts as null, so a
        // load that never announced its end would fail the check too.
        SGestorEventos.OnCargaMapaTerminada += () => alTerminarCarga = p.Nivel.diamantesRecogidos;
        p.Nivel.CargarNivel();
        Assert.Equal(0, alTerminarCarga);
    }

    [Fact]
    public void A_death_leaves_the_diamond_count_as_it_was()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.D"));
        SGestorEventos.EventoRecogerDiamante();
        SGestorEventos.EventoMuerte();
        Assert.Equal(1, p.Nivel.ContadorDiamantes());
    }

    [Fact]
    public void With_no_start_delay_the_level_is_requested_on_the_first_frame_and_only_once()
    {
        // With cargar: false nothing has been loaded yet, so the counter can be attached before
        // the first request.
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."), cargar: false);
        int solicitudes = 0;
        SGestorEventos.OnSolicitarCargaMapa += _ => solicitudes++;
        p.Step();
        Assert.Equal(1, solicitudes);
        Assert.True(p.Nivel.mapaIniciado);
        // Five more frames show that mapaIniciado keeps the request from being repeated.
        p.Step(5);
        Assert.Equal(1, solicitudes);
    }

    [Fact]
    public void A_start_delay_holds_the_first_request_back_until_it_has_run_out()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."), cargar: false);
        p.Nivel.contadorInicio = 0.1f;
        // Three frames of 0.025 s make 0.075 s, less than the delay of 0.1 s; three more make 0.15
        // s and let the request through.
        p.Step(3, dt: 0.025f);
        Assert.Null(p.Mapa.NivelActual);
        p.Step(3, dt: 0.025f);
        Assert.NotNull(p.Mapa.NivelActual);
    }

    [Fact]
    public void A_selection_outside_the_catalogue_builds_nothing_and_says_so()
    {
        using var p = Partida.SoloGestores();
        // Only the world is chosen here; the level keeps its starting value, which the message
        // below reports as 1.
        p.Juego.mundoSeleccionado = 5;
        p.Runtime.Scenes.LoadNow(NombresEscena.Juego);
        p.Nivel.contadorInicio = 0;
        p.Step();
        Assert.Null(p.Mapa.NivelActual);
        Assert.Contains(p.Log, l => l.Contains("no level 1 in world 5", StringComparison.Ordinal));
    }
}
