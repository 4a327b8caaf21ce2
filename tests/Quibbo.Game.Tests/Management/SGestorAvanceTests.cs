/*
 * Plays level ends through the event bus and checks the progress store three ways: its lists in
 * memory, the slot files on disk and the row shown in the slot menu. EntornoAvance sets up both
 * stores on a data folder and reads the files before a test begins, unless told not to. Level
 * numbers start at 1 and records at 0, so finishing level n fills record n - 1 and opens record n.
 * Records 0 to 19 are the tutorial, and the map levels start at record 20.
 */
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Management;

/// <summary>
/// The store's instance and the event bus are static, so these tests must not run beside others
/// that use them.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public class SGestorAvanceTests
{
    private const int Basico = SGestorDeJuego.MUNDOBASICO;

    /// <summary>
    /// Goes to the file and not to the store's memory, so a match proves that the progress was
    /// saved.
    /// </summary>
    private static List<NivelAvance> LeerArchivo(EntornoAvance e, string nombre) => SlotFile.Read(e.Ruta(nombre));

    /// <summary>
    /// Gives the record numbers of the open levels in list order, counted from 0.
    /// </summary>
    private static int[] Abiertos(IEnumerable<NivelAvance> lista) => lista.Where(r => !r.bloqueado).Select(r => r.nivel).ToArray();

    [Fact]
    public void A_new_slot_opens_the_first_tutorial_level_and_the_first_map_level_and_is_saved_at_once()
    {
        using var e = new EntornoAvance();
        for (int slot = 1; slot <= 3; slot++)
        {
            e.Avance.slotSeleccionado = slot;
            var lista = slot switch { 1 => e.Avance.estadoNiveles1, 2 => e.Avance.estadoNiveles2, _ => e.Avance.estadoNiveles3 };
            Assert.Equal(SGestorAvance.CantidadNivelesMundoBasico, lista.Count);
            Assert.Equal(Enumerable.Range(0, lista.Count), lista.Select(r => r.nivel));
            Assert.All(lista, r => Assert.Equal(0, r.diamantes));
            Assert.Equal([0, 20], Abiertos(lista));
            Assert.Equal(20, e.Avance.GetUltimoNivelDesbloqueado());
            // Counted from the first map level: record 20 is 20 - 20 = 0.
            Assert.Equal(0, e.Avance.UltimoNivelDesbloqueadoSinTutorial());
            Assert.Equal(0, e.Avance.DiamantesConseguidos());
            Assert.Equal(new FilaSlotPartida("-", "-"), e.Avance.FilaSlot(slot));
            Assert.Equal(lista, LeerArchivo(e, $"AdvLevs{slot}.gd"));
        }
        Assert.True(e.Avance.lecturaInicialTerminada);
        Assert.True(e.Extras.lecturaInicialTerminada);
        Assert.Equal([true, true, true], e.Avance.datosLeidos);
    }

    /// <summary>
    /// Level 21 with three diamonds fills record 20 and opens 21, the second map level, so the row
    /// says 2 and (1 + 1) × 3 = 6. Level 20 opens record 20, which was open from the start. Level 1
    /// opens record 1, but the last open one stays 20.
    /// </summary>
    public static TheoryData<int, int, int, int, string, string> FinalesDeNivel => new()
    {
        // level number, diamonds, record that opens, cached last open, row level, row diamonds
        { 1, 2, 1, 20, "1", "2/60" },
        { 1, 0, 1, 20, "-", "-" },
        { 21, 3, 21, 21, "2", "3/6" },
        { 20, 1, 20, 20, "1", "1/60" },
    };

    [Theory]
    [MemberData(nameof(FinalesDeNivel))]
    public void Finishing_a_level_opens_the_next_keeps_the_diamonds_and_saves_the_slot(
        int nivel, int diamantes, int abierto, int ultimo, string filaNivel, string filaDiamantes)
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(1);

        e.TerminarNivel(Basico, nivel, diamantes);

        var lista = e.Avance.estadoNiveles1;
        Assert.False(lista[abierto].bloqueado);
        Assert.Equal(diamantes, lista[nivel - 1].diamantes);
        // Distinct covers level 20, whose next record is already open, and Order puts record 1
        // between 0 and 20.
        Assert.Equal(new[] { 0, 20, abierto }.Distinct().Order(), Abiertos(lista));
        Assert.Equal(ultimo, e.Avance.GetUltimoNivelDesbloqueado());
        Assert.Equal(nivel, e.Avance.nivelActual);
        Assert.Equal(lista, LeerArchivo(e, "AdvLevs1.gd"));
        Assert.Equal(new FilaSlotPartida(filaNivel, filaDiamantes), e.Avance.FilaSlot(1));
    }

    [Fact]
    public void A_replay_keeps_the_best_count_and_the_final_exit_counts_as_a_level_end()
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(2);
        e.TerminarNivel(Basico, 21, 2);
        // A worse replay, even one without diamonds, must not lower the stored 2.
        e.TerminarNivel(Basico, 21, 1);
        Assert.Equal(2, e.Avance.estadoNiveles2[20].diamantes);
        e.TerminarNivel(Basico, 21, 0);
        Assert.Equal(2, e.Avance.estadoNiveles2[20].diamantes);
        // Ends the level through the other event, which has to store the better count just as the
        // normal exit does.
        e.TerminarNivel(Basico, 21, 3, finalFinal: true);
        Assert.Equal(3, e.Avance.estadoNiveles2[20].diamantes);
        Assert.Equal(e.Avance.estadoNiveles2, LeerArchivo(e, "AdvLevs2.gd"));
        Assert.Equal([0, 20, 21], Abiertos(LeerArchivo(e, "AdvLevs2.gd")));
        Assert.Equal([0, 20], Abiertos(LeerArchivo(e, "AdvLevs1.gd")));
    }

    [Fact]
    public void The_last_record_opens_nothing_but_keeps_its_diamonds()
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(1);
        // The highest level number. Its record is the last in the list, so there is no next one to
        // open and the list must not grow.
        int ultimo = e.Avance.cantidadNiveles;

        e.TerminarNivel(Basico, ultimo, 2);

        Assert.Equal(SGestorAvance.CantidadNivelesMundoBasico, e.Avance.estadoNiveles1.Count);
        Assert.Equal(2, e.Avance.estadoNiveles1[ultimo - 1].diamantes);
        Assert.Equal([0, 20], Abiertos(e.Avance.estadoNiveles1));
    }

    [Theory]
    [InlineData(SGestorDeJuego.MUNDODIVORODA)]
    [InlineData(SGestorDeJuego.MUNDOSKARROLANDS)]
    [InlineData(SGestorDeJuego.MUNDOVIRORURIZI)]
    public void A_level_of_another_world_leaves_this_store_and_its_file_alone(int mundo)
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(1);
        var antes = File.ReadAllBytes(e.Ruta("AdvLevs1.gd"));
        // A copy, because comparing the store's list with itself later would prove nothing.
        var lista = e.Avance.estadoNiveles1.ToList();

        e.TerminarNivel(mundo, 1, 3);

        Assert.Equal(lista, e.Avance.estadoNiveles1);
        Assert.Equal(antes, File.ReadAllBytes(e.Ruta("AdvLevs1.gd")));
        Assert.Equal(0, e.Avance.nivelActual);
    }

    [Fact]
    public void A_record_above_three_counts_as_three_in_sums_but_completes_an_area()
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(1);
        // Area 1 is records 20..39: play them all; the first holds five, as a slot saved before the
        // score stopped at three stars may (finishing with more than three now records three).
        for (int nivel = 21; nivel <= 40; nivel++) e.TerminarNivel(Basico, nivel, nivel == 21 ? 5 : 3);
        // Level 21 ended with five diamonds, but the level end stored only three.
        Assert.Equal(3, e.Avance.NivelEnPosicion(20).diamantes);
        // Writes the five straight into the record, since a level end can no longer produce it.
        e.Avance.SetDiamantesNivelEnPosicion(20, 5);

        Assert.Equal(5, e.Avance.NivelEnPosicion(20).diamantes);
        // NivelEnPosicion gives the record as stored, while this getter stops at three. The sums
        // do the same: 20 × 3 = 60, not 62.
        Assert.Equal(3, e.Avance.DiamantesNivelEnPosicion(20));
        Assert.Equal(40, e.Avance.GetUltimoNivelDesbloqueado());
        Assert.Equal(60, e.Avance.DiamantesConseguidosSinTutorial());
        Assert.Equal(60, e.Avance.DiamantesConseguidos());
        Assert.True(e.Avance.MundoCompletado(1));
        Assert.False(e.Avance.MundoCompletado(0));
        // Finishing level 40 opened record 40, which is 20 without the tutorial, so the row shows
        // level 21 and 21 × 3 = 63.
        Assert.Equal(new FilaSlotPartida("21", "60/63"), e.Avance.FilaSlot(1));

        // The stored numbers still add up to 5 + 18 × 3 + 2 = 61, yet the area is no longer
        // complete: a surplus in one level does not make up for a diamond missing in another.
        e.Avance.SetDiamantesNivelEnPosicion(39, 2);
        Assert.False(e.Avance.MundoCompletado(1));
    }

    [Fact]
    public void Deleting_slot_two_resets_both_of_its_files_and_leaves_slots_one_and_three_untouched()
    {
        using var e = new EntornoAvance();
        for (int slot = 1; slot <= 3; slot++)
        {
            e.Avance.SeleccionarSlot(slot);
            // Each slot gets its own number of diamonds, so a mix-up between slots would show in
            // the rows.
            e.TerminarNivel(Basico, 21, slot);
            e.TerminarNivel(SGestorDeJuego.MUNDODIVORODA, 1, slot);
        }
        string[] intactos = ["AdvLevs1.gd", "AdvLevs3.gd", "FC1.gd", "FC3.gd"];
        var antes = intactos.Select(n => File.ReadAllBytes(e.Ruta(n))).ToArray();

        // What the slot menu does when the deletion is confirmed.
        e.Avance.slotSeleccionado = 2;
        // The list of the selected slot is rebuilt in memory and then saved, while the other store
        // does both in one call. Each store has its own selected slot, so both are set to 2.
        e.Avance.CrearListaNiveles();
        e.Avance.GuardarEstadoNiveles();
        e.Extras.slotSeleccionado = 2;
        e.Extras.LimpiarArchivoEstadoNiveles();

        Assert.Equal(antes, intactos.Select(n => File.ReadAllBytes(e.Ruta(n))).ToArray());
        Assert.Equal([0, 20], Abiertos(LeerArchivo(e, "AdvLevs2.gd")));
        Assert.All(LeerArchivo(e, "AdvLevs2.gd"), r => Assert.Equal(0, r.diamantes));
        // This world has no tutorial block, so only its first record starts open.
        Assert.Equal([0], Abiertos(LeerArchivo(e, "FC2.gd")));
        Assert.Equal(new FilaSlotPartida("-", "-"), e.Avance.FilaSlot(2));
        Assert.Equal(new FilaSlotPartida("2", "1/6"), e.Avance.FilaSlot(1));
        Assert.Equal(new FilaSlotPartida("2", "3/6"), e.Avance.FilaSlot(3));
    }

    [Fact]
    public void In_the_editor_slot_three_starts_with_every_level_open()
    {
        using var e = new EntornoAvance(editor: true);
        Assert.All(e.Avance.estadoNiveles3, r => Assert.False(r.bloqueado));
        Assert.All(e.Extras.estadoNiveles3, r => Assert.False(r.bloqueado));
        Assert.Equal([0, 20], Abiertos(e.Avance.estadoNiveles1));
        Assert.Equal([0, 20], Abiertos(e.Avance.estadoNiveles2));
        e.Avance.slotSeleccionado = 3;
        // All 120 records are open, so the last is 119. Without the tutorial that is 99, shown as
        // level 100 out of 300 diamonds.
        Assert.Equal(119, e.Avance.GetUltimoNivelDesbloqueado());
        Assert.Equal(new FilaSlotPartida("100", "0/300"), e.Avance.FilaSlot(3));
    }

    [Fact]
    public void Progress_survives_a_restart_and_nothing_is_saved_before_the_files_were_read()
    {
        var carpeta = Directory.CreateTempSubdirectory("quibbo-avance-").FullName;
        try
        {
            // The inner block closes the first run before the second one opens the same folder.
            using (var primera = new EntornoAvance(carpeta: carpeta))
            {
                primera.Avance.SeleccionarSlot(3);
                primera.TerminarNivel(Basico, 21, 3);
                primera.TerminarNivel(Basico, 22, 2);
            }
            var guardado = File.ReadAllBytes(Path.Combine(carpeta, "AdvLevs3.gd"));

            // The files are left unread, so the lists in memory do not hold the saved progress. A
            // save at this point would overwrite it, which the byte comparison below rules out.
            using var segunda = new EntornoAvance(carpeta: carpeta, leer: false);
            segunda.Avance.SeleccionarSlot(3);
            segunda.TerminarNivel(Basico, 1, 1);
            Assert.Equal(guardado, File.ReadAllBytes(Path.Combine(carpeta, "AdvLevs3.gd")));
            Assert.False(segunda.Avance.lecturaInicialTerminada);

            segunda.Avance.LeerInicialArchivo();
            segunda.Avance.SeleccionarSlot(3);
            // Record 1 is missing because the level finished before the reading was dropped; the
            // file's progress replaced it.
            Assert.Equal([0, 20, 21, 22], Abiertos(segunda.Avance.estadoNiveles3));
            Assert.Equal(22, segunda.Avance.GetUltimoNivelDesbloqueado());
            // Record 22 is the third map level, so 3 × 3 = 9 is the total, and 3 + 2 = 5 diamonds
            // were collected.
            Assert.Equal(new FilaSlotPartida("3", "5/9"), segunda.Avance.FilaSlot(3));
            Assert.Empty(Directory.GetFiles(carpeta, "*.tmp"));
        }
        finally
        {
            // The second run is disposed when the try block ends, before its folder is deleted
            // here.
            Directory.Delete(carpeta, recursive: true);
        }
    }

    [Fact]
    public void A_second_store_removes_itself_and_a_level_end_is_counted_once()
    {
        using var e = new EntornoAvance();
        var segunda = e.Runtime.CreateObject("Otro gestor de avance").AddComponent<SGestorAvance>();
        e.Runtime.Step(1f / 60);
        // After a frame the newcomer is gone and the first store is still the instance, so the
        // progress already read is not replaced.
        Assert.False(segunda.Object.IsAlive);
        Assert.Same(e.Avance, SGestorAvance.Instance);

        e.Avance.SeleccionarSlot(1);
        e.TerminarNivel(Basico, 21, 2);
        Assert.Equal(2, e.Avance.estadoNiveles1[20].diamantes);
        Assert.True(e.Avance.Object.SurvivesSceneLoad);
    }

    [Fact]
    public void Operations_on_a_slot_outside_one_to_three_read_slot_one_and_write_nothing()
    {
        using var e = new EntornoAvance();
        e.Avance.SeleccionarSlot(1);
        e.TerminarNivel(Basico, 1, 2);
        var archivos = Enumerable.Range(1, 3).Select(s => File.ReadAllBytes(e.Ruta($"AdvLevs{s}.gd"))).ToArray();

        // Slot 0 does not exist. The three calls below must change no file, while the getters fall
        // back to slot 1, where level 1 has two diamonds and record 5 is blocked.
        e.Avance.slotSeleccionado = 0;
        e.TerminarNivel(Basico, 21, 3);
        e.Avance.SetBloqueadoNivelEnPosicion(5, false);
        e.Avance.LimpiarArchivoEstadoNiveles();

        Assert.Equal(2, e.Avance.DiamantesNivelEnPosicion(0));
        Assert.True(e.Avance.BloqueadoNivelEnPosicion(5));
        Assert.Equal(archivos, Enumerable.Range(1, 3).Select(s => File.ReadAllBytes(e.Ruta($"AdvLevs{s}.gd"))).ToArray());
    }

    [Fact]
    public void Direct_play_on_a_chosen_slot_records_the_level_in_that_slot_only()
    {
        using var run = new HeadlessRun(semilla: null);
        var runtime = run.Runtime;
        var carpeta = run.Carpeta;
        // Earlier progress with records 0, 1 and 20 open and two diamonds in the first.
        var previo = Enumerable.Range(0, 120).Select(i => new NivelAvance(i, i == 0 ? 2 : 0, i is not (0 or 1 or 20))).ToList();
        // Written before the stores are created, so that preparing the direct play finds a saved
        // slot to read.
        SlotFile.Write(Path.Combine(carpeta, "AdvLevs2.gd"), previo, ProgressStreamNames.MundoBasico);
        var juego = runtime.CreateObject("Gestor de juego").AddComponent<SGestorDeJuego>();
        var avance = SGestorAvance.CrearAlmacenes(runtime);
        juego.mundoSeleccionado = Basico;
        juego.nivelSeleccionado = 21;

        avance.PrepararPartidaDirecta(2);
        run.Step();
        // The level end takes its diamonds from this catalogue, so it must exist and hold the
        // count before the event is raised.
        var catalogo = runtime.CreateObject("Catalogo").AddComponent(new Quibbo.Game.Core.SGestorNivel { mapaIniciado = true });
        catalogo.diamantesRecogidos = 3;
        Quibbo.Game.Core.SGestorEventos.EventoTerminarNivel();

        Assert.Equal(2, sGestorAvanceExtras.Instance!.slotSeleccionado);
        Assert.Equal(3, SlotFile.Read(Path.Combine(carpeta, "AdvLevs2.gd"))[20].diamantes);
        // Slots 1 and 3 have files as well, but the level just played must not appear in them.
        Assert.Equal(0, SlotFile.Read(Path.Combine(carpeta, "AdvLevs1.gd"))[20].diamantes);
        Assert.Equal(0, SlotFile.Read(Path.Combine(carpeta, "AdvLevs3.gd"))[20].diamantes);
        Assert.False(avance.estadoNiveles2[21].bloqueado);
        // The progress read before the first frame is still there after it.
        Assert.Equal(2, SlotFile.Read(Path.Combine(carpeta, "AdvLevs2.gd"))[0].diamantes);
        // Record 21 joins the three that were open in the file, so the new result was added to the
        // old progress.
        Assert.Equal([0, 1, 20, 21], avance.estadoNiveles2.Where(r => !r.bloqueado).Select(r => r.nivel));
    }
}
