/*
 * Covers the spell slots and the projectiles that spells and enemies throw. The slot tests go
 * through SGestorHechizos, adding spells and casting them, and check order, charges, selection and
 * buttons. The projectile tests skip the slots: Lanzar puts a bolt at a chosen point and launches
 * it, and the test runs time and looks at what it hit, passed or left behind. Levels are drawn as
 * text, a row for each x and a character for each z, with the hero's layer at height 1 over Suelo.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Models;
using Quibbo.Game.Player;
using Quibbo.Game.Spells;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Spells;

[Collection(EstadoDeClase.Nombre)]
public sealed class HechizosTests
{
    /// <summary>
    /// Five rows by seven columns of ground, the bottom layer that most levels here share, so a
    /// test draws just the layer above it.
    /// </summary>
    private const string Suelo = """
        _______
        _______
        _______
        _______
        _______
        """;

    private static SGestorHechizos Gestor(JuegoDePrueba j) => j.Unico<SGestorHechizos>();

    /// <summary>
    /// A pickup selects its slot: after "FI" slot 1 is selected, and in "FIF" the second F adds a
    /// charge to slot 0 and selects it again. In "FISnn" the selection goes 2, 0, 1; the cast uses
    /// up Ice, the slot is removed, and index 1 now means Sleep. With "FIS" and a cast, Sleep was
    /// the last slot, so the selection drops from 2 to 1.
    /// </summary>
    [Theory]
    // picked spells (F fire, I ice, S sleep), casts of the selected slot, expected slots "name:charges" and selection
    [InlineData("FF", "", "Fire Spell:2", 0)]
    [InlineData("FI", "", "Fire Spell:1 Ice Spell:1", 1)]
    [InlineData("FIS", "n", "Fire Spell:1 Ice Spell:1 Sleep Spell:1", 0)]
    [InlineData("FISnn", "c", "Fire Spell:1 Sleep Spell:1", 1)]
    [InlineData("FIS", "c", "Fire Spell:1 Ice Spell:1", 1)]
    [InlineData("F", "c", "", 0)]
    [InlineData("FIF", "", "Fire Spell:2 Ice Spell:1", 0)]
    public void Slots_keep_first_pickup_order_and_casts_select_the_next_remaining_slot(string recogidos, string acciones, string esperado, int seleccion)
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            ...P...
            .......
            .......
            """);
        j.Frames(1);
        var g = Gestor(j);
        foreach (var ch in recogidos)
        {
            // An 'n' among the pickups moves the selection on without adding a spell.
            if (ch == 'n') { g.SiguienteHechizo(); continue; }
            g.AnadirHechizo(ch switch { 'F' => Hechizos.Fuego, 'I' => Hechizos.Hielo, _ => Hechizos.Dormir });
        }
        // Charges are consumed directly instead of casting, so the result does not depend on what
        // the hero faces.
        foreach (var ch in acciones)
        {
            if (ch == 'n') g.SiguienteHechizo();
            else g.ConsumirCargaHechizo();
        }
        Assert.Equal(esperado, string.Join(' ', g.slots.Select(s => $"{s.hechizo.name}:{s.cargas}")));
        Assert.Equal(seleccion, g.slotSeleccionado);
        // The cast button needs at least one slot, the next button at least two.
        Assert.Equal(g.slots.Count > 0, g.botonHechizo!.ActiveSelf);
        Assert.Equal(g.slots.Count > 1, g.botonSiguiente!.ActiveSelf);
    }

    [Fact]
    public void A_break_spell_that_finds_nothing_to_break_fizzles_and_keeps_its_charge()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            ...P_..
            .......
            .......
            """);
        j.Frames(2);
        var g = Gestor(j);
        g.AnadirHechizo(Hechizos.Romper);
        // Clears the sounds played so far, so that the list compared below holds just those of the
        // cast.
        j.R.Audio.ClearPlayed();
        g.LanzarHechizo();
        Assert.Equal(1, g.slots[0].cargas);
        Assert.NotNull(j.En(2, 1, 4));
        Assert.Equal([SoundNames.SpellFizzle], j.R.Audio.Played);

        // Turns the hero from the ground block at z = 4 to the empty cell at z = 2. The two casts
        // cover a block that cannot be broken and no block at all, and neither spends the charge.
        j.Unico<SJugador>().direccionMirada = Direcciones.Atras;
        j.R.Audio.ClearPlayed();
        g.LanzarHechizo();
        Assert.Equal(1, g.slots[0].cargas);
        Assert.Equal([SoundNames.SpellFizzle], j.R.Audio.Played);
    }

    [Fact]
    public void A_move_spell_makes_a_wall_pushable_and_a_break_spell_removes_a_breakable_one()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            ...P#..
            .......
            .......
            """);
        j.Frames(2);
        var g = Gestor(j);
        var muro = j.En(2, 1, 4)!;
        g.AnadirHechizo(Hechizos.Mover);
        g.AnadirHechizo(Hechizos.Romper);
        // The break spell was picked last and is selected, so one step wraps round to the move
        // spell. Casting that spends its single charge and removes its slot, which leaves the
        // break spell selected for the second cast.
        g.SiguienteHechizo();
        g.LanzarHechizo();
        Assert.True(muro.GetComponent<SElementoMapa>()!.Moves());
        g.LanzarHechizo();
        j.Frames(1);
        Assert.False(muro.IsAlive);
        Assert.Null(j.En(2, 1, 4));
        Assert.Empty(g.slots);
    }

    /// <summary>
    /// At the map's edge, turned outwards by a refused step: a bolt needs no cell to land in and is
    /// cast, flying off until its time runs out; a spell that acts on the faced cell finds nothing
    /// there and keeps its charge.
    /// </summary>
    [Theory]
    [InlineData('F', true)]
    [InlineData('I', true)]
    [InlineData('B', false)]
    public void Casting_while_facing_out_of_the_map_throws_a_bolt_away_and_keeps_a_contact_spell(char hechizo, bool lanzado)
    {
        // The script first walks the hero from (0, 1, 0) to (0, 1, 1), onto the pickup. It then
        // tries to step to x = -1, which only turns it, and casts.
        using var j = JuegoDePrueba.ConJugada("U L c", "___\n___", $"P{hechizo}.\n...");
        var jugada = j.Jugada!;
        for (int i = 0; i < 2000 && !jugada.Done; i++)
        {
            jugada.BeforeFrame(j.R);
            // Done is asked again because BeforeFrame may have just played the last command, and
            // then no further frame should run.
            if (!jugada.Done) j.Frames(1);
        }
        Assert.Equal(Direcciones.Izquierda, j.Unico<SJugador>().direccionMirada);
        Assert.Equal(new Vector3(0, 1, 1), j.Unico<SJugador>().elementoMapa!.GetPosition());

        Assert.Equal(lanzado ? 0 : 1, Gestor(j).slots.Sum(s => s.cargas));
        // SingleOrDefault gives null when nothing was thrown and throws if there is more than one
        // projectile.
        var bolt = j.Todos<SProjectile>().SingleOrDefault();
        Assert.Equal(lanzado, bolt != null);
        if (bolt == null) return;
        Assert.True(bolt.Transform.Position.X < -0.2f, $"the bolt is at {bolt.Transform.Position}");
        // Waits for the lifetime still left plus a margin, since out here there is nothing to hit
        // and time alone ends the flight.
        j.Segundos(bolt.tiempoVidaProyectil + 0.2f);
        Assert.False(bolt.Object.IsAlive);
    }

    /// <summary>
    /// Creates the projectile unturned at the given point and launches it at once, with no spell
    /// slot, charge or caster involved. The model must carry an SProjectile.
    /// </summary>
    private static SProjectile Lanzar(JuegoDePrueba j, Model modelo, Vector3 desde, Vector3 dir)
    {
        var o = j.R.Instantiate(modelo, desde, Quaternion.Identity);
        var p = o.GetComponent<SProjectile>()!;
        p.LanzarProyectil(dir);
        return p;
    }

    [Fact]
    public void Fire_kills_an_enemy_that_blocks_the_way_and_vanishes_at_once()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            #######
            #V....#
            #######
            .......
            P......
            """);
        var guardia = j.Unico<SGuardIA>();
        j.Frames(1);
        // Starts three cells from the guard in a corridor closed by walls and flies along -z
        // straight at it.
        var bola = Lanzar(j, ModelosProyectiles.BolaFuego, new Vector3(1, 1, 4), Direcciones.Atras);
        j.Segundos(1);
        Assert.False(guardia.Object.IsAlive);
        Assert.False(bola.Object.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ice_and_sleep_bolts_pass_through_the_hero(bool hielo)
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            P......
            .......
            .......
            """);
        j.Frames(1);
        var heroe = j.Unico<SJugador>();
        var rayo = Lanzar(j, hielo ? ModelosProyectiles.RayoHielo : ModelosProyectiles.RayoSueno, new Vector3(2, 1, 3), Direcciones.Atras);
        j.Segundos(0.8f);
        Assert.True(heroe.Object.IsAlive);
        Assert.True(rayo.Object.IsAlive);
        // The hero stands at z = 0 and the bolt started at z = 3, so a negative z shows that it
        // crossed the hero's cell and flew on.
        Assert.True(rayo.Transform.Position.Z < 0);
    }

    /// <summary>
    /// Flying along z, the cube takes z = 7 from the enemy's cell and keeps the bolt's x of 4.2.
    /// Flying along x it is the other way round: x = 4 from the cell and z = 6.6 from the bolt.
    /// </summary>
    [Fact]
    public void The_ice_cube_goes_on_the_enemy_cell_along_the_flight_and_on_the_bolt_across_it()
    {
        Assert.Equal(new Vector3(4.2f, 1, 7), SIceSpell.PosicionCubo(Direcciones.Adelante, new Vector3(4, 1, 7), new Vector3(4.2f, 1, 6.6f)));
        Assert.Equal(new Vector3(4, 1, 6.6f), SIceSpell.PosicionCubo(Direcciones.Izquierda, new Vector3(4, 1, 7), new Vector3(4.2f, 1, 6.6f)));
    }

    [Fact]
    public void Enemy_magic_stops_at_a_blocking_block_and_passes_a_moving_obstacle_that_does_not_block()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            ......#
            .......
            .......
            P......
            """);
        j.Frames(1);
        // Has the tag of a moving obstacle but blocks set to false, so the outcome depends on that
        // field and not on the tag.
        var fantasma = new SceneObject("fantasma") { Tag = Tags.ObstaculoMovil };
        fantasma.AddComponent(new SElementoMapa { blocks = false });
        fantasma.AddComponent(new TriggerVolume());
        j.R.Instantiate(new Model("fantasma", () => fantasma), new Vector3(1, 1, 3), Quaternion.Identity);

        var magia = (SproyectilMagicoEnemigo)Lanzar(j, ModelosProyectiles.MagiaEnemiga, new Vector3(1, 1, 1), Direcciones.Adelante);
        j.Segundos(1.5f);
        Assert.Equal(0, magia.velocidadMovimientoDelProyectil);
        // The obstacle is at z = 3 and the wall at z = 6. Stopping between 4.5 and 6 means the
        // first was passed and the second was not.
        Assert.InRange(magia.Transform.Position.Z, 4.5f, 6f);
        // The stopped magic stays in the scene with speed 0 until its destroy delay has run out.
        j.Segundos(magia.retardoDestruir + 0.1f);
        Assert.False(magia.Object.IsAlive);
    }

    [Fact]
    public void A_paused_projectile_neither_moves_nor_ages_and_goes_with_the_map()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P......
            """);
        j.Frames(1);
        var bola = Lanzar(j, ModelosProyectiles.BolaFuego, new Vector3(0, 1, 3), Direcciones.Adelante);
        j.Frames(3);
        SGestorEventos.EventoPausar(true);
        var pos = bola.Transform.Position;
        // Lifetime is compared as well as position: a bolt that stood still but went on ageing
        // would vanish during a long pause.
        float vida = bola.tiempoVidaProyectil;
        j.Segundos(2);
        Assert.Equal(pos, bola.Transform.Position);
        Assert.Equal(vida, bola.tiempoVidaProyectil);
        SGestorEventos.EventoPausar(false);
        // The bolt still has time to live, so its disappearance comes from the reload.
        j.Unico<SGestorNivel>().CargarNivel();
        j.Frames(1);
        Assert.False(bola.Object.IsAlive);
    }

    /// <summary>
    /// Both kill the hero, but they end differently: fire is gone one frame after the death, while
    /// magic keeps its speed, plays "Vibrate" and is destroyed when its delay is over.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fire_and_enemy_magic_kill_the_hero_fire_vanishes_at_once_and_magic_flies_on_a_while(bool fuego)
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            P......
            .......
            .......
            """);
        j.Frames(1);
        var heroe = j.Unico<SJugador>();
        var bola = Lanzar(j, fuego ? ModelosProyectiles.BolaFuego : ModelosProyectiles.MagiaEnemiga, new Vector3(2, 1, 2), Direcciones.Atras);
        // Stops on the frame the hero dies, so that the check one frame later can tell the two
        // kinds apart.
        for (int i = 0; i < 60 && heroe.Object.IsAlive; i++) j.Frames(1);
        Assert.False(heroe.Object.IsAlive);
        j.Frames(1);
        Assert.Equal(!fuego, bola.Object.IsAlive);
        if (fuego) return;
        var magia = (SproyectilMagicoEnemigo)bola;
        Assert.True(magia.velocidadMovimientoDelProyectil > 0);
        Assert.Equal("Vibrate", magia.gestorAnimaciones!.State);
        j.Segundos(magia.retardoDestruir + 0.1f);
        Assert.False(magia.Object.IsAlive);
    }

    [Fact]
    public void A_sleep_bolt_puts_the_enemy_it_hits_to_sleep_for_its_effect_time_once_the_enemy_stands_idle()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            v......
            P......
            """);
        var patrulla = j.Unico<SPatrullaIA>();
        // Waits until the patrol is in the middle of a step, because the test is about a hit on an
        // enemy that is not idle yet.
        for (int i = 0; i < 30 && patrulla.estado != SLogicaEnemigo.Estados.MOVIENDO; i++) j.Frames(1);
        var rayo = Lanzar(j, ModelosProyectiles.RayoSueno, new Vector3(3, 1, 6), Direcciones.Atras);
        rayo.duracionEfectoHechizo = 3;
        bool dormida = false;
        for (int i = 0; i < 90 && !dormida; i++)
        {
            j.Frames(1);
            dormida = patrulla.estado == SLogicaEnemigo.Estados.DORMIDO;
        }
        Assert.True(dormida);
        Assert.False(rayo.Object.IsAlive);
        // Read on the first frame seen asleep, so nearly all of the three seconds must remain. A
        // countdown begun at the hit and already used up by the rest of the step would fall below
        // 2.9.
        Assert.InRange(patrulla.cuentaAtras, 2.9f, 3f);
        j.Segundos(3.1f);
        Assert.NotEqual(SLogicaEnemigo.Estados.DORMIDO, patrulla.estado);
    }

    /// <summary>
    /// The counterpart of the obstacle that lets magic through: same tag and trigger volume, but
    /// blocks is true, and the magic has to end there.
    /// </summary>
    [Fact]
    public void Enemy_magic_is_destroyed_by_a_moving_obstacle_that_blocks()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P......
            """);
        j.Frames(1);
        var muro = new SceneObject("muro movil") { Tag = Tags.ObstaculoMovil };
        muro.AddComponent(new SElementoMapa { blocks = true });
        muro.AddComponent(new TriggerVolume());
        j.R.Instantiate(new Model("muro movil", () => muro), new Vector3(1, 1, 3), Quaternion.Identity);
        var magia = Lanzar(j, ModelosProyectiles.MagiaEnemiga, new Vector3(1, 1, 0), Direcciones.Adelante);
        j.Segundos(0.7f);
        Assert.False(magia.Object.IsAlive);
    }

    [Fact]
    public void A_retry_empties_the_spell_slots_and_hides_the_spell_buttons()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P......
            """);
        j.Frames(1);
        var gestor = Gestor(j);
        gestor.AnadirHechizo(Hechizos.Fuego);
        // A second, different spell is needed to show the next button; otherwise finding it hidden
        // after the reload would say nothing.
        gestor.AnadirHechizo(Hechizos.Agua);
        Assert.True(gestor.botonSiguiente!.ActiveSelf);
        j.Unico<SGestorNivel>().CargarNivel();
        j.Frames(2);
        Assert.Empty(gestor.slots);
        Assert.Equal(0, gestor.slotSeleccionado);
        Assert.False(gestor.botonHechizo!.ActiveSelf);
        Assert.False(gestor.botonSiguiente.ActiveSelf);
    }

    /// <summary>
    /// Lanzar creates the bolt unturned, so its trail can lie behind it in all four directions only
    /// if the launch itself turns the model.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void A_launched_bolt_trails_behind_itself_whichever_way_it_flies(int dx, int dz)
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P......
            """);
        var d = new Vector3(dx, 0, dz);
        var bola = Lanzar(j, ModelosProyectiles.BolaFuego, new Vector3(2, 1, 3), d);
        var estelas = bola.modelo!.Transform.Children.Where(c => c.Object.Name == "estela").ToList();
        // Without a trail the loop below would check nothing and the test would pass.
        Assert.NotEmpty(estelas);
        foreach (var estela in estelas)
        {
            // Unit vector from the bolt to its trail. Its dot product with the flight direction is
            // -1 straight behind: flying along (1, 0, 0) with the trail at (-1, 0, 0). The limit
            // of -0.9 allows about 25 degrees of deviation.
            var haciaLaEstela = Vector3.Normalize(estela.Position - bola.Transform.Position);
            Assert.True(Vector3.Dot(haciaLaEstela, d) < -0.9f, $"trail towards {haciaLaEstela} when flying {d}");
        }
    }

    [Fact]
    public void The_spell_button_casts_nothing_while_the_game_is_paused()
    {
        using var j = JuegoDePrueba.Con(Suelo, """
            .......
            .......
            .......
            .......
            P......
            """);
        j.Frames(1);
        var gestor = Gestor(j);
        gestor.AnadirHechizo(Hechizos.Agua);
        var boton = gestor.botonHechizo!.GetComponent<Quibbo.Engine.UI.UiButton>()!;
        SGestorEventos.EventoPausar(true);
        boton.Click();
        // The click during the pause must leave the charge. The same click after resuming empties
        // the slot, which shows that the button works and that the pause was what held it back.
        Assert.Equal(1, Assert.Single(gestor.slots).cargas);
        SGestorEventos.EventoPausar(false);
        boton.Click();
        Assert.Empty(gestor.slots);
    }
}
