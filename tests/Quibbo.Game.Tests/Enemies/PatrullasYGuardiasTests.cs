/*
 * Plays patrols, guards and the boss on small drawn maps and checks their routes, the cells they
 * hold and how they die. A position is (row, layer, column), so forward is +z along a text row and
 * right is +x down the rows. Most tests find the enemy by its component, step frames until a state
 * or cell changes, and compare map positions, which switch to the target cell as soon as a step
 * starts. The boss is hit directly through Morir instead.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Enemies;

[Collection(EstadoDeClase.Nombre)]
public sealed class PatrullasYGuardiasTests
{
    /// <summary>
    /// Five rows by seven columns of plain floor, giving x from 0 to 4 and z from 0 to 6.
    /// </summary>
    private const string Suelo5x7 = """
        _______
        _______
        _______
        _______
        _______
        """;

    /// <summary>
    /// Walls at z = 2 and z = 4 block both directions of a vertical patrol at z = 3, so it turns on
    /// the spot and its cell must never change.
    /// </summary>
    [Fact]
    public void A_patrol_boxed_between_two_walls_falls_asleep_after_four_turns_then_walks_again()
    {
        using var j = JuegoDePrueba.Con(Suelo5x7, """
            .......
            .......
            ..#v#..
            .......
            P......
            """);
        var patrulla = j.Unico<SPatrullaIA>();
        j.Frames(8);
        Assert.Equal(SLogicaEnemigo.Estados.DORMIDO, patrulla.estado);
        Assert.NotNull(patrulla.go);
        Assert.True(patrulla.go!.IsAlive);

        // Still boxed in, it wakes after 10 seconds, turns about again and falls asleep once more.
        var efecto = patrulla.go;
        // The first 8 frames and these 9.8 s make about 9.93 s, just short of the wake-up; the 30
        // frames after it carry on to about 10.43 s.
        j.Segundos(9.8f);
        Assert.Equal(SLogicaEnemigo.Estados.DORMIDO, patrulla.estado);
        bool desperto = false;
        for (int i = 0; i < 30; i++)
        {
            j.Frames(1);
            // Accumulated over the window, since the patrol is awake for only a few frames and
            // looking at the last one alone would miss it.
            desperto |= patrulla.estado != SLogicaEnemigo.Estados.DORMIDO;
        }
        Assert.True(desperto);
        Assert.False(efecto.IsAlive);
        Assert.Equal(new Vector3(2, 1, 3), patrulla.elementoMapa!.GetPosition());
    }

    /// <summary>
    /// The patrol starts at z = 2 and may go as far as z = 3, the last cell with floor under it.
    /// Staying on layer 2 shows that it turned before the gap instead of falling in.
    /// </summary>
    [Theory]
    [InlineData('.')]
    [InlineData('D')]
    [InlineData('~')]
    public void A_patrol_turns_back_instead_of_stepping_towards_a_hole_a_pickup_or_water(char debajo)
    {
        // The patrol walks forward (+z) on layer 2; under z = 4 there is a hole, a pickup or water.
        using var j = JuegoDePrueba.Con(Suelo5x7, $"""
            _______
            _______
            ____{debajo}__
            _______
            _______
            """, """
            .......
            .......
            ..v....
            .......
            P......
            """);
        var patrulla = j.Unico<SPatrullaIA>();
        j.Segundos(4);
        Assert.True(patrulla.Object.IsAlive);
        Assert.InRange(patrulla.elementoMapa!.GetPosition().Z, 0, 3);
        Assert.Equal(2, patrulla.elementoMapa.GetPosition().Y);
    }

    [Fact]
    public void A_horizontal_patrol_starts_along_x_and_the_others_along_z()
    {
        using var j = JuegoDePrueba.Con(Suelo5x7, """
            .......
            .h.....
            .......
            .....v.
            P......
            """);
        j.Frames(1);
        var patrullas = j.Todos<SPatrullaIA>();
        var h = patrullas.Single(p => p.rutaPatrulla == SPatrullaIA.TiposDeRutaPatrulla.HORIZONTAL);
        var v = patrullas.Single(p => p.rutaPatrulla == SPatrullaIA.TiposDeRutaPatrulla.VERTICAL);
        Assert.Equal(Direcciones.Derecha, h.direccionMovimiento);
        Assert.Equal(Direcciones.Adelante, v.direccionMovimiento);
    }

    /// <summary>
    /// Both the cell being left and the one being entered return the patrol, so nothing else can be
    /// found in either during the slide. The left cell is free again once the step time has passed,
    /// with 0.05 s of slack.
    /// </summary>
    [Fact]
    public void During_a_step_an_enemy_holds_both_cells()
    {
        using var j = JuegoDePrueba.Con(Suelo5x7, """
            .......
            .......
            v......
            .......
            P......
            """);
        var patrulla = j.Unico<SPatrullaIA>();
        for (int i = 0; i < 20 && patrulla.estado != SLogicaEnemigo.Estados.MOVIENDO; i++) j.Frames(1);
        Assert.Equal(SLogicaEnemigo.Estados.MOVIENDO, patrulla.estado);
        Assert.Same(patrulla.Object, j.En(2, 1, 0));
        Assert.Same(patrulla.Object, j.En(2, 1, 1));
        j.Segundos(AjustesEnemigos.TiempoMovimiento + 0.05f);
        Assert.Null(j.En(2, 1, 0));
    }

    [Fact]
    public void An_enemy_that_sinks_into_water_dies_and_the_water_is_water_again()
    {
        using var j = JuegoDePrueba.Con("""
            ___
            _~_
            ___
            """, """
            ...
            .v.
            P..
            """);
        // Fetched before the patrol sinks so that the end can check for this very object back in
        // the cell, not merely some water.
        var agua = j.En(1, 0, 1);
        Assert.True(agua!.GetComponent<SElementoMapa>()!.Liquid());
        var patrulla = j.Unico<SPatrullaIA>();
        j.Segundos(AjustesEnemigos.TiempoCaidaAgua + 0.2f);
        Assert.False(patrulla.Object.IsAlive);
        Assert.Same(agua, j.En(1, 0, 1));
    }

    /// <summary>
    /// Guard at z = 1, rock at z = 4 and hero at z = 7 share a corridor walled on both sides. While
    /// the rock stands the guard must not chase, even after 1.5 s.
    /// </summary>
    [Fact]
    public void A_guard_charges_once_the_rock_between_is_gone_runs_at_chase_speed_and_resumes_its_route_when_blocked()
    {
        using var j = JuegoDePrueba.Con("""
            _________
            _________
            _________
            """, """
            #########
            #V..R..P#
            #########
            """);
        var guardia = j.Unico<SGuardIA>();
        var heroe = j.Unico<SJugador>();
        j.Segundos(1.5f);
        Assert.False(guardia.persiguiendo);

        j.R.Destroy(j.En(1, 1, 4));
        for (int i = 0; i < 120 && !guardia.persiguiendo; i++) j.Frames(1);
        Assert.True(guardia.persiguiendo);

        // A rock drops into the row in front of the hero: the charge runs on into it, then the route resumes.
        var roca = j.R.Instantiate(Quibbo.Game.Models.ModelosBloques.Roca(DatosNivel.TiposMundo.FOREST), new Vector3(1, 1, 6), j.Mapa.Transform);
        // Entering the rock in the map is what puts it in the guard's way: with z = 6 taken, the
        // charge has to end at z = 5.
        roca.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(new Vector3(1, 1, 6));
        // Starts at zero so that the comparison after the loop also fails if no frame showed the
        // guard moving while chasing.
        float pasoRapido = 0;
        for (int i = 0; i < 120 && guardia.persiguiendo; i++)
        {
            j.Frames(1);
            if (guardia.estado == SLogicaEnemigo.Estados.MOVIENDO && guardia.persiguiendo) pasoRapido = guardia.tiempoMovimientoPersiguiendo;
        }
        Assert.Equal(AjustesEnemigos.TiempoMovimientoPersiguiendo, pasoRapido);
        Assert.False(guardia.persiguiendo);
        Assert.Equal(new Vector3(1, 1, 5), guardia.elementoMapa!.GetPosition());
        j.Segundos(1);
        Assert.True(guardia.elementoMapa.GetPosition().Z < 5);
        Assert.True(heroe.Object.IsAlive);
    }

    /// <summary>
    /// Each Morir call counts as one hit. The first two only strip armour; the third kills and
    /// raises the key event once, checked after one more frame.
    /// </summary>
    [Fact]
    public void The_boss_loses_shield_and_plume_then_helmet_and_hands_over_the_key_on_the_third_hit()
    {
        using var j = JuegoDePrueba.Con(Suelo5x7, """
            .......
            .......
            ...J...
            .......
            P......
            """);
        int llaves = 0;
        void Contar() => llaves++;
        SGestorEventos.OnRecogerLlave += Contar;
        try
        {
            var jefe = j.Unico<sJefeGuardIA>();
            jefe.Morir();
            Assert.False(jefe.escudo!.ActiveSelf);
            Assert.False(jefe.pelosCasco!.ActiveSelf);
            Assert.True(jefe.casco!.ActiveSelf);
            jefe.Morir();
            Assert.False(jefe.casco.ActiveSelf);
            Assert.Equal(0, llaves);
            jefe.Morir();
            j.Frames(1);
            Assert.Equal(1, llaves);
            Assert.False(jefe.Object.IsAlive);
        }
        finally
        {
            // The event is static, so a handler left behind would outlive this test and go on
            // counting keys in later ones.
            SGestorEventos.OnRecogerLlave -= Contar;
        }
    }

    /// <summary>
    /// Each pair is x then z, and a patrol turns only when its way is blocked. The left-turner goes
    /// 11 to 12, finds walls at +z and then at -x, and so comes back along -z to 11; from there
    /// left turns give +x to 21, +z to 22, -x to 12 and -z to 11.
    /// </summary>
    [Theory]
    [InlineData('r', "11 12 22 21 11 12 22")]              // right turns: round the room clockwise
    [InlineData('l', "11 12 11 21 22 12 11")]              // left turns
    [InlineData('v', "11 12 11 12 11 12 11")]              // vertical: back and forth along z
    [InlineData('h', "11 21 11 21 11 21 11")]              // horizontal: back and forth along x
    public void Patrols_follow_their_route_round_a_walled_room(char patrulla, string celdas)
    {
        // A 2 x 2 room; the hero waits on top of a corner of the wall.
        using var j = JuegoDePrueba.Con("____\n____\n____\n____", $"####\n#{patrulla}.#\n#..#\n####", "P...\n....\n....\n....");
        var p = j.Unico<SPatrullaIA>();
        var vistas = new List<string> { "11" };
        for (int i = 0; i < 1200 && vistas.Count < 7; i++)
        {
            j.Frames(1);
            var pos = p.elementoMapa?.GetPosition();
            // Only a change of cell is recorded, so the frames spent in one cell count once. A
            // patrol without a map element yet gives null and is skipped.
            if (pos is { } c && $"{c.X}{c.Z}" != vistas[^1]) vistas.Add($"{c.X}{c.Z}");
        }
        Assert.Equal(celdas, string.Join(" ", vistas));
        // The loop stops on the frame the seventh cell is entered, which is the start of a step,
        // so the patrol must still be moving.
        Assert.Equal(SLogicaEnemigo.Estados.MOVIENDO, p.estado);
    }
}
