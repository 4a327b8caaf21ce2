/*
 * Plays small drawn levels frame by frame and checks what launchers release, when they hold back,
 * and how rolling bombs and rocks travel, fall and kill. A drawing gives layers from the bottom
 * up, one row per x and one character per z, so "b...P" over a floor puts the launcher at (0, 1,
 * 0) and the hero at (0, 1, 4). Some tests let a launcher fire; others instantiate a bomb and
 * enter it in the grid themselves. Game time passes only through Frames and Segundos, so state
 * holds still between a step and its checks.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Models;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Enemies;

/// <summary>
/// The event bus is static and each harness resets it on creation and disposal, so a test running
/// in parallel would disturb these.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class TrampasYBombasTests
{
    [Theory]
    [InlineData('i', '_', true)]
    [InlineData('i', '.', false)]
    [InlineData('i', '~', false)]
    [InlineData('i', 'D', false)]
    [InlineData('m', '.', true)]    // a vision trap does not look at the floor
    public void A_free_path_trap_needs_walkable_floor_under_every_cell_between(char trampa, char suelo, bool dispara)
    {
        // The varied floor character lands at (0, 0, 2), under the middle of the three cells
        // between the trap at z = 0 and the hero at z = 4.
        using var j = JuegoDePrueba.Con($"__{suelo}__", $"{trampa}...P");
        j.Frames(2);
        var t = j.Unico<STrampa>();
        Assert.Equal(dispara, t.instancia != null);
        if (trampa == 'i') Assert.Equal(dispara ? 1 : 0, j.Todos<SPatrullaIA>().Count);
    }

    [Fact]
    public void A_trap_releasing_a_blocking_enemy_only_restarts_its_reload_while_the_hero_stands_next_to_it()
    {
        using var j = JuegoDePrueba.Con("_____", "iP...");
        var trampa = j.Unico<STrampa>();
        // No frame runs between swapping the model and calling Start, so the first release checked
        // below already concerns the guard.
        trampa.proyectilAInstanciar = ModelosEnemigos.Guardia(TiposBloque.VERTICALGUARD, SGuardIA.TiposDeRutaGuard.VERTICAL);
        trampa.Start();
        int invocados = 0;
        void Contar() => invocados++;
        // The handler outlives the try block unless removed, hence the finally, which runs even
        // when an assertion throws.
        SGestorEventos.OnEnemigoInvocado += Contar;
        try
        {
            j.Frames(2);
            Assert.Empty(j.Todos<SGuardIA>());
            // The countdown restarted within the two frames just run, so it can be at most two
            // frame times below its full value.
            Assert.InRange(trampa.cuentaAtrasRecarga, trampa.tiempoRecarga - 2 * JuegoDePrueba.Dt, trampa.tiempoRecarga);
            j.Segundos(trampa.tiempoRecarga + 0.1f);
            Assert.Empty(j.Todos<SGuardIA>());
            // A reload plus 0.1 s has passed, so a second refusal has restarted the countdown
            // about 0.1 s ago; the 0.2 s margin absorbs frame rounding.
            Assert.InRange(trampa.cuentaAtrasRecarga, trampa.tiempoRecarga - 0.2f, trampa.tiempoRecarga);
            Assert.Equal(0, invocados);

            // One cell further away, the next release summons the guard next to the trap.
            j.Unico<SJugador>().MoverRespuestaAComando(Direcciones.Adelante);
            // The hero now stands at z = 2, leaving z = 1 free. A whole reload must pass again
            // because the last refusal restarted the countdown.
            j.Segundos(trampa.tiempoRecarga + 0.1f);
            var guardia = Assert.Single(j.Todos<SGuardIA>());
            Assert.Same(trampa.instancia, guardia.Object);
            Assert.Equal(1, invocados);
        }
        finally
        {
            SGestorEventos.OnEnemigoInvocado -= Contar;
        }
    }

    [Fact]
    public void A_bomb_rolling_at_the_hero_stops_in_front_of_it_lights_its_fuse_and_blows_it_up()
    {
        using var j = JuegoDePrueba.Con("_____", "b...P");
        var heroe = j.Unico<SJugador>();
        j.Segundos(0.9f);
        var bomba = Assert.Single(j.Todos<SBombIA>());
        // The bomb left z = 0 and rests at z = 3, the last cell before the hero at z = 4.
        Assert.Equal(new Vector3(0, 1, 3), bomba.elementoMapa!.GetPosition());
        Assert.Equal(SLogicaEnemigo.Estados.ESPERANDO, bomba.estado);
        Assert.True(bomba.activada);
        Assert.False(bomba.explotada);
        Assert.True(heroe.Object.IsAlive);
        j.Segundos(2);
        Assert.False(heroe.Object.IsAlive);
        Assert.False(bomba.Object.IsAlive);
    }

    /// <summary>
    /// The hero right in front of a launcher: nothing is ever written over the hero in the grid (the
    /// blasts find it there), one thing is fired point blank from the launcher's mouth, and it kills.
    /// </summary>
    [Theory]
    [InlineData('b', 2.5f)]
    [InlineData('k', 0.5f)]
    public void A_launcher_right_next_to_the_hero_fires_one_thing_point_blank_and_it_kills(char lanzador, float segundos)
    {
        using var j = JuegoDePrueba.Con("_____", $"{lanzador}P...");
        var heroe = j.Unico<SJugador>();
        int liberados = 0;
        // The limit is 150 frames for the bomb launcher and 30 for the rock launcher; the hero's
        // death ends the loop sooner.
        for (int i = 0; i < segundos * 60 && heroe.Object.IsAlive; i++)
        {
            j.Frames(1);
            // The highest count seen is kept because a released enemy may already be gone when the
            // loop ends.
            liberados = Math.Max(liberados, j.Todos<SLogicaEnemigo>().Count);
            // A rolling rock rolls on into the hero's cell, and its touch kills.
            if (lanzador == 'b' && heroe.Object.IsAlive) Assert.Same(heroe.Object, j.En(0, 1, 1));
        }
        Assert.False(heroe.Object.IsAlive);
        Assert.Equal(1, liberados);
        // The launcher keeps its cell: a blast in its mouth does not take it.
        j.Segundos(1);
        Assert.NotNull(j.En(0, 1, 0)?.GetComponent<SLanzador>());
    }

    /// <summary>
    /// A 5 × 5 floor with a wall at (3, 1, 1) and a lit bomb at (2, 1, 2); the hero stands at the
    /// given cell (on the wall when on layer 2).
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, true)]
    [InlineData(3, 1, 3, true)]
    [InlineData(1, 1, 1, true)]
    [InlineData(3, 2, 1, true)]     // a layer higher, on the wall
    [InlineData(4, 1, 2, false)]
    [InlineData(2, 1, 0, false)]
    public void A_blast_kills_the_hero_anywhere_in_its_columns_on_any_layer(int x, int y, int z, bool muere)
    {
        // Index 0 is layer y = 1, since the floor is passed separately as y = 0; hence the y - 1
        // when the hero is placed.
        var capas = new[] { new char[5, 5], new char[5, 5] };
        foreach (var c in capas)
            for (int i = 0; i < 5; i++)
                for (int k = 0; k < 5; k++) c[i, k] = '.';
        capas[0][3, 1] = '#';
        capas[y - 1][x, z] = 'P';
        string Dibujo(char[,] c) => string.Join("\n", Enumerable.Range(0, 5).Select(i => new string(Enumerable.Range(0, 5).Select(k => c[i, k]).ToArray())));
        using var j = JuegoDePrueba.Con("_____\n_____\n_____\n_____\n_____", Dibujo(capas[0]), Dibujo(capas[1]));
        var heroe = j.Unico<SJugador>();
        // The fatal cases lie at most one step from this cell in x and z, diagonals included: (3,
        // 2, 1) is one step away in both and one layer up. The survivors at (4, 1, 2) and (2, 1,
        // 0) are two steps away.
        var celda = new Vector3(2, 1, 2);
        var o = j.R.Instantiate(ModelosTiradores.BombaRodante, celda, j.Mapa.Transform);
        o.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(celda);
        var bomba = o.GetComponent<SBombIA>()!;
        // Lighting the bomb by hand with a short fuse makes it blow where it was placed, without
        // rolling first.
        bomba.activada = true;
        bomba.tiempoExplosion = 0.1f;
        j.Segundos(1);
        Assert.False(bomba.Object.IsAlive);
        Assert.Equal(!muere, heroe.Object.IsAlive);
    }

    /// <summary>A hole in the bottom layer at (1, 0, 3): what rolls into it falls onto the map's floor and lands as on any floor.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rolling_rock_or_bomb_that_falls_onto_the_bottom_layer_lands_there(bool bomba)
    {
        // Both variants start at (1, 1, 1) and head along row x = 1 towards the hole; the hero at
        // (4, 1, 5) is off that row. The rock is drawn, while the bomb's cell stays empty for the
        // one planted below.
        using var j = JuegoDePrueba.Con("""
            ______
            ___.__
            ______
            ______
            ______
            """, $"""
            ......
            .{(bomba ? '.' : 'O')}....
            ......
            ......
            .....P
            """);
        SLogicaEnemigo rodante;
        if (bomba)
        {
            var celda = new Vector3(1, 1, 1);
            var o = j.R.Instantiate(ModelosTiradores.BombaRodante, celda, j.Mapa.Transform);
            o.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(celda);
            rodante = o.GetComponent<SBombIA>()!;
            rodante.direccionMovimiento = Direcciones.Adelante;
        }
        else rodante = j.Unico<SRocaIA>();

        float menorAltura = 1;
        for (int i = 0; i < 180 && rodante.Object.IsAlive; i++)
        {
            j.Frames(1);
            // Starting from 1, a minimum of exactly 0 shows that the roller reached the bottom
            // layer and never went below it.
            menorAltura = MathF.Min(menorAltura, rodante.elementoMapa!.GetPosition().Y);
            // Stopping on the frame the fuse is lit leaves the bomb in place for the position and
            // grid checks.
            if (bomba && ((SBombIA)rodante).activada) break;
        }

        Assert.Equal(0, menorAltura);
        if (bomba)
        {
            Assert.True(((SBombIA)rodante).activada);
            Assert.Equal(new Vector3(1, 0, 3), rodante.elementoMapa!.GetPosition());
            Assert.Same(rodante.Object, j.En(1, 0, 3));
        }
        else
        {
            Assert.False(rodante.Object.IsAlive);
            // The rolling object is gone, yet the hole's cell holds a movable element; an empty
            // cell would yield null and fail the assertion.
            Assert.True(j.En(1, 0, 3)?.GetComponent<SElementoMapa>()?.Moves());
        }
    }

    [Fact]
    public void A_bomb_rolling_onto_water_sinks_burns_and_blows_and_the_water_is_water_again()
    {
        using var j = JuegoDePrueba.Con("__~___", ".....P");
        // The water object is kept from before the bomb arrives, so the later checks compare
        // identity and not merely the kind of block.
        var agua = j.En(0, 0, 2)!;
        var celda = new Vector3(0, 1, 1);
        var o = j.R.Instantiate(ModelosTiradores.BombaRodante, celda, j.Mapa.Transform);
        o.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(celda);
        var bomba = o.GetComponent<SBombIA>()!;
        bomba.direccionMovimiento = Direcciones.Adelante;

        for (int i = 0; i < 120 && !bomba.activada; i++) j.Frames(1);
        Assert.True(bomba.enAgua);
        Assert.Same(agua, bomba.cuboAgua);
        // While sunk, the bomb takes the water's place in the grid and holds the displaced block
        // in cuboAgua.
        Assert.Same(bomba.Object, j.En(0, 0, 2));
        Assert.Equal(SLogicaEnemigo.Estados.ESPERANDO, bomba.estado);

        // The wait is built from the bomb's own fuse and destruction times plus half a second. The
        // hero at z = 5 is three columns from the blast at z = 2 and survives.
        j.Segundos(bomba.tiempoExplosion + bomba.tiempoDestrucion + 0.5f);
        Assert.False(bomba.Object.IsAlive);
        Assert.Same(agua, j.En(0, 0, 2));
        Assert.True(agua.GetComponent<SElementoMapa>()!.Liquid());
        Assert.True(j.Unico<SJugador>().Object.IsAlive);
    }

    [Theory]
    [InlineData("b...P")]
    [InlineData("k...P")]
    public void A_launcher_releases_nothing_while_the_game_is_paused(string fila)
    {
        using var j = JuegoDePrueba.Con("_____", fila);
        SGestorEventos.EventoPausar(true);
        j.Segundos(1);
        Assert.Empty(j.Todos<SLogicaEnemigo>());
        Assert.True(j.Unico<SJugador>().Object.IsAlive);
        SGestorEventos.EventoPausar(false);
        // Two frames suffice for a release once the game resumes, so the empty second before it
        // was due to the pause and not to a blocked path.
        j.Frames(2);
        Assert.Single(j.Todos<SLogicaEnemigo>());
    }

    [Fact]
    public void A_pause_between_the_end_of_the_fuse_and_the_blast_does_not_cancel_the_blast()
    {
        // The hero starts at (0, 2, 0), one column beside and one layer above the bomb's cell (0,
        // 1, 1).
        using var j = JuegoDePrueba.Con("_____", ".....", "P....");
        var heroe = j.Unico<SJugador>();
        j.Frames(1);
        var celda = new Vector3(0, 1, 1);
        var o = j.R.Instantiate(ModelosTiradores.BombaRodante, celda, j.Mapa.Transform);
        o.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(celda);
        var bomba = o.GetComponent<SBombIA>()!;
        bomba.activada = true;
        bomba.tiempoExplosion = 0.05f;
        // The loop ends on the first frame that shows explotada, so the pause falls after the fuse
        // has run out and before the bomb is destroyed.
        for (int i = 0; i < 60 && !bomba.explotada; i++) j.Frames(1);
        Assert.True(bomba.explotada);

        SGestorEventos.EventoPausar(true);
        j.Segundos(2);
        Assert.True(bomba.Object.IsAlive);
        Assert.True(heroe.Object.IsAlive);
        SGestorEventos.EventoPausar(false);
        j.Segundos(1);
        Assert.False(bomba.Object.IsAlive);
        Assert.False(heroe.Object.IsAlive);
    }
}
