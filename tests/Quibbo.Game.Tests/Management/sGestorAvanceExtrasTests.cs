/*
 * Checks the Div Oroda progress store, `Extras`: which levels it opens, how it counts diamonds and
 * what it writes to its own `FC` files. A test builds an `EntornoAvance`, picks a slot, finishes
 * levels through the environment and compares the store with the file on disk. Level numbers
 * passed to `TerminarNivel` start at 1, while positions in the store start at 0. The last open
 * level is cached per slot, so the order of calls matters to the results.
 */
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;

namespace Quibbo.Game.Tests.Management;

[Collection(EstadoDeClase.Nombre)]
public class sGestorAvanceExtrasTests
{
    private const int DivOroda = SGestorDeJuego.MUNDODIVORODA;

    [Fact]
    public void A_new_slot_opens_only_the_first_level()
    {
        using var e = new EntornoAvance();
        for (int slot = 1; slot <= 3; slot++)
        {
            e.Extras.slotSeleccionado = slot;
            var lista = SlotFile.Read(e.Ruta($"FC{slot}.gd"));
            Assert.Equal(sGestorAvanceExtras.CantidadNivelesDivOroda, lista.Count);
            Assert.Equal([0], lista.Where(r => !r.bloqueado).Select(r => r.nivel));
            Assert.Equal(0, e.Extras.GetUltimoNivelDesbloqueado());
            Assert.Equal(0, e.Extras.DiamantesConseguidos());
        }
    }

    [Fact]
    public void Finishing_level_one_opens_level_two_and_only_its_own_world_counts()
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(1);
        // Choosing the slot in `Avance` also sets it in `Extras`; the rest of the test relies on
        // this, since it never sets the slot there itself.
        Assert.Equal(1, e.Extras.slotSeleccionado);
        // Raw bytes are kept so that any write with other content to the basic world's file would
        // show.
        var basico = File.ReadAllBytes(e.Ruta("AdvLevs1.gd"));

        e.TerminarNivel(DivOroda, 1, 2);

        Assert.False(e.Extras.BloqueadoNivelEnPosicion(1));
        Assert.Equal(2, e.Extras.DiamantesNivelEnPosicion(0));
        Assert.Equal(1, e.Extras.GetUltimoNivelDesbloqueado());
        Assert.Equal(e.Extras.estadoNiveles1, SlotFile.Read(e.Ruta("FC1.gd")));
        Assert.Equal(basico, File.ReadAllBytes(e.Ruta("AdvLevs1.gd")));

        var divOroda = File.ReadAllBytes(e.Ruta("FC1.gd"));
        // The same level number in two other worlds, with a higher score: were the world ignored,
        // record 0 would rise from 2 to 3.
        e.TerminarNivel(SGestorDeJuego.MUNDOBASICO, 1, 3);
        e.TerminarNivel(SGestorDeJuego.MUNDOVIRORURIZI, 1, 3);
        Assert.Equal(divOroda, File.ReadAllBytes(e.Ruta("FC1.gd")));
        Assert.Equal(2, e.Extras.DiamantesNivelEnPosicion(0));
    }

    [Fact]
    public void Counts_are_uncapped_and_the_cache_is_computed_only_when_asked()
    {
        var carpeta = Directory.CreateTempSubdirectory("quibbo-avance-").FullName;
        try
        {
            using (var primera = new EntornoAvance(carpeta: carpeta))
            {
                primera.Avance.SeleccionarSlot(2);
                // Both levels get 3 diamonds, and finishing the second opens position 2, the last
                // open level expected after reloading.
                primera.TerminarNivel(DivOroda, 1, 3);
                primera.TerminarNivel(DivOroda, 2, 3);
                // A record above three, as a slot saved before the score stopped at three stars may hold.
                primera.Extras.SetDiamantesNivelEnPosicion(0, 5);
                primera.Extras.GuardarEstadoNiveles();
            }

            // A second environment on the same folder starts with an empty cache and must take
            // everything from the file.
            using var e = new EntornoAvance(carpeta: carpeta);
            Assert.Equal(0, e.Extras.ultimoNivelDesbloqueado2);
            e.Extras.slotSeleccionado = 2;
            // Neither loading nor choosing the slot fills the cache, and until it is filled the
            // total reads 0. After `GetUltimoNivelDesbloqueado` stores 2, the same call gives 5 +
            // 3 = 8. Swapping these lines would break the test.
            Assert.Equal(0, e.Extras.DiamantesConseguidos());
            Assert.Equal(2, e.Extras.GetUltimoNivelDesbloqueado());
            Assert.Equal(2, e.Extras.ultimoNivelDesbloqueado2);
            Assert.Equal(5, e.Extras.DiamantesNivelEnPosicion(0));
            Assert.Equal(8, e.Extras.DiamantesConseguidos());
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    [Fact]
    public void Without_a_slot_the_last_open_level_is_that_of_slot_one_and_the_fault_is_logged()
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(1);
        e.TerminarNivel(DivOroda, 1, 1);
        // Slot 0 means none chosen. Level 1 of slot 1 was finished first so that the fallback
        // gives 1, which an untouched slot could not.
        e.Extras.slotSeleccionado = 0;

        Assert.Equal(1, e.Extras.GetUltimoNivelDesbloqueado());
        Assert.Contains("estamos intentando calcular el ultimo nivel desbloqueado sin tener un slot seleccionado", e.Log);
    }

    [Fact]
    public void In_the_editor_slot_three_has_every_level_open()
    {
        using var e = new EntornoAvance(editor: true);
        e.Extras.slotSeleccionado = 3;
        Assert.Equal(sGestorAvanceExtras.CantidadNivelesDivOroda - 1, e.Extras.GetUltimoNivelDesbloqueado());
        // Slot 1 is checked as well, to show that the editor's opening is limited by slot and does
        // not apply to the whole store.
        e.Extras.slotSeleccionado = 1;
        Assert.Equal(0, e.Extras.GetUltimoNivelDesbloqueado());
    }
}
