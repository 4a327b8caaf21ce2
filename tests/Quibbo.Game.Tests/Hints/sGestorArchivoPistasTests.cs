/*
 * Exercises how taken hints are stored in Pts.gd, checking both the arrays the manager holds in
 * memory and the bytes on disk, decoded with HintStreamCodec. Partida.SoloGestores builds the
 * managers without reading the file; the first Step does that. A test therefore plants its own
 * bytes between the two calls, and anything planted later would miss the read. Which flag an
 * unlock call sets depends on the world and level selected at that moment.
 */
using System.Formats.Nrbf;
using Quibbo.Game.Hints;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Hints;

/// <summary>
/// The manager is reached through a static Instance, and tests in one xUnit collection do not run
/// in parallel with each other, so they cannot swap it under one another.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class sGestorArchivoPistasTests
{
    private static string Ruta(Partida p) => Path.Combine(p.Carpeta, "Pts.gd");

    /// <summary>
    /// The unlock and query calls take no level argument and read this selection instead, so it has
    /// to be set before each of them. Levels count from 1 while the stored arrays count from 0:
    /// level 3 is entry 2.
    /// </summary>
    private static void Seleccionar(Partida p, int mundo, int nivel)
    {
        p.Juego.mundoSeleccionado = mundo;
        p.Juego.nivelSeleccionado = nivel;
    }

    [Fact]
    public void A_first_start_writes_two_untaken_worlds_and_taken_hints_survive_a_restart()
    {
        using var p = Partida.SoloGestores();
        p.Step();
        var mundos = HintStreamCodec.Decode(File.ReadAllBytes(Ruta(p)));
        // The basic world comes first with 120 entries, Div Oroda second with 60; the other tests
        // rely on this order when they index the decoded list.
        Assert.Equal([120, 60], mundos.Select(m => m.Length));
        Assert.All(mundos.SelectMany(m => m), e => Assert.Equal(default, e));

        var a = sGestorArchivoPistas.Instance!;
        Seleccionar(p, SGestorDeJuego.MUNDODIVORODA, 3);
        a.DesbloquearPistaHechizos();
        Seleccionar(p, SGestorDeJuego.MUNDOBASICO, 3);
        a.DesbloquearPistaDiamantes();
        Seleccionar(p, 3, 3); // a world without hints records nothing
        a.DesbloquearPistaCubos();

        using var q = p.Reabrir();
        q.Step();
        // Fetched again because the earlier reference belongs to the run that was started before
        // the reopening.
        var b = sGestorArchivoPistas.Instance!;
        // The constructor takes diamonds, spells, rocks in that order, so the middle flag is the
        // spell hint taken in level 3.
        Assert.Equal(new PistasAdquiridasNivel(false, true, false), b.desbloqueadasDivOroda[2]);
        Assert.Equal(new PistasAdquiridasNivel(true, false, false), b.desbloqueadasMundoBasico[2]);
        // Exactly one entry set in each world also shows that the unlock made with world 3
        // selected did not land in either array.
        Assert.Equal(1, b.desbloqueadasMundoBasico.Count(e => e != default));
        Assert.Equal(1, b.desbloqueadasDivOroda.Count(e => e != default));
        Seleccionar(q, SGestorDeJuego.MUNDODIVORODA, 3);
        Assert.True(b.DesbloqueadaPistaHechizos());
        Assert.False(b.DesbloqueadaPistaCubos());
        Seleccionar(q, 3, 3);
        Assert.False(b.DesbloqueadaPistaHechizos());
    }

    [Fact]
    public void A_file_with_only_the_basic_world_leaves_div_oroda_untaken()
    {
        using var p = Partida.SoloGestores();
        var basico = new PistasAdquiridasNivel[120];
        basico[3] = new PistasAdquiridasNivel(false, false, true);
        // The encoded list holds a single array, so the 60 Div Oroda entries checked below have to
        // be supplied by the reader.
        File.WriteAllBytes(Ruta(p), HintStreamCodec.Encode([basico]));
        p.Step();
        var a = sGestorArchivoPistas.Instance!;
        Assert.True(a.desbloqueadasMundoBasico[3].cubos);
        Assert.Equal(60, a.desbloqueadasDivOroda.Length);
        Assert.All(a.desbloqueadasDivOroda, e => Assert.Equal(default, e));
    }

    /// <summary>
    /// Each case fails at a different depth: no bytes at all, a valid stream cut after 300 bytes,
    /// bytes in no stream format, and the intact output of another codec, which holds progress
    /// records instead of hints.
    /// </summary>
    public static TheoryData<string, byte[]> Danados() => new()
    {
        { "empty", [] },
        { "truncated", HintStreamCodec.Encode([new PistasAdquiridasNivel[120], new PistasAdquiridasNivel[60]])[..300] },
        { "text", "not a hint file"u8.ToArray() },
        { "a save slot", ProgressStreamCodec.Encode([new NivelAvance(0, 3, false)], ProgressStreamNames.MundoBasico) },
    };

    [Theory]
    [MemberData(nameof(Danados))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_one_written(string caso, byte[] bytes)
    {
        using var p = Partida.SoloGestores();
        File.WriteAllBytes(Ruta(p), bytes);
        p.Step();
        Assert.True(File.Exists(Ruta(p) + ".damaged"), caso);
        // The copy set aside must match byte for byte, so nothing of the player's file is lost
        // when the fresh one takes its place.
        Assert.Equal(bytes, File.ReadAllBytes(Ruta(p) + ".damaged"));
        Assert.Equal(2, HintStreamCodec.Decode(File.ReadAllBytes(Ruta(p))).Count);
        Assert.Contains(p.Log, l => l.Contains("damaged", StringComparison.Ordinal));

        // And the fresh file takes hints as usual.
        sGestorArchivoPistas.Instance!.DesbloquearPistaCubos();
        // No level was selected here, so the flag lands on the starting selection, level 1 of the
        // basic world.
        Assert.True(HintStreamCodec.Decode(File.ReadAllBytes(Ruta(p)))[0][0].cubos);
    }

    [Fact]
    public void Nothing_is_written_before_the_file_is_read_and_a_hint_taken_meanwhile_is_kept()
    {
        using var p = Partida.SoloGestores();
        var antes = new PistasAdquiridasNivel[120];
        antes[9] = new PistasAdquiridasNivel(true, false, false);
        byte[] guardado = HintStreamCodec.Encode([antes, new PistasAdquiridasNivel[60]]);
        File.WriteAllBytes(Ruta(p), guardado);

        Seleccionar(p, SGestorDeJuego.MUNDOBASICO, 1);
        sGestorArchivoPistas.Instance!.DesbloquearPistaCubos();
        // Writing now would replace the stored flag of level 10 with an array that has never seen
        // it, so the unlock stays in memory until the read.
        Assert.Equal(guardado, File.ReadAllBytes(Ruta(p)));

        // The step reads the file and merges it with what was taken meanwhile: entry 9 comes from
        // disk, entry 0 from memory, and both are written out.
        p.Step();
        var leido = HintStreamCodec.Decode(File.ReadAllBytes(Ruta(p)))[0];
        Assert.True(leido[9].diamantes);
        Assert.True(leido[0].cubos);
    }

    [Fact]
    public void The_stream_is_a_list_of_two_world_arrays_in_a_jagged_array_with_spare_capacity()
    {
        var basico = new PistasAdquiridasNivel[120];
        basico[119] = new PistasAdquiridasNivel(true, true, true);
        byte[] bytes = HintStreamCodec.Encode([basico, new PistasAdquiridasNivel[60]]);

        // Decoded with the platform's own reader, so the layout is checked independently of
        // HintStreamCodec.
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes)));
        Assert.StartsWith("System.Collections.Generic.List`1", root.TypeName.FullName, StringComparison.Ordinal);
        Assert.Equal(2, root.GetInt32("_size"));
        var items = Assert.IsAssignableFrom<ArrayRecord>(root.GetRawValue("_items"));
        // The backing array has four slots for a list of two, which leaves two trailing nulls.
        Assert.Equal(4, items.Lengths[0]);
        // The stream header takes 17 bytes, one for the record type and four 4-byte integers, so
        // index 17 is where the next record starts.
        Assert.Equal(SerializationRecordType.BinaryLibrary, (SerializationRecordType)bytes[17]);
        Assert.Equal((byte)SerializationRecordType.MessageEnd, bytes[^1]);

        var mundos = HintStreamCodec.Decode(bytes);
        Assert.Equal(basico, mundos[0]);
        Assert.All(mundos[1], e => Assert.Equal(default, e));
    }

    private static readonly ProgressStreamNames Ajenos = new("PistasAdquiridasNivel", "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");

    /// <summary>
    /// The hint file as the reference serializer writes it: the other program's class and library
    /// names, and the list's spare capacity as one run of nulls.
    /// </summary>
    private static byte[] ComoLaReferencia(PistasAdquiridasNivel[] basico)
    {
        var bytes = HintStreamCodec.Encode([basico, new PistasAdquiridasNivel[60]], Ajenos);
        // Each of the two spare slots is a one-byte null record; including the array record that
        // follows them in the pattern pins the match to the end of the list's backing array.
        int nulos = bytes.AsSpan().IndexOf([(byte)SerializationRecordType.ObjectNull, (byte)SerializationRecordType.ObjectNull, (byte)SerializationRecordType.BinaryArray]);
        Assert.True(nulos > 0);
        // A run of nulls is a type byte plus a count byte, here 2. It fills exactly the two bytes
        // it replaces, so the rest of the stream keeps its place.
        bytes[nulos] = (byte)SerializationRecordType.ObjectNullMultiple256;
        bytes[nulos + 1] = 2;
        return bytes;
    }

    [Fact]
    public void A_file_from_the_reference_serializer_is_read_whole_and_written_back_under_its_own_names()
    {
        using var p = Partida.SoloGestores();
        var basico = new PistasAdquiridasNivel[120];
        basico[6] = new PistasAdquiridasNivel(true, false, true);
        File.WriteAllBytes(Ruta(p), ComoLaReferencia(basico));
        p.Step();

        var a = sGestorArchivoPistas.Instance!;
        Assert.False(File.Exists(Ruta(p) + ".damaged"), string.Join("\n", p.Log));
        Assert.Equal(basico[6], a.desbloqueadasMundoBasico[6]);
        Seleccionar(p, SGestorDeJuego.MUNDODIVORODA, 2);
        a.DesbloquearPistaHechizos();

        var (mundos, nombres) = HintStreamCodec.DecodeWithNames(File.ReadAllBytes(Ruta(p)));
        Assert.Equal(Ajenos, nombres);
        Assert.Equal(basico[6], mundos[0][6]);
        Assert.True(mundos[1][1].hechizos);
        // Neither the class name nor the library name of this program may leak into a file that
        // arrived under other names.
        Assert.Equal(-1, File.ReadAllBytes(Ruta(p)).AsSpan().IndexOf("Quibbo"u8));
    }

    [Fact]
    public void A_file_we_create_carries_our_names()
    {
        using var p = Partida.SoloGestores();
        p.Step();
        Assert.Equal(HintStreamCodec.OurNames, HintStreamCodec.DecodeWithNames(File.ReadAllBytes(Ruta(p))).Names);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public async Task A_pipe_or_a_device_as_the_hint_file_is_kept_aside_without_hanging_the_start(string especial)
    {
        // Opening a pipe that has no writer blocks, and reading /dev/zero never reaches an end.
        // Running the start on another thread with a 20-second limit turns such a hang into a
        // failed test.
        var p = await Task.Run(() =>
        {
            var partida = Partida.SoloGestores();
            if (especial == "fifo") Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(Ruta(partida), Mono.Unix.Native.FilePermissions.DEFFILEMODE));
            else File.CreateSymbolicLink(Ruta(partida), "/dev/zero");
            partida.Step();
            return partida;
        }).WaitAsync(TimeSpan.FromSeconds(20));
        using (p)
        {
            Assert.True(sGestorArchivoPistas.Instance!.datosLeidos);
            Assert.Contains(p.Log, l => l.Contains("not a regular file", StringComparison.Ordinal));
            // Reading the path to its end now works, so a regular file with both worlds has
            // replaced the pipe or link.
            Assert.Equal(2, HintStreamCodec.Decode(File.ReadAllBytes(Ruta(p))).Count);
        }
    }
}
