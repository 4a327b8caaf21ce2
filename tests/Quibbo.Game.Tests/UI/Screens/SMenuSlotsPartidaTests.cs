/*
 * Drives the save slot screen from a started game: what each row shows, how a slot is played or
 * deleted, and the privacy panel that comes first. EnMenuSlots brings a fresh ArranquePrueba to
 * that scene, and the test then writes progress through the progress managers, lets frames pass so
 * the rows refresh, and reads the labels or presses buttons. Records count from 0, with the first
 * 20 forming the tutorial and record 20 being shown as level 1. Slots count from 1. The last test
 * needs no game and compares the picture's table with the level files.
 */
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Management;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Tests.UI.Screens;

[Collection(EstadoDeClase.Nombre)]
public sealed class SMenuSlotsPartidaTests
{
    /// <summary>
    /// The started game is handed over undisposed, so each caller must wrap it in using.
    /// </summary>
    private static (ArranquePrueba A, SMenuSlotsPartida Menu) EnMenuSlots()
    {
        var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        return (a, a.Unico<SMenuSlotsPartida>());
    }

    /// <summary>Records opened and their diamonds, then the row of that slot.</summary>
    [Theory]
    [InlineData(20, 0, "-", "-")]
    [InlineData(1, 2, "1", "2/60")]
    [InlineData(21, 3, "2", "3/6")]
    [InlineData(25, 1, "6", "5/18")]
    [InlineData(119, 3, "100", "297/300")]
    public void Each_row_shows_the_level_reached_and_the_diamonds_of_its_slot(int ultimo, int diamantes, string nivel, string textoDiamantes)
    {
        // From record 20 on, the level shown is the record minus 19, and the diamonds are out of 3
        // for each level up to it: record 25 gives level 6, and five won levels at one diamond
        // give 5/18. In the tutorial the total is 20 records times 3, hence 2/60. Record 20
        // without diamonds matches an unused slot and shows dashes.
        var (a, menu) = EnMenuSlots();
        using (a)
        {
            if (ultimo < 20)
            {
                // Only the tutorial played: record 0 won, record 1 open.
                a.Avance.SeleccionarSlot(2);
                a.Avance.SetBloqueadoNivelEnPosicion(ultimo, false);
                a.Avance.SetDiamantesNivelEnPosicion(0, diamantes);
            }
            else
            {
                // Opens the records with no diamonds, then fills only those from 20 up to the one
                // before the last, so the tutorial adds nothing to the expected sum. For record 20
                // the loop does not run.
                a.Progreso(2, ultimo, 0);
                for (int i = 20; i < ultimo; i++) a.Avance.SetDiamantesNivelEnPosicion(i, diamantes);
            }
            // The rows refresh at an interval, not on each frame; one frame more than the interval
            // makes sure a refresh has happened.
            a.Paso(SMenuSlotsPartida.FrecuenciaDefecto + 1);
            Assert.Equal(nivel, menu.level2!.Text);
            Assert.Equal(textoDiamantes, menu.diamantes2!.Text);
            // The neighbouring rows must stay empty, which shows that slot 2's progress is not
            // drawn in another row.
            Assert.Equal(("-", "-"), (menu.level1!.Text, menu.diamantes1!.Text));
            Assert.Equal(("-", "-"), (menu.level3!.Text, menu.diamantes3!.Text));
        }
    }

    [Fact]
    public void Playing_a_slot_without_diamonds_shows_the_story_then_the_map()
    {
        var (a, _) = EnMenuSlots();
        using (a)
        {
            a.Pulsar(a.Unico<SMenuSlotsPartida>().Object.Transform.Find("Slot 2")!.Find("Jugar")!.Object.GetComponent<Quibbo.Engine.UI.UiButton>()!);
            var historia = a.Unico<SImagenHistoria>();
            Assert.Equal(2, a.Avance.slotSeleccionado);
            // Both worlds keep their own selected slot, and the two must agree or progress would
            // be read from different games.
            Assert.Equal(2, a.AvanceDivOroda.slotSeleccionado);
            Assert.Equal(NombresEscena.MenuSlots, a.Escena);
            Assert.Equal(SGestorDeIdiomas.GetTexto(70), historia.Object.GetComponentInChildren<Quibbo.Engine.UI.UiText>()!.Text);

            // Stops half a second short of the story's time, then passes it by half a second, so
            // both an early and a missing scene change are caught.
            a.Segundos(historia.tiempoHastaSaltoSiguienteEscena - 0.5f);
            Assert.Equal(NombresEscena.MenuSlots, a.Escena);
            a.Segundos(1f);
            Assert.Equal(NombresEscena.Menu, a.Escena);
            // The row refresh stopped when the slot was chosen: slot 2 stays selected on the map.
            Assert.Equal(2, a.Avance.slotSeleccionado);
        }
    }

    [Theory]
    [InlineData(0f, 1f, 2)]
    [InlineData(4f, 1f, 242)]
    [InlineData(4f, 0.5f, 482)]
    public void The_story_stays_its_time_in_game_seconds(float tiempo, float escala, int framesHastaElMapa)
    {
        // The expected frames are the time divided by the scale at 60 frames a second, plus 2 for
        // the change of scene: 4 / 0.5 * 60 + 2 = 482.
        var (a, menu) = EnMenuSlots();
        using (a)
        {
            // With this reference cleared the menu must still bring up a story, which Unico finds
            // below.
            menu.imagenHistoria = null;
            a.Runtime.Time.TimeScale = escala;
            menu.CargarSlotPartida(1);
            // The time is set before the first frame runs, so the whole wait uses it.
            a.Unico<SImagenHistoria>().tiempoHastaSaltoSiguienteEscena = tiempo;
            int frames = 0;
            // The cap ends the loop if the map never opens; 1000 frames then fall outside the
            // accepted range and the test fails.
            while (a.Escena == NombresEscena.MenuSlots && frames < 1000)
            {
                a.Paso();
                frames++;
            }
            Assert.InRange(frames, framesHastaElMapa - 3, framesHastaElMapa + 3);
        }
    }

    [Fact]
    public void The_skip_button_opens_the_map_at_once()
    {
        var (a, menu) = EnMenuSlots();
        using (a)
        {
            menu.CargarSlotPartida(3);
            a.Paso();
            a.Pulsar(a.Boton(SImagenHistoria.NombreBotonSaltar));
            Assert.Equal(NombresEscena.Menu, a.Escena);
        }
    }

    [Fact]
    public void Playing_a_slot_with_diamonds_goes_straight_to_the_map_without_the_tutorial()
    {
        var (a, menu) = EnMenuSlots();
        using (a)
        {
            a.Avance.SeleccionarSlot(3);
            // A single diamond on the first record is enough for the slot to count as already
            // played.
            a.Avance.SetDiamantesNivelEnPosicion(0, 1);
            // Switched on beforehand, so that finding it off later proves that loading the slot
            // cleared it.
            a.Juego.showTutorial = true;
            menu.CargarSlotPartida(3);
            Assert.Empty(a.Runtime.FindObjectsOfType<SImagenHistoria>());
            Assert.False(a.Juego.showTutorial);
            a.Paso();
            Assert.Equal(NombresEscena.Menu, a.Escena);
            Assert.Equal(3, a.Avance.slotSeleccionado);
            Assert.Equal(3, a.AvanceDivOroda.slotSeleccionado);
        }
    }

    [Fact]
    public void Deleting_a_slot_asks_first_and_then_resets_only_that_slot_in_both_worlds()
    {
        var (a, menu) = EnMenuSlots();
        using (a)
        {
            // All three slots get progress, so a deletion that reached a neighbour would show.
            // Record 40 appears as level 21.
            for (int s = 1; s <= 3; s++) a.Progreso(s, 40, 3);
            a.AvanceDivOroda.slotSeleccionado = 2;
            a.AvanceDivOroda.SetBloqueadoNivelEnPosicion(5, false);
            a.AvanceDivOroda.GuardarEstadoNiveles();
            // Whole files are kept for a byte comparison, which catches any change to slots 1 and
            // 3, not just to the values on screen.
            byte[] uno = File.ReadAllBytes(Path.Combine(a.Carpeta, "AdvLevs1.gd"));
            byte[] tres = File.ReadAllBytes(Path.Combine(a.Carpeta, "AdvLevs3.gd"));
            // Refreshes the rows directly instead of waiting for the interval.
            menu.Actualizar();
            var confirmacion = menu.menuConfirmacion!;
            Assert.False(confirmacion.ActiveSelf);

            a.Pulsar(a.Unico<SMenuSlotsPartida>().Object.Transform.Find("Slot 2")!.Find("Borrar")!.Object.GetComponent<Quibbo.Engine.UI.UiButton>()!);
            Assert.True(confirmacion.ActiveSelf);
            Assert.Equal(SGestorDeIdiomas.GetTexto(36), confirmacion.Transform.Find("Tarjeta")!.Find("Pregunta")!.Object.GetComponent<Quibbo.Engine.UI.UiText>()!.Text);
            // Answering No must leave the progress alone, so the row still reads 21.
            a.Pulsar(a.Boton("No"));
            Assert.False(confirmacion.ActiveSelf);
            Assert.Equal("21", menu.level2!.Text);

            menu.PeticionLimpiarSlotPartida(2);
            a.Pulsar(a.Boton("Si"));
            Assert.False(confirmacion.ActiveSelf);
            Assert.Equal(("-", "-"), (menu.level2.Text, menu.diamantes2!.Text));
            Assert.Equal("21", menu.level1!.Text);
            Assert.Equal(uno, File.ReadAllBytes(Path.Combine(a.Carpeta, "AdvLevs1.gd")));
            Assert.Equal(tres, File.ReadAllBytes(Path.Combine(a.Carpeta, "AdvLevs3.gd")));

            // Reads the slot back from storage, so the check covers what was saved and not just
            // what is in memory. A reset slot has records 0 and 20 open: the start of the tutorial
            // and of the levels proper.
            a.Avance.SeleccionarSlot(2);
            a.Avance.LeerEstadoNiveles();
            var abiertos = Enumerable.Range(0, a.Avance.cantidadNiveles).Where(i => !a.Avance.BloqueadoNivelEnPosicion(i)).ToArray();
            Assert.Equal([0, 20], abiertos);
            Assert.Equal(20, a.Avance.GetUltimoNivelDesbloqueado());
            a.AvanceDivOroda.LeerEstadoNiveles();
            Assert.True(a.AvanceDivOroda.BloqueadoNivelEnPosicion(5));
        }
    }

    [Fact]
    public void On_a_first_start_the_privacy_panel_covers_the_slots_until_accepted()
    {
        using var a = new ArranquePrueba(politicaAceptada: false);
        a.Hasta(NombresEscena.MenuSlots);
        var jugar = a.Unico<SMenuSlotsPartida>().Object.Transform.Find("Slot 1")!.Find("Jugar")!.Object.GetComponent<Quibbo.Engine.UI.UiButton>()!;
        // The same button is pressed before and after accepting; no story the first time means
        // that the panel kept the press from it.
        a.Pulsar(jugar);
        Assert.Empty(a.Runtime.FindObjectsOfType<SImagenHistoria>());

        a.Pulsar(a.Boton(sPrivacyPolicy.NombreBotonAceptar));
        Assert.Equal(1, ClavesAjustes.PoliticaAceptada.Leer(a.Runtime.Settings));
        a.Pulsar(jugar);
        Assert.Single(a.Runtime.FindObjectsOfType<SImagenHistoria>());
    }
    /// <summary>
    /// The rows use the same button names, so the search starts from the slot's own row; a lookup
    /// by name alone would be ambiguous.
    /// </summary>
    private static Quibbo.Engine.UI.UiButton BotonDeFila(ArranquePrueba a, int slot, string nombre) =>
        a.Unico<SMenuSlotsPartida>().Object.Transform.Find("Slot " + slot)!.Find(nombre)!.Object.GetComponent<Quibbo.Engine.UI.UiButton>()!;

    /// <summary>
    /// Progress of slot 2 (last record opened, diamonds on every record before it), then its row's
    /// picture: the area the hero stands over, how many areas are lit, which carry the tick, and the
    /// diamond bar of the first area.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0, "", 0f)]           // a new game: the hero waits at the start, nothing lit
    [InlineData(1, 3, 1, 2, "", 3 / 60f)]       // T1 won: the tutorial and the first area open, as on the map
    [InlineData(45, 3, 2, 3, "01", 1f)]         // the tutorial and the forest done, the cave reached
    [InlineData(45, 1, 2, 3, "", 20 / 60f)]     // the same road with one diamond a level: nothing completed
    [InlineData(112, 3, 5, 6, "01234", 1f)]     // the last level open, not yet won
    public void Each_row_pictures_how_far_its_slot_has_come(int ultimo, int diamantes, int areaHeroe, int encendidas, string completas, float barraPrimera)
    {
        var (a, menu) = EnMenuSlots();
        using (a)
        {
            // Record 1 is set by hand because only the tutorial's first level is won. A value of
            // -1 matches neither branch and leaves the slot as a new game.
            if (ultimo == 1)
            {
                a.Avance.SeleccionarSlot(2);
                a.Avance.SetBloqueadoNivelEnPosicion(1, false);
                a.Avance.SetDiamantesNivelEnPosicion(0, diamantes);
            }
            else if (ultimo > 0) a.Progreso(2, ultimo, diamantes);
            a.Paso(SMenuSlotsPartida.FrecuenciaDefecto + 1);

            // The pictures are indexed from 0, so slot 2 is at index 1.
            var dibujo = menu.recorridos[1]!;
            var heroe = dibujo.heroe!.Object.GetComponent<Quibbo.Engine.UI.UiRect>()!;
            Assert.Equal(SRecorridoSlot.X(areaHeroe), heroe.AnchoredPosition.X);
            // An area counts as lit when its colour is not Apagado. Comparing with the run from 0
            // also rejects a gap between lit areas.
            var lit = Enumerable.Range(0, SlotJourney.Areas).Where(i => dibujo.areas[i]!.Color != SRecorridoSlot.Apagado).ToArray();
            Assert.Equal(Enumerable.Range(0, encendidas).ToArray(), lit);
            // Joins the indices of the ticked areas, so "01" means that the first two are
            // completed.
            var ticks = string.Concat(Enumerable.Range(0, SlotJourney.Areas).Where(i => dibujo.completas[i]!.Object.ActiveSelf));
            Assert.Equal(completas, ticks);
            // The bar is the first area's diamonds over 60: 20 levels at one diamond fill 20/60,
            // and at three diamonds fill it.
            Assert.Equal(barraPrimera, dibujo.barras[0]!.Fill, 3);
            // The other rows keep their own pictures: slots 1 and 3 are new games.
            Assert.False(menu.recorridos[0]!.recorrido.Started);
            Assert.False(menu.recorridos[2]!.recorrido.Started);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_delete_question_names_the_game_it_deletes(int slot)
    {
        var (a, menu) = EnMenuSlots();
        using (a)
        {
            for (int s = 1; s <= 3; s++) a.Progreso(s, 30, 2);
            a.Paso(SMenuSlotsPartida.FrecuenciaDefecto + 1);
            // Asked about another game first and answered No: the name must follow the new question.
            a.Pulsar(BotonDeFila(a, 4 - slot, "Borrar"));
            a.Pulsar(a.Boton("No"));
            a.Pulsar(BotonDeFila(a, slot, "Borrar"));
            var tarjeta = menu.menuConfirmacion!.Transform.Find("Tarjeta")!;
            var nombre = tarjeta.Find("Partida")!.Object.GetComponent<Quibbo.Engine.UI.UiText>()!;
            // The names of the three games have consecutive text ids, so slot 3 uses the first id
            // plus 2.
            Assert.Equal(SGestorDeIdiomas.GetTexto(SMenuSlotsPartida.IdTextoPartida1 + slot - 1), nombre.Text);
        }
    }

    /// <summary>The picture paints each area in the look of its levels: the table must follow the level files.</summary>
    [Fact]
    public void Each_area_of_the_picture_has_the_look_of_its_levels()
    {
        // Levels 1 to 20 fall in area 0, 21 to 40 in area 1, and so on; groups beyond the pictured
        // areas are dropped. Distinct keeps each look once per area.
        var looks = Quibbo.Game.Core.LevelContent.LoadWorld(Quibbo.Game.Core.LevelRules.BasicWorld)
            .GroupBy(l => (l.Number - 1) / 20)
            .Where(g => g.Key < SlotJourney.Areas)
            .ToDictionary(g => g.Key, g => g.Select(l => l.Level.tipoMundo).Distinct().ToArray());
        // Comparing with a one-element array also requires all levels of an area to share one
        // look, and an area without levels fails at the dictionary lookup.
        for (int area = 0; area < SlotJourney.Areas; area++) Assert.Equal([SlotJourney.AreaLooks[area]], looks[area]);
    }
}
