/*
 * Steps a small text-drawn map frame by frame and checks how enemies change state: boxed-in
 * turning, stepping, sleeping, falling, pausing and a bomb's fuse. In the maps each string is a
 * layer from the floor up, each row is an x and each column a z, so a cell reads as (row, layer,
 * column). The tests wait in capped loops for a state to appear and then assert, so an enemy that
 * never gets there fails an assertion instead of hanging the run. Sleep and pause arrive through
 * the static SGestorEventos.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Models;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Enemies;

/// <summary>
/// Classes sharing an xUnit collection do not run in parallel, which matters here because the
/// events raised through SGestorEventos are static and would reach enemies of another running test.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class EstadosTests
{
    /// <summary>
    /// Walls on its four sides leave the chaser at (1, 1, 1) nothing to do but turn. The marauder
    /// must first sleep at loop index 38 to 44, about one turn a frame; for the other chaser the
    /// index must still be -1 after 120 frames.
    /// </summary>
    [Theory]
    [InlineData('c', false)]
    [InlineData('X', true)]
    public void A_boxed_in_chaser_keeps_turning_and_only_the_marauder_falls_asleep_after_forty_turns(char cazador, bool duerme)
    {
        using var j = JuegoDePrueba.Con("___\n___\n___", $"P#.\n#{cazador}#\n.#.");
        var e = j.Unico<SPerseguidor>();
        int primerSueno = -1;
        for (int i = 0; i < 120 && primerSueno < 0; i++)
        {
            j.Frames(1);
            if (e.estado == SLogicaEnemigo.Estados.DORMIDO) primerSueno = i;
        }
        Assert.Equal(duerme, primerSueno >= 0);
        if (duerme) Assert.InRange(primerSueno, 38, 44);
        Assert.Equal(new Vector3(1, 1, 1), e.elementoMapa!.GetPosition());
    }

    /// <summary>
    /// With a step of 0.26 s, 0.26 / (1/60) is 15.6, which rounds to 16 sliding frames, so 17 are
    /// expected with the snapping one.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]  // the hero's walking step
    [InlineData(0.26f)]
    [InlineData(AjustesEnemigos.TiempoMovimiento)]
    [InlineData(AjustesEnemigos.TiempoMovimientoPersiguiendo)]
    public void An_enemy_step_lasts_its_step_time_to_the_frame_as_the_hero_s_does(float paso)
    {
        using var j = JuegoDePrueba.Con("_______", "v.....P");
        var patrulla = j.Unico<SPatrullaIA>();
        patrulla.tiempoMovimiento = paso;
        for (int i = 0; i < 60 && patrulla.estado != SLogicaEnemigo.Estados.MOVIENDO; i++) j.Frames(1);
        Assert.Equal(SLogicaEnemigo.Estados.MOVIENDO, patrulla.estado);
        int frames = 0;
        for (; frames < 60 && patrulla.estado == SLogicaEnemigo.Estados.MOVIENDO; frames++) j.Frames(1);
        // 0.2 s at 1/60 s a frame: twelve frames of sliding, then the frame that snaps it onto its cell.
        // The float sum of twelve frame times misses 0.2 by a hair; that hair must not cost a frame.
        Assert.Equal((int)MathF.Round(patrulla.tiempoMovimiento / JuegoDePrueba.Dt) + 1, frames);
    }

    [Fact]
    public void An_enemy_told_to_sleep_while_stepping_finishes_the_step_first()
    {
        using var j = JuegoDePrueba.Con("_______", "v.....P");
        var patrulla = j.Unico<SPatrullaIA>();
        for (int i = 0; i < 30 && patrulla.estado != SLogicaEnemigo.Estados.MOVIENDO; i++) j.Frames(1);
        // The map position is already the target cell when the step starts, so the same value
        // serves to check where the step ends.
        var destino = patrulla.elementoMapa!.GetPosition();
        SGestorEventos.EventoLanzarDormir();
        j.Frames(2);
        Assert.Equal(SLogicaEnemigo.Estados.MOVIENDO, patrulla.estado);
        for (int i = 0; i < 60 && patrulla.estado == SLogicaEnemigo.Estados.MOVIENDO; i++) j.Frames(1);
        j.Frames(1);
        Assert.Equal(SLogicaEnemigo.Estados.DORMIDO, patrulla.estado);
        Assert.Equal(destino, patrulla.elementoMapa.GetPosition());
        Assert.Equal(destino, patrulla.Transform.Position);
        Assert.NotNull(patrulla.go);
    }

    /// <summary>
    /// The patrol starts on layer 2 with layer 1 empty under it, so it falls one layer and must end
    /// at Y = 1.
    /// </summary>
    [Fact]
    public void A_fall_paused_halfway_resumes_with_its_remaining_countdown()
    {
        using var j = JuegoDePrueba.Con("___", "...", ".v.", "P..");
        var patrulla = j.Unico<SPatrullaIA>();
        for (int i = 0; i < 30 && patrulla.estado != SLogicaEnemigo.Estados.CAYENDO; i++) j.Frames(1);
        j.Frames(3);
        // Compared exactly after the pause: a single frame's countdown or slide during that second
        // would change the values.
        float resto = patrulla.cuentaAtras;
        var donde = patrulla.Transform.Position;
        SGestorEventos.EventoPausar(true);
        j.Segundos(1);
        Assert.Equal(SLogicaEnemigo.Estados.PAUSADO, patrulla.estado);
        Assert.Equal(resto, patrulla.cuentaAtras);
        Assert.Equal(donde, patrulla.Transform.Position);
        SGestorEventos.EventoPausar(false);
        Assert.Equal(SLogicaEnemigo.Estados.CAYENDO, patrulla.estado);
        j.Segundos(1);
        Assert.Equal(1, patrulla.elementoMapa!.GetPosition().Y);
    }

    /// <summary>
    /// The cell is given twice because Instantiate places the model in the scene while
    /// AsignarAPosicionEnMapa enters it in the map. The direction is set before the next frame
    /// runs, so the bomb rolls that way from its first decision.
    /// </summary>
    private static SBombIA Bomba(JuegoDePrueba j, Vector3 celda, Vector3 direccion)
    {
        var o = j.R.Instantiate(ModelosTiradores.BombaRodante, celda, j.Mapa.Transform);
        o.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(celda);
        var bomba = o.GetComponent<SBombIA>()!;
        bomba.direccionMovimiento = direccion;
        return bomba;
    }

    /// <summary>
    /// The bomb starts at z = 1 rolling towards +z, and each row blocks z = 3, the last one by
    /// ending there, so it must rest at z = 2.
    /// </summary>
    [Theory]
    [InlineData("...#")]   // a wall
    [InlineData("...R")]   // a rock
    [InlineData("...D")]   // a pickup
    [InlineData("...C")]   // an enemy
    [InlineData("...")]    // the map's edge
    public void A_rolling_bomb_stops_and_lights_its_fuse_at_whatever_stops_it(string fila)
    {
        var suelo = new string('_', fila.Length);
        using var j = JuegoDePrueba.Con($"{suelo}\n{suelo}", $"{fila}\nP{new string('.', fila.Length - 1)}");
        var bomba = Bomba(j, new Vector3(0, 1, 1), Direcciones.Adelante);
        j.Segundos(0.6f);
        Assert.True(bomba.activada);
        Assert.Equal(new Vector3(0, 1, 2), bomba.elementoMapa!.GetPosition());
        Assert.Equal(SLogicaEnemigo.Estados.ESPERANDO, bomba.estado);
    }

    /// <summary>
    /// The bomb rolls off the wall top at z = 1 and drops from layer 2 to layer 1 at z = 2. The
    /// loop ends on the frame the fuse lights, so a fuse lit before landing would show up as Y = 2.
    /// </summary>
    [Fact]
    public void A_bomb_rolling_off_a_ledge_falls_until_it_lands_and_then_lights_its_fuse_on_the_floor()
    {
        using var j = JuegoDePrueba.Con("____", "##..", "....", "...P");
        var bomba = Bomba(j, new Vector3(0, 2, 1), Direcciones.Adelante);
        bool cayo = false;
        for (int i = 0; i < 60 && !bomba.activada; i++)
        {
            j.Frames(1);
            cayo |= bomba.estado == SLogicaEnemigo.Estados.CAYENDO;
        }
        Assert.True(cayo);
        Assert.True(bomba.activada);
        Assert.Equal(new Vector3(0, 1, 2), bomba.elementoMapa!.GetPosition());
    }
}
