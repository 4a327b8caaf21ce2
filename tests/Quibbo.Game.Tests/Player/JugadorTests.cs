/*
 * Plays small levels drawn as text and checks the hero's moves, pushes, falls, sleep, pause and
 * death. NivelPrueba builds the level and runs it frame by frame; Pulsar holds a direction until
 * the hero counts a command, and HastaReposo then runs until things have settled. Results are read
 * from two sides that can differ in mid-move: the map, through En, changes when a step, push or
 * fall begins, while the hero's Transform gets there over the following frames. Sounds and events
 * are counted to show that an action happened the right number of times.
 */
using System.Numerics;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Tests.Player;

/// <summary>
/// xUnit does not run classes of the same collection in parallel. The tests here raise and count
/// static events of SGestorEventos, so a level running at the same time would disturb the counts.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class JugadorTests
{
    /// <summary>
    /// One step along +x, which in a drawn layer is one row down: from (1, y, 1) to (2, y, 1).
    /// </summary>
    private static readonly Vector3 Derecha = Direcciones.Derecha;

    private static bool Igual(Vector3 a, Vector3 b) => Direcciones.Igual(a, b);

    /// <summary>The hero at (1, y, 1) with a rock at (2, y, 1), pushing along +x; each level refuses the push.</summary>
    public static TheoryData<string, string[]> EmpujesRechazados => new()
    {
        // The rock stands on the map's last row.
        { "edge", ["___\n___\n___", "...\n.P.\n.R."] },
        // The cell beyond the rock is taken by a wall.
        { "occupied", ["___\n___\n___\n___", "...\n.P.\n.R.\n.#."] },
        // Beyond the rock, the cell below holds a pickup: solid and not walkable.
        { "solid below", ["___\n___\n___\n___", "___\n___\n___\n.D.", "...\n.P.\n.R.\n..."] },
    };

    /// <summary>
    /// A push is refused before anything moves, so the map, the positions, the sounds and the push
    /// event must be as they were, and just the facing may change.
    /// </summary>
    [Theory]
    [MemberData(nameof(EmpujesRechazados))]
    public void A_refused_push_only_turns_the_hero(string caso, string[] capas)
    {
        using var n = new NivelPrueba(capas);
        // The hero stands in the top layer, whose height is the number of layers minus one: 1 for
        // the two-layer cases, 2 for "solid below".
        int y = capas.Length - 1;
        int empujes = 0;
        SGestorEventos.OnRocaEmpujada += () => empujes++;
        var heroe = n.Jugador;

        n.Pulsar(Derecha);
        n.HastaReposo();

        Assert.True(ReferenceEquals(heroe.Object, n.En(1, y, 1)), caso);
        Assert.True(n.En(2, y, 1)!.CompareTag(Tags.Obstaculo), caso);
        Assert.True(Igual(heroe.DireccionMirada(), Derecha), caso);
        Assert.True(Igual(heroe.Transform.Position, new Vector3(1, y, 1)), caso);
        Assert.Equal(SJugador.Estados.ESPERANDO, heroe.estado);
        // The model turned a quarter to the right; no push animation, no push sound.
        var mira = Vector3.Transform(Vector3.UnitZ, heroe.modeloJugador!.Transform.LocalRotation);
        Assert.True((mira - Derecha).Length() < 1e-4f, caso);
        Assert.NotEqual(SJugador.AnimPush, heroe.gestorAnimaciones!.State);
        Assert.Equal(0, n.VecesSonado(SoundNames.Push));
        Assert.Equal(0, SoundNames.HeroSteps.Sum(n.VecesSonado));
        Assert.Equal(0, empujes);
    }

    /// <summary>
    /// Apart from "edge", the hero starts at (1, 1, 1) and heads for (2, 1, 1). In "edge" it starts
    /// in row 0 and heads for x = -1, off the map. In the last case the layer below replaces the
    /// default floor and puts the pickup at (2, 0, 1).
    /// </summary>
    [Theory]
    [InlineData("edge", "P..\n...\n...", -1, 0)]
    [InlineData("closed exit", "...\n.P.\n.E.", 1, 0)]
    [InlineData("wall", "...\n.P.\n.#.", 1, 0)]
    [InlineData("lift top", "...\n.P.\n.A.", 1, 0)]
    // The cell ahead is free, but what is under it (a pickup) is neither walkable nor water.
    [InlineData("not walkable below", "...\n.P.\n...", 1, 0, "___\n___\n_D_")]
    public void A_move_that_leads_nowhere_only_turns_the_hero(string caso, string capa, int dx, int dz, string suelo = "___\n___\n___")
    {
        using var n = new NivelPrueba(suelo, capa);
        var heroe = n.Jugador;
        // Read from the hero because the starting cell differs between the cases.
        var antes = heroe.Transform.Position;
        var dir = new Vector3(dx, 0, dz);

        n.Pulsar(dir);
        n.HastaReposo();

        Assert.True(Igual(heroe.Transform.Position, antes), caso);
        Assert.True(Igual(heroe.DireccionMirada(), dir), caso);
        Assert.Equal(SJugador.Estados.ESPERANDO, heroe.estado);
        Assert.Equal(0, SoundNames.HeroSteps.Sum(n.VecesSonado));
    }

    [Fact]
    public void An_accepted_push_moves_both_references_at_once_and_the_hero_follows_the_rock()
    {
        // The fourth row gives the rock a free, supported cell to go to at (3, 1, 1).
        using var n = new NivelPrueba("____\n____\n____\n____", "....\n.P..\n.R..\n....");
        int empujes = 0;
        SGestorEventos.OnRocaEmpujada += () => empujes++;
        var heroe = n.Jugador;
        var roca = n.En(2, 1, 1)!;

        // Returns on the frame the command is counted, or after 120 frames without one, so the
        // checks that follow see the push at its start and not its end.
        n.Pulsar(Derecha);

        // The frame the push is taken: the rock holds (3,1,1), the hero (2,1,1), (1,1,1) is free.
        Assert.Same(roca, n.En(3, 1, 1));
        Assert.Same(heroe.Object, n.En(2, 1, 1));
        Assert.Null(n.En(1, 1, 1));
        Assert.Equal(SJugador.Estados.EMPUJANDO, heroe.estado);
        Assert.Equal(SJugador.AnimPush, heroe.gestorAnimaciones!.State);
        n.HastaReposo();
        // At rest the Transforms have caught up with the cells the map already gave to the rock
        // and the hero.
        Assert.True(Igual(roca.Transform.Position, new Vector3(3, 1, 1)));
        Assert.True(Igual(heroe.Transform.Position, new Vector3(2, 1, 1)));
        Assert.Equal(1, empujes);
        Assert.Equal(1, n.VecesSonado(SoundNames.Push));
    }

    [Fact]
    public void Holding_a_direction_walks_cell_after_cell_with_at_most_one_idle_frame_between_steps()
    {
        using var n = new NivelPrueba("______", "P.....");
        var heroe = n.Jugador;
        // The direction stays held for the entire walk, so the hero has to go on by itself from
        // one cell to the next.
        n.Input.PulsarPad(Direcciones.Adelante, true);
        int framesQuieto = 0, peorHueco = 0;
        // Stops once the map puts the hero at z = 5, which happens as the fifth step begins; the
        // pad is then released in time to ask for no sixth one. The 200 frames bound the loop if
        // the hero gets stuck.
        for (int i = 0; i < 200 && heroe.elementoMapa!.GetPosition().Z < 5; i++)
        {
            n.Step();
            // Counts idle frames in a row and goes back to zero on a moving frame, so peorHueco
            // ends as the longest single gap and not the sum of the gaps.
            framesQuieto = heroe.estado == SJugador.Estados.ESPERANDO ? framesQuieto + 1 : 0;
            peorHueco = Math.Max(peorHueco, framesQuieto);
        }
        n.Input.PulsarPad(Direcciones.Adelante, false);
        n.HastaReposo();

        Assert.True(Igual(heroe.Transform.Position, new Vector3(0, 1, 5)));
        Assert.True(peorHueco <= 1, $"the hero stood still for {peorHueco} frames between steps");
        // Walking from z = 0 to z = 5 makes five step sounds. HeroStep accounts for two of them,
        // so the clip has to vary along the way.
        Assert.Equal(5, SoundNames.HeroSteps.Sum(n.VecesSonado));
        Assert.Equal(2, n.VecesSonado(SoundNames.HeroStep));
    }

    [Fact]
    public void Walking_over_a_hole_falls_one_cell_at_a_time_until_something_is_below()
    {
        // Beside the hero at (0, 3, 0) the column z = 1 is empty at heights 3, 2 and 1 and has
        // floor at 0. The hero therefore steps to (0, 3, 1), falls to 2, then to 1, and the fall
        // sound plays twice.
        using var n = new NivelPrueba("__\n__", "_.\n..", "_.\n..", "P.\n..");
        var heroe = n.Jugador;

        n.Pulsar(Direcciones.Adelante);
        // The step's duration plus two frames, enough to finish the step and start the first fall
        // but not the second.
        n.Segundos(heroe.tiempoMovimiento + 2 * NivelPrueba.Dt);
        // The first fall has begun: the reference went down a cell at its start.
        Assert.Equal(SJugador.Estados.CAYENDO, heroe.estado);
        Assert.Same(heroe.Object, n.En(0, 2, 1));
        Assert.Null(n.En(0, 3, 1));
        n.HastaReposo();

        Assert.Same(heroe.Object, n.En(0, 1, 1));
        Assert.Null(n.En(0, 2, 1));
        Assert.True(Igual(heroe.Transform.Position, new Vector3(0, 1, 1)));
        Assert.Equal(2, n.VecesSonado(SoundNames.Fall));
    }

    [Fact]
    public void Walking_onto_water_sinks_the_hero_above_the_water_and_kills_it()
    {
        // The water is at (0, 0, 1), so the hero walks into the free cell above it, (0, 1, 1), and
        // sinks from there.
        using var n = new NivelPrueba("_~\n__", "P.\n..");
        int muertes = 0;
        SGestorEventos.OnMuerte += () => muertes++;
        var heroe = n.Jugador;
        var agua = n.En(0, 0, 1)!;

        n.Pulsar(Direcciones.Adelante);
        n.Segundos(heroe.tiempoMovimiento + 2 * NivelPrueba.Dt);

        Assert.Equal(SJugador.Estados.CAYENDOAGUA, heroe.estado);
        Assert.Same(heroe.Object, n.En(0, 1, 1));
        Assert.Same(agua, n.En(0, 0, 1));
        // Halfway through the sinking the body is already below height 1, but the map still holds
        // the hero in its cell and no death has been reported.
        n.Segundos(heroe.tiempoCaidaAgua * 0.5f);
        Assert.Same(heroe.Object, n.En(0, 1, 1));
        Assert.True(heroe.Transform.Position.Y < 1f);
        Assert.Equal(0, muertes);

        // Together with the half already run this makes one and a half times the sinking time, so
        // the end is passed whatever the frame rounding.
        n.Segundos(heroe.tiempoCaidaAgua);
        Assert.Equal(1, muertes);
        Assert.Null(n.JugadorVivo);
        Assert.Null(n.En(0, 1, 1));
        Assert.Same(agua, n.En(0, 0, 1));
        Assert.Equal(1, n.VecesSonado(SoundNames.Death));
    }

    [Fact]
    public void A_pause_in_the_middle_of_a_step_freezes_it_and_the_step_ends_with_the_remaining_countdown()
    {
        using var n = new NivelPrueba("___", "P..");
        var heroe = n.Jugador;
        n.Input.PulsarPad(Direcciones.Adelante, true);
        // Four frames start the step without finishing it. The pad is released afterwards so that
        // no second step follows the one under test.
        n.Step(4);
        n.Input.PulsarPad(Direcciones.Adelante, false);
        Assert.Equal(SJugador.Estados.MOVIENDO, heroe.estado);
        float restante = heroe.cuentaAtras;
        var donde = heroe.Transform.Position;

        SGestorEventos.EventoPausar(true);
        // A full second passes in the pause, yet position and countdown are compared for exact
        // equality: a single frame of progress would fail the test.
        n.Segundos(1f);
        Assert.Equal(SJugador.Estados.PAUSADO, heroe.estado);
        Assert.Equal(donde, heroe.Transform.Position);
        Assert.Equal(restante, heroe.cuentaAtras);
        Assert.False(heroe.gestorAnimaciones!.Enabled);

        SGestorEventos.EventoPausar(false);
        Assert.Equal(SJugador.Estados.MOVIENDO, heroe.estado);
        // The expected count rounds the remaining time up to whole frames and adds one. With 3.5
        // frames left that is 4 + 1 = 5. The small 1e-3 taken off before rounding keeps a
        // remainder such as 6.0005, left by float arithmetic, at 6 instead of 7.
        int frames = 0;
        while (heroe.estado == SJugador.Estados.MOVIENDO && frames < 100)
        {
            n.Step();
            frames++;
        }
        // The rest of the countdown, plus the snap frame.
        Assert.Equal((int)MathF.Ceiling(restante / NivelPrueba.Dt - 1e-3f) + 1, frames);
        Assert.True(Igual(heroe.Transform.Position, new Vector3(0, 1, 1)));
        Assert.True(heroe.gestorAnimaciones.Enabled);
    }

    [Fact]
    public void An_idle_hero_dozes_off_and_the_next_held_direction_wakes_it_before_it_moves()
    {
        using var n = new NivelPrueba("___", "P..");
        var heroe = n.Jugador;

        n.Segundos(heroe.tiempoSueño + 0.1f);
        Assert.Equal(SJugador.Estados.DORMIDO, heroe.estado);
        // While the hero sleeps, go holds the sleep effect. It is kept here because the test needs
        // it after the hero has woken.
        var efecto = heroe.go;
        Assert.NotNull(efecto);
        Assert.Same(heroe.Transform, efecto.Transform.Parent);

        n.Input.PulsarPad(Direcciones.Adelante, true);
        // The first frame with the direction held just wakes the hero, which stays in its cell.
        // The second one starts the step and finds the effect gone.
        n.Step();
        Assert.Equal(SJugador.Estados.ESPERANDO, heroe.estado);
        Assert.Same(heroe.Object, n.En(0, 1, 0));
        n.Step();
        Assert.False(efecto.IsAlive);
        Assert.Equal(SJugador.Estados.MOVIENDO, heroe.estado);
        Assert.Same(heroe.Object, n.En(0, 1, 1));
        n.Input.PulsarPad(Direcciones.Adelante, false);
    }

    /// <summary>
    /// Forward is +z. Its cross product with +x points up, giving +90, and with -x points down,
    /// giving -90. For the opposite direction the cross product is zero and has no sign, so the
    /// last row fixes the result at +180.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 0, 90)]
    [InlineData(-1, 0, 0, -90)]
    [InlineData(0, 0, -1, 180)]
    public void Turning_from_forward_is_signed_by_the_vertical_of_the_cross_product(float x, float y, float z, float grados) =>
        Assert.Equal(grados, SJugador.AnguloConSigno(Direcciones.Adelante, new Vector3(x, y, z)), 3);

    [Fact]
    public void Two_killers_in_one_frame_end_the_level_once()
    {
        using var n = new NivelPrueba("___", "P..");
        int muertes = 0;
        SGestorEventos.OnMuerte += () => muertes++;
        // Both calls come before the next frame, as when two enemies reach the hero together. The
        // second must not raise OnMuerte again.
        n.Jugador.Morir();
        n.Jugador.Morir();
        n.Step();
        Assert.Equal(1, muertes);
        Assert.Null(n.JugadorVivo);
        Assert.Null(n.En(0, 1, 0));
        Assert.Contains(n.Runtime.Objects, o => o.Name == "Efecto muerte" && o.IsAlive);
    }
}
