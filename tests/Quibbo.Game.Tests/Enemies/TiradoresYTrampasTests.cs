/*
 * Checks the enemies and traps that shoot, chase, roll or explode, each on a small drawn map where
 * a cell is (row, layer, column). The hero usually stands at z = 0 of the last row with the
 * shooter further along it, so what lies between them decides whether it fires. Shooters keep
 * their latest shot in a field: the same object there later means no new shot, and a set of the
 * objects seen counts the shots. Pausing goes through static events, so the class shares the
 * collection that keeps such tests from running in parallel.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Spells;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Enemies;

[Collection(EstadoDeClase.Nombre)]
public sealed class TiradoresYTrampasTests
{
    private const string Suelo = """
        _______
        _______
        _______
        _______
        _______
        """;

    /// <summary>
    /// The sorcerer at z = 4 has a clear row to the hero at z = 0, so the bolt leaves along -z and
    /// is found in the next cell, z = 3, within two frames.
    /// </summary>
    [Fact]
    public void A_sorcerer_that_sees_the_hero_stands_and_fires_at_once_then_reloads()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            #######
            .......
            P...T..
            """);
        var hechicero = j.Unico<SSorcererIA>();
        j.Frames(2);
        Assert.NotNull(hechicero.proyectilInstancia);
        Assert.Equal(Direcciones.Atras, hechicero.direccionDisparo);
        Assert.Equal(new Vector3(4, 1, 3), Direcciones.Redondear(hechicero.proyectilInstancia!.Transform.Position));
        var primero = hechicero.proyectilInstancia;
        // Halfway through the reload the field must still hold the first bolt and the countdown
        // must lie strictly between zero and its full value. The sorcerer has not left its cell
        // either.
        j.Segundos(hechicero.tiempoRecarga * 0.5f);
        Assert.Same(primero, hechicero.proyectilInstancia);
        Assert.InRange(hechicero.cuentaAtrasRecarga, 0.01f, hechicero.tiempoRecarga - 0.01f);
        Assert.Equal(new Vector3(4, 1, 4), hechicero.elementoMapa!.GetPosition());
    }

    /// <summary>
    /// The wall at z = 2 breaks the line between z = 4 and the hero, so after 1.5 s there is no
    /// bolt and the sorcerer has left its starting cell.
    /// </summary>
    [Fact]
    public void A_sorcerer_walks_its_route_while_a_blocking_block_stands_between()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P.#.T..
            """);
        var hechicero = j.Unico<SSorcererIA>();
        j.Segundos(1.5f);
        Assert.Null(hechicero.proyectilInstancia);
        Assert.NotEqual(new Vector3(4, 1, 4), hechicero.elementoMapa!.GetPosition());
    }

    /// <summary>
    /// The creed runs from z = 7 down the corridor and must stop at z = 2. The tag check shows that
    /// the hero still holds z = 1, so the chase alone did not kill it.
    /// </summary>
    [Fact]
    public void A_creed_chasing_the_hero_stops_in_front_of_it_and_waits()
    {
        using var j = JuegoDePrueba.Con("""
            _________
            _________
            _________
            """, """
            #########
            #P.....c#
            #########
            """);
        var creed = j.Unico<SCreedIA>();
        j.Segundos(4);
        Assert.Equal(new Vector3(1, 1, 2), creed.elementoMapa!.GetPosition());
        Assert.True(j.En(1, 1, 1)!.CompareTag(Tags.Jugador));
    }

    /// <summary>
    /// The gap is in the floor layer at z = 3, on the way from the marauder at z = 7 to the hero at
    /// z = 1. The marauder ends in that gap as a block that can be walked on, and in the water case
    /// the cell is no longer liquid.
    /// </summary>
    [Theory]
    [InlineData('.')]
    [InlineData('~')]
    public void A_marauder_lured_off_a_ledge_or_onto_water_becomes_a_block_where_it_ends(char hueco)
    {
        using var j = JuegoDePrueba.Con($"""
            _________
            ___{hueco}_____
            _________
            """, """
            #########
            #P.....X#
            #########
            """);
        var merodeador = j.Unico<SMarauderIA>();
        j.Frames(2);
        // Lured: it runs on towards the hero's side until the ground gives way.
        merodeador.persiguiendo = true;
        // The chase is set by hand, towards -z, so the test does not depend on how the marauder
        // notices the hero.
        merodeador.direccionMovimiento = Direcciones.Atras;
        j.Segundos(4);
        Assert.False(merodeador.Object.IsAlive);
        var bloque = j.En(1, 0, 3);
        Assert.NotNull(bloque);
        Assert.True(bloque!.GetComponent<SElementoMapa>()!.Walkable());
        Assert.False(bloque.GetComponent<SElementoMapa>()!.Liquid());
    }

    /// <summary>
    /// A patrol stands at z = 3 between the trap at z = 6 and the hero, and the trap must fire all
    /// the same.
    /// </summary>
    [Fact]
    public void A_vision_trap_fires_through_non_blocking_elements_and_waits_its_reload()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P..v..m
            """);
        var trampa = j.Unico<STrampa>();
        j.Frames(2);
        Assert.NotNull(trampa.instancia);
        Assert.True(trampa.cuentaAtrasRecarga > 0);
        var primera = trampa.instancia;
        j.Segundos(trampa.tiempoRecarga * 0.5f);
        Assert.Same(primera, trampa.instancia);
    }

    /// <summary>
    /// The clear row makes the trap fire within the first two frames, so a reload is running when
    /// the pause begins. The exact comparison would catch even one frame of counting.
    /// </summary>
    [Fact]
    public void A_paused_trap_does_not_count_down()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P.....m
            """);
        var trampa = j.Unico<STrampa>();
        j.Frames(2);
        float antes = trampa.cuentaAtrasRecarga;
        SGestorEventos.EventoPausar(true);
        j.Segundos(1);
        Assert.Equal(antes, trampa.cuentaAtrasRecarga);
        SGestorEventos.EventoPausar(false);
    }

    /// <summary>
    /// The rock rolls from z = 1 towards the wall at z = 5 and stops at z = 4. There the rolling
    /// object is gone and the map holds a block that can be moved.
    /// </summary>
    [Fact]
    public void A_rolling_rock_placed_by_the_level_becomes_a_rock_block_where_it_stops()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .O...#.
            .......
            .......
            P......
            """);
        j.Segundos(3);
        Assert.DoesNotContain(j.Todos<SRocaIA>(), r => r.Object.IsAlive);
        var bloque = j.En(1, 1, 4);
        Assert.NotNull(bloque);
        Assert.True(bloque!.GetComponent<SElementoMapa>()!.Moves());
    }

    /// <summary>
    /// Unlike the sorcerer and the trap it has no reload to wait for: at least four different
    /// projectiles must be seen in five frames, which leaves one frame of slack.
    /// </summary>
    [Fact]
    public void A_sentinel_fires_on_every_frame_it_sees_the_hero()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P.....C
            """);
        var centinela = j.Unico<SCentinelIA>();
        var disparos = new HashSet<Quibbo.Engine.Core.SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            j.Frames(1);
            if (centinela.proyectilInstancia != null) disparos.Add(centinela.proyectilInstancia);
        }
        Assert.True(disparos.Count >= 4);
    }

    /// <summary>
    /// Centred on (1, 1, 2), the blast covers x from 0 to 2 and z from 1 to 3. The wall at (1, 1,
    /// 3) and the rock at (2, 1, 3) are inside, while the pickup at (3, 1, 3) is one row too far.
    /// </summary>
    [Fact]
    public void A_bomb_blast_covers_three_by_three_columns_through_every_layer_and_removes_only_exploding_things()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            ...#...
            ..#R#..
            ...D...
            P......
            """);
        var bombaModelo = Quibbo.Game.Models.ModelosTiradores.BombaRodante;
        var pos = new Vector3(1, 1, 2);
        var bombaObj = j.R.Instantiate(bombaModelo, pos, j.Mapa.Transform);
        var bomba = bombaObj.GetComponent<SBombIA>()!;
        bombaObj.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(pos);
        var suelo = j.En(2, 0, 3);
        var lejos = j.En(4, 0, 6);
        j.Frames(1);
        // Called directly, so the blast does not depend on the bomb rolling, stopping or burning
        // its fuse.
        bomba.Destruir();
        j.Frames(1);
        Assert.Null(j.En(1, 1, 3));   // a wall explodes
        Assert.Null(j.En(2, 1, 3));   // the rock explodes
        Assert.Same(suelo, j.En(2, 0, 3));   // floors stay
        Assert.Same(lejos, j.En(4, 0, 6));
        Assert.NotNull(j.En(3, 1, 3));  // outside the square
    }

    /// <summary>
    /// The map is the one on which the vision trap has a clear line to the hero, so only the
    /// changed kind can keep it from firing. The first kind is set before any frame runs, or the
    /// trap could fire as it was built.
    /// </summary>
    [Fact]
    public void Traps_of_the_never_firing_kinds_never_fire()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P.....m
            """);
        var trampa = j.Unico<STrampa>();
        trampa.tipoTrampa = STrampa.TiposTrampa.PROXIMIDAD;
        j.Segundos(1);
        Assert.Null(trampa.instancia);
        trampa.tipoTrampa = STrampa.TiposTrampa.CAMINOLIBREADESNIVEL;
        j.Segundos(1);
        Assert.Null(trampa.instancia);
    }

    /// <summary>
    /// Shots fall at about zero, one and two reloads, so sleep must come after two reloads have
    /// passed and before a third.
    /// </summary>
    [Fact]
    public void A_sorcerer_that_keeps_shooting_without_stepping_falls_asleep_after_its_third_shot()
    {
        // Its first frame's turn and three shots make four turns in a row.
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            #######
            .......
            P...T..
            """);
        var hechicero = j.Unico<SSorcererIA>();
        var disparos = new HashSet<Quibbo.Engine.Core.SceneObject>();
        for (int i = 0; i < 5 * 60 && hechicero.estado != SLogicaEnemigo.Estados.DORMIDO; i++)
        {
            j.Frames(1);
            // Recorded before the bolts are destroyed below, so that each one is counted even
            // though it lasts only a single frame.
            if (hechicero.proyectilInstancia != null) disparos.Add(hechicero.proyectilInstancia);
            // The bolts are taken away before they reach the hero, who would die of the first.
            foreach (var b in j.Todos<SproyectilMagicoEnemigo>()) j.R.Destroy(b.Object);
        }
        Assert.Equal(SLogicaEnemigo.Estados.DORMIDO, hechicero.estado);
        Assert.Equal(3, disparos.Count);
        Assert.InRange(j.R.Time.Elapsed, 2 * hechicero.tiempoRecarga, 3 * hechicero.tiempoRecarga);
    }
}
