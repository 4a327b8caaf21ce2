/*
 * Exercises what the two progress stores, `Avance` and `Extras`, do at start-up with slot files
 * that are damaged, short, foreign, unreadable or unwritable. Each test puts files in a folder
 * first, then builds an `EntornoAvance` on it, because the stores read their slots while that is
 * being built. It then looks at three places: the lists in memory, the files on disk (through
 * `SlotFile`) and the log. Names starting with `AdvLevs` belong to `Avance` and those starting
 * with `FC` to `Extras`, and the digit is the slot.
 */
using System.Text;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;

namespace Quibbo.Game.Tests.Management;

/// <summary>How the stores meet the files already on disk at start-up.</summary>
[Collection(EstadoDeClase.Nombre)]
public class SlotFileTests
{
    /// <summary>
    /// Levels 0 to 3 are open and the first three hold 3 diamonds each, so a file that was truly
    /// read shows 9 diamonds and last open level 3. No fresh slot looks like this, which lets the
    /// tests tell reading from starting afresh.
    /// </summary>
    private static byte[] ConProgreso(int registros, ProgressStreamNames nombres) =>
        ProgressStreamCodec.Encode(
            Enumerable.Range(0, registros).Select(i => new NivelAvance(i, i < 3 ? 3 : 0, i > 3)).ToList(), nombres);

    /// <summary>
    /// The names must contain a 2: the test replaces it with 1 to place an undamaged file in the
    /// neighbouring slot.
    /// </summary>
    public static TheoryData<string, string> Danados => new()
    {
        { "AdvLevs2.gd", "garbage" },
        { "AdvLevs2.gd", "truncated" },
        { "AdvLevs2.gd", "empty" },
        { "FC2.gd", "truncated" },
    };

    [Theory]
    [MemberData(nameof(Danados))]
    public void A_damaged_file_is_kept_aside_its_slot_starts_afresh_and_start_up_still_reports(string nombre, string dano)
    {
        // The type names written in the stream differ between the two worlds, so the good bytes
        // must be encoded with the pair that belongs to the file.
        var nombres = nombre.StartsWith("FC", StringComparison.Ordinal) ? ProgressStreamNames.DivOroda : ProgressStreamNames.MundoBasico;
        var bueno = ConProgreso(120, nombres);
        // Half of a valid stream begins correctly and fails later, whereas the text fails as a
        // format and the empty array has nothing to decode.
        var malo = dano switch
        {
            "garbage" => Encoding.UTF8.GetBytes("this is not a save file"),
            "truncated" => bueno[..(bueno.Length / 2)],
            _ => [],
        };
        using var e = new EntornoAvance(antesDeCrear: carpeta =>
        {
            File.WriteAllBytes(Path.Combine(carpeta, nombre), malo);
            File.WriteAllBytes(Path.Combine(carpeta, nombre.Replace('2', '1')), bueno);
        });

        Assert.True(e.Avance.lecturaInicialTerminada);
        Assert.True(e.Extras.lecturaInicialTerminada);
        Assert.Equal(malo, File.ReadAllBytes(e.Ruta(nombre + ".damaged")));
        // The slot file exists again under its own name because start-up writes a new one after
        // setting the damaged one aside.
        var nuevo = SlotFile.Read(e.Ruta(nombre));
        // A fresh Div Oroda slot opens level 0 alone, a fresh basic one levels 0 and 20. Had part
        // of the truncated file been kept, levels 1 to 3 would be open too and diamonds would not
        // be 0.
        int[] abiertos = nombres == ProgressStreamNames.DivOroda ? [0] : [0, 20];
        Assert.Equal(abiertos, nuevo.Where(r => !r.bloqueado).Select(r => r.nivel));
        Assert.All(nuevo, r => Assert.Equal(0, r.diamantes));
        Assert.Contains(e.Log, l => l.Contains("slot 2", StringComparison.Ordinal) && l.Contains(".damaged", StringComparison.Ordinal));
        // The good slot beside it is read as it was, and saving the fresh slot is allowed.
        Assert.Equal(bueno, File.ReadAllBytes(e.Ruta(nombre.Replace('2', '1'))));
        // One flag per slot. The damaged slot must count as read as well, not just its neighbours.
        Assert.Equal([true, true, true], e.Avance.datosLeidos);
        Assert.Equal([true, true, true], e.Extras.datosLeidos);
    }

    [Fact]
    public void A_second_damaged_start_keeps_both_old_files()
    {
        // The folder is made here and passed in, so that it outlives both environments and the
        // second start finds what the first one left.
        var carpeta = Directory.CreateTempSubdirectory("quibbo-avance-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(carpeta, "AdvLevs1.gd"), "first");
            using (new EntornoAvance(carpeta: carpeta)) { }
            // This overwrites the fresh slot that the first start wrote. The name `.damaged` is
            // already taken by then, so the second file must get the suffix `.1` and leave the
            // first untouched.
            File.WriteAllText(Path.Combine(carpeta, "AdvLevs1.gd"), "second");
            using (new EntornoAvance(carpeta: carpeta)) { }
            Assert.Equal("first", File.ReadAllText(Path.Combine(carpeta, "AdvLevs1.gd.damaged")));
            Assert.Equal("second", File.ReadAllText(Path.Combine(carpeta, "AdvLevs1.gd.damaged.1")));
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    /// <summary>A good slot file whose library name's length prefix reads as a negative number.</summary>
    private static byte[] ConLongitudNegativa()
    {
        var bytes = ConProgreso(120, ProgressStreamNames.MundoBasico);
        // Header (17 bytes), then the library record: its code, its id (4 bytes) and the name's length.
        int longitud = 17 + 1 + 4;
        // Guards the offset of 22 computed above: if the header layout or the library name's
        // encoding changed, the test would stop here and not corrupt some other byte unnoticed.
        Assert.Equal(ProgressStreamNames.GameLibrary.Length, bytes[longitud]);
        // The length is stored in groups of seven bits, low group first, with the top bit meaning
        // that more follows. Four groups of ones and a last one of four bits make 32 one bits,
        // which is -1 as an int. One byte becomes five, so the rest is copied from `longitud + 1`.
        byte[] negativa = [0xFF, 0xFF, 0xFF, 0xFF, 0x0F];
        return [.. bytes[..longitud], .. negativa, .. bytes[(longitud + 1)..]];
    }

    [Fact]
    public void A_file_whose_decoder_fails_in_any_way_is_kept_aside_and_the_slot_saves_again()
    {
        var malo = ConLongitudNegativa();
        using var e = new EntornoAvance(antesDeCrear: carpeta => File.WriteAllBytes(Path.Combine(carpeta, "AdvLevs1.gd"), malo));

        Assert.Equal(malo, File.ReadAllBytes(e.Ruta("AdvLevs1.gd.damaged")));
        Assert.Equal([true, true, true], e.Avance.datosLeidos);
        // Level numbers here count from 1 and records from 0, so finishing level 21 with 2
        // diamonds must show in record 20. That level is open in a fresh basic slot, and the
        // record is read back from disk to prove that saving works again.
        e.Avance.SeleccionarSlot(1);
        e.TerminarNivel(SGestorDeJuego.MUNDOBASICO, 21, 2);
        Assert.Equal(2, SlotFile.Read(e.Ruta("AdvLevs1.gd"))[20].diamantes);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public async Task A_pipe_or_a_device_as_a_slot_file_is_kept_aside_at_once_and_the_slot_starts_afresh(string especial)
    {
        // The environment is built on another thread because its constructor does the reading: if
        // that blocked on the pipe, the test thread could still give up after the 20 seconds
        // below.
        var arranque = Task.Run(() =>
        {
            var entorno = new EntornoAvance(antesDeCrear: carpeta =>
            {
                var ruta = Path.Combine(carpeta, "AdvLevs2.gd");
                // `mkfifo` returns 0 on success; without this check a failed call would leave no
                // file, and the test would exercise a plain new slot.
                if (especial == "fifo") Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(ruta, Mono.Unix.Native.FilePermissions.DEFFILEMODE));
                else File.CreateSymbolicLink(ruta, "/dev/zero");
            });
            return entorno;
        });
        // A pipe blocks an ordinary read until someone writes (a hang fails with a time-out); a device never ends.
        using var e = await arranque.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.True(e.Avance.lecturaInicialTerminada);
        Assert.Equal([true, true, true], e.Avance.datosLeidos);
        // The second half covers the link to the device: `LinkTarget` describes the link itself,
        // whatever `File.Exists` makes of its target.
        Assert.True(File.Exists(e.Ruta("AdvLevs2.gd.damaged")) || new FileInfo(e.Ruta("AdvLevs2.gd.damaged")).LinkTarget != null);
        Assert.Equal([0, 20], SlotFile.Read(e.Ruta("AdvLevs2.gd")).Where(r => !r.bloqueado).Select(r => r.nivel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    public void A_short_or_empty_list_is_extended_from_the_creation_state(int registros)
    {
        // Record 0 is open in the basic list but locked in the Div Oroda one, unlike a fresh slot.
        // That difference shows below which records came from the file and which were filled in.
        var corta = ProgressStreamCodec.Encode(Enumerable.Range(0, registros).Select(i => new NivelAvance(i, 0, i > 0)).ToList(), ProgressStreamNames.MundoBasico);
        var cortaDivOroda = ProgressStreamCodec.Encode(Enumerable.Range(0, registros).Select(i => new NivelAvance(i, 0, true)).ToList(), ProgressStreamNames.DivOroda);
        using var e = new EntornoAvance(antesDeCrear: carpeta =>
        {
            File.WriteAllBytes(Path.Combine(carpeta, "AdvLevs1.gd"), corta);
            File.WriteAllBytes(Path.Combine(carpeta, "FC1.gd"), cortaDivOroda);
        });

        e.Avance.SeleccionarSlot(1);
        Assert.Equal(120, e.Avance.estadoNiveles1.Count);
        // The longest list here has 10 records, so record 20 always comes from the creation state,
        // which has it open.
        Assert.Equal([0, 20], e.Avance.estadoNiveles1.Where(r => !r.bloqueado).Select(r => r.nivel));
        Assert.Equal(Enumerable.Range(0, 120), e.Avance.estadoNiveles1.Select(r => r.nivel));
        // What the file says stays: a Div Oroda record 0 locked in the file is not reopened.
        int[] abiertos = registros == 0 ? [0] : [];
        Assert.Equal(abiertos, e.Extras.estadoNiveles1.Where(r => !r.bloqueado).Select(r => r.nivel));
        Assert.Equal(20, e.Avance.GetUltimoNivelDesbloqueado());
    }

    [Fact]
    public void A_shorter_file_is_read_and_extended_with_locked_records()
    {
        using var e = new EntornoAvance(antesDeCrear: carpeta =>
        {
            File.WriteAllBytes(Path.Combine(carpeta, "AdvLevs3.gd"), ConProgreso(30, ProgressStreamNames.MundoBasico));
            File.WriteAllBytes(Path.Combine(carpeta, "FC3.gd"), ConProgreso(5, ProgressStreamNames.DivOroda));
        });

        e.Avance.SeleccionarSlot(3);
        Assert.Equal(120, e.Avance.estadoNiveles3.Count);
        Assert.Equal(60, e.Extras.estadoNiveles3.Count);
        // Level 20 stays locked here: the file has 30 records, so its own record 20, which is
        // locked, wins over the creation state.
        Assert.Equal([0, 1, 2, 3], e.Avance.estadoNiveles3.Where(r => !r.bloqueado).Select(r => r.nivel));
        Assert.Equal([3, 3, 3], e.Avance.estadoNiveles3.Take(3).Select(r => r.diamantes));
        Assert.All(e.Avance.estadoNiveles3.Skip(30), r => Assert.Equal((r.nivel, 0, true), (r.nivel, r.diamantes, r.bloqueado)));
        Assert.Equal(Enumerable.Range(0, 60), e.Extras.estadoNiveles3.Select(r => r.nivel));
        // Nothing was lost: the area panels can read every position, and the first save writes it all.
        e.Avance.MundoCompletado(5);
        // Level 4 is record 3, the last open one. Finishing it triggers the save, after which the
        // file must match the full list of 120 in memory and not the 30 records it began with.
        e.TerminarNivel(SGestorDeJuego.MUNDOBASICO, 4, 1);
        Assert.Equal(e.Avance.estadoNiveles3, SlotFile.Read(e.Ruta("AdvLevs3.gd")));
    }

    [Fact]
    public void A_file_from_another_build_with_its_own_names_is_read()
    {
        var ajenos = new ProgressStreamNames("SGestorAvance+NivelAvance", "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        using var e = new EntornoAvance(antesDeCrear: carpeta =>
            File.WriteAllBytes(Path.Combine(carpeta, "AdvLevs1.gd"), ConProgreso(120, ajenos)));

        e.Avance.SeleccionarSlot(1);
        // These are the figures of `ConProgreso`: records 0 to 3 open, and 3 diamonds in each of
        // three levels. They prove that the foreign names did not make the store start afresh.
        Assert.Equal(3, e.Avance.GetUltimoNivelDesbloqueado());
        Assert.Equal(9, e.Avance.DiamantesConseguidos());
        Assert.Equal(new FilaSlotPartida("1", "9/60"), e.Avance.FilaSlot(1));

        // Written back under the names it was read with, so the program that wrote it still reads it;
        // the slots this run created keep ours.
        e.Avance.SeleccionarSlot(1);
        // Finishing level 4 opens record 4, which was locked in the file, so the unlocked record
        // below shows that the file was rewritten and not merely left alone.
        e.TerminarNivel(SGestorDeJuego.MUNDOBASICO, 4, 2);
        var (registros, nombres) = SlotFile.ReadWithNames(e.Ruta("AdvLevs1.gd"));
        Assert.Equal(ajenos, nombres);
        Assert.False(registros[4].bloqueado);
        // A search of the raw bytes, so that a name of ours left anywhere in the stream is caught,
        // even where the reader would not report it.
        Assert.Equal(-1, File.ReadAllBytes(e.Ruta("AdvLevs1.gd")).AsSpan().IndexOf("Quibbo"u8));
        Assert.Equal(ProgressStreamNames.MundoBasico, SlotFile.ReadWithNames(e.Ruta("AdvLevs2.gd")).Names);
        Assert.Equal(ProgressStreamNames.DivOroda, SlotFile.ReadWithNames(e.Ruta("FC1.gd")).Names);
    }

    [Fact]
    public void A_slot_whose_file_cannot_be_written_is_logged_and_play_goes_on()
    {
        // A folder where the file should be: every write of slot 1 fails.
        using var e = new EntornoAvance(antesDeCrear: carpeta => Directory.CreateDirectory(Path.Combine(carpeta, "AdvLevs1.gd")));

        Assert.True(e.Avance.lecturaInicialTerminada);
        Assert.Contains(e.Log, l => l.Contains("could not save", StringComparison.Ordinal) && l.Contains("slot 1", StringComparison.Ordinal));
        e.Avance.SeleccionarSlot(1);
        // The result must be kept in memory although the save behind it fails, and the failure
        // must not reach the caller as an exception.
        e.TerminarNivel(SGestorDeJuego.MUNDOBASICO, 21, 3);
        Assert.Equal(3, e.Avance.estadoNiveles1[20].diamantes);
        // A failing slot 1 must not stop start-up from creating the slots after it.
        Assert.True(File.Exists(e.Ruta("AdvLevs2.gd")));
    }
}
