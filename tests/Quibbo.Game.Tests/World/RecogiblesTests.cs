/*
 * Covers what happens to pickups and exits: collecting, falling, sinking, pausing, and the change
 * from closed to open exit. Most tests draw a small level with NivelPrueba, layers from the bottom
 * up, press directions and call HastaReposo until the moves are over. What was raised is caught by
 * handlers added to the static SGestorEventos after the level is built, so they run behind the
 * handlers the level added itself. The open exit is not in the grid and has to be looked up among
 * the runtime's objects.
 */
using System.Numerics;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Models;
using Quibbo.Game.Spells;
using Quibbo.Game.Tests.Player;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.World;

[Collection(EstadoDeClase.Nombre)]
public sealed class RecogiblesTests
{
    private static bool Igual(Vector3 a, Vector3 b) => Direcciones.Igual(a, b);

    [Fact]
    public void Walking_onto_a_diamond_collects_it_once_and_plays_its_sound_after_the_event()
    {
        using var n = new NivelPrueba("___", "PD.");
        // Starts at -1 so that a handler that never ran cannot be taken for one that ran before
        // the sound, which stores 0.
        var sonidosAlContar = -1;
        SGestorEventos.OnRecogerDiamante += () => sonidosAlContar = n.VecesSonado(SoundNames.Diamond);
        var diamante = n.En(0, 1, 1)!;

        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();

        Assert.Equal(1, n.Diamantes);
        Assert.False(diamante.IsAlive);
        Assert.Equal(0, sonidosAlContar);
        Assert.Equal(1, n.VecesSonado(SoundNames.Diamond));
        Assert.Same(n.Jugador.Object, n.En(0, 1, 1));
    }

    [Fact]
    public void A_pickup_on_a_pushed_rock_rests_on_the_hero_that_took_the_cell_and_falls_as_it_leaves()
    {
        using var n = new NivelPrueba("____\n____", "....\nPR..", "....\n.D..");
        var diamante = n.En(1, 2, 1)!;
        var logica = diamante.GetComponent<SLogicaRecogible>()!;

        // The hero takes the rock's cell at the start of the push, so the diamond stands on the hero.
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        Assert.Same(diamante, n.En(1, 2, 1));
        Assert.Equal(SLogicaRecogible.Estados.ESPERANDO, logica.estado);

        // The hero steps aside; on the next frame the diamond drops into the freed cell.
        n.Pulsar(Direcciones.Izquierda);
        n.Step();
        Assert.Equal(SLogicaRecogible.Estados.CAYENDO, logica.estado);
        // Grid first, movement after: the diamond already holds the lower cell while its fall has
        // only begun.
        Assert.Same(diamante, n.En(1, 1, 1));
        Assert.Null(n.En(1, 2, 1));
        // The hero is still on its way out of the cell: the falling diamond touches it and is collected.
        n.HastaReposo();
        Assert.Equal(1, n.Diamantes);
        Assert.False(diamante.IsAlive);
    }

    [Fact]
    public void A_pickup_over_a_hole_falls_to_the_floor_and_one_over_water_sinks_and_stays()
    {
        using var n = new NivelPrueba("_~\n__", "..\n..", "KD\nP.");
        // Both started falling on their first frame, inside the set-up.
        var llave = n.Runtime.Objects.Single(o => o.Name == "Llave" && o.GetComponent<SLogicaRecogible>() != null);
        var diamante = n.Runtime.Objects.Single(o => o.Name == "Diamante" && o.GetComponent<SLogicaRecogible>() != null);
        // Must be read before the fall ends, because the diamond then takes the water's place in
        // the grid.
        var agua = n.En(0, 0, 1)!;
        n.HastaReposo();

        // The key stops on layer 1, on top of the floor, while the diamond goes one layer further,
        // into the water's own cell.
        Assert.Same(llave, n.En(0, 1, 0));
        Assert.True(Igual(llave.Transform.Position, new Vector3(0, 1, 0)));
        var sumergido = diamante.GetComponent<SLogicaRecogible>()!;
        Assert.True(sumergido.enAgua);
        Assert.Same(agua, sumergido.cuboAgua);
        Assert.Same(diamante, n.En(0, 0, 1));
        Assert.True(agua.IsAlive);
        Assert.True(Igual(diamante.Transform.Position, new Vector3(0, 0, 1)));
        // A further second shows that the sunken diamond has come to rest and is not removed
        // later.
        n.Segundos(1f);
        Assert.Same(diamante, n.En(0, 0, 1));
    }

    [Fact]
    public void A_pickup_on_the_bottom_layer_never_falls()
    {
        using var n = new NivelPrueba("PD");
        n.Segundos(0.5f);
        // On layer 0 there is no cell below to look into, so the pickup must stay in its waiting
        // state.
        Assert.Equal(SLogicaRecogible.Estados.ESPERANDO, n.En(0, 0, 1)!.GetComponent<SLogicaRecogible>()!.estado);
    }

    [Fact]
    public void A_paused_pickup_holds_its_fall_and_finishes_it_on_resume()
    {
        using var n = new NivelPrueba("__", "P.", ".D");
        // The fall goes from layer 2 to layer 1 and has already begun, so the lower cell is tried
        // first and the upper one only if that is empty.
        var diamante = n.En(0, 1, 1) ?? n.En(0, 2, 1)!;
        var logica = diamante.GetComponent<SLogicaRecogible>()!;
        Assert.Equal(SLogicaRecogible.Estados.CAYENDO, logica.estado);
        SGestorEventos.EventoPausar(true);
        // Taken once the pause is on; a whole second must then leave the position exactly as it
        // was.
        var donde = diamante.Transform.Position;
        n.Segundos(1f);
        Assert.Equal(donde, diamante.Transform.Position);

        SGestorEventos.EventoPausar(false);
        n.HastaReposo();
        Assert.True(Igual(diamante.Transform.Position, new Vector3(0, 1, 1)));
    }

    [Fact]
    public void The_key_opens_the_exit_in_the_same_frame_and_the_open_exit_ends_the_level()
    {
        using var n = new NivelPrueba("____", "PK.E");
        var cerrada = n.En(0, 1, 3)!;
        var orden = new List<string>();
        bool abiertaEnElMismoFrame = false;
        SGestorEventos.OnRecogerLlave += () =>
        {
            orden.Add("llave");
            // The exit's own handler ran first: the open exit stands in its place, the closed one is on its way out.
            abiertaEnElMismoFrame = cerrada.IsDestroyPending && n.Runtime.Objects.Any(o =>
                o.Name == "Salida abierta" && Igual(o.Transform.Position, new Vector3(0, 1, 3)));
        };
        SGestorEventos.OnTerminarNivel += () => orden.Add("fin");
        SGestorEventos.OnNivelTerminadoCeroEstrellas += nivel => orden.Add($"0 estrellas {nivel}");

        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        Assert.True(abiertaEnElMismoFrame);
        // The open exit leaves its grid cell empty, which lets the hero walk in; being tagged as a
        // pickup, it reacts to the hero's touch.
        Assert.Null(n.En(0, 1, 3));
        var abierta = n.Runtime.Objects.Single(o => o.Name == "Salida abierta" && o.IsAlive);
        Assert.NotNull(abierta.GetComponent<SObjetoNoCreado>());
        Assert.Equal(Tags.Recogible, abierta.Tag);

        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        // The hero took no diamonds, so the zero-star event comes with level number 1, and it must
        // come before the end of the level.
        Assert.Equal(["llave", "0 estrellas 1", "fin"], orden);
        Assert.False(abierta.IsAlive);
    }

    [Fact]
    public void The_last_level_of_the_basic_world_opens_onto_the_final_exit_that_ends_the_game()
    {
        // World and number together make this the last basic level, and the exit opened by the key
        // is then the final one.
        using var n = new NivelPrueba(NivelPrueba.Dibujar("___", "PKE"), mundo: 1, numero: SLogicaFinalNivel.UltimoNivelMundoBasico);
        int finales = 0, fines = 0;
        SGestorEventos.OnFinalFinal += () => finales++;
        SGestorEventos.OnTerminarNivel += () => fines++;

        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();

        Assert.Equal(1, finales);
        // The final exit raises OnFinalFinal in place of OnTerminarNivel, so the usual end of
        // level must stay silent.
        Assert.Equal(0, fines);
    }

    [Fact]
    public void Every_spell_pickup_gives_its_spell()
    {
        var esperados = new Dictionary<TiposBloque, Hechizo>
        {
            [TiposBloque.FIRESPELL] = Hechizos.Fuego,
            [TiposBloque.SLEEPSPELL] = Hechizos.Dormir,
            [TiposBloque.ICESPELL] = Hechizos.Hielo,
            [TiposBloque.MOVABLESPELL] = Hechizos.Mover,
            [TiposBloque.BREAKSPELL] = Hechizos.Romper,
            [TiposBloque.WATERSPELL] = Hechizos.Agua,
        };
        foreach (var (code, hechizo) in esperados)
        {
            // Built straight from the model, with no level around it: only the data set on the
            // object is under test.
            var o = ModelosRecogibles.Hechizo(code).Build();
            var logica = o.GetComponent<SLogicaRecogible>()!;
            Assert.Equal(SLogicaRecogible.TiposRecogibles.HECHIZO, logica.tipoDelRecogible);
            // Same, not Equal: the pickup has to carry the shared Hechizos instance itself.
            Assert.Same(hechizo, logica.hechizoRecogido);
            Assert.Equal(Tags.Recogible, o.Tag);
        }
    }

    [Fact]
    public void Walking_onto_a_spell_raises_it_with_the_spell()
    {
        using var n = new NivelPrueba("___", "PF.");
        var recogidos = new List<Hechizo>();
        SGestorEventos.OnRecogerHechizo += recogidos.Add;
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        Assert.Equal([Hechizos.Fuego], recogidos);
        Assert.Equal(1, n.VecesSonado(SoundNames.SpellPickup));
    }

    [Fact]
    public void Objects_outside_the_grid_go_with_the_map()
    {
        using var n = new NivelPrueba("___", "PKE");
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        var abierta = n.Runtime.Objects.Single(o => o.Name == "Salida abierta" && o.IsAlive);

        // The open exit stands in no grid cell, so clearing the cells alone would leave it behind
        // in the next level.
        n.Mapa.DestruirMapaNivel();
        // One frame is run before the check, to let pending destruction take effect.
        n.Step();
        Assert.False(abierta.IsAlive);
    }
}
