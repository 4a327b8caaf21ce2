/*
 * Checks the progress file's binary format from both sides. Streams from the game's encoder are
 * read with the platform's NrbfDecoder and then with the game's own decoder, and streams built by
 * hand in FlujoAjeno show that foreign names and layouts are read too. Damaged streams must end in
 * a ProgressFileException or, where the damage leaves a valid stream, in a normal read. No other
 * exception may escape.
 */
using System.Formats.Nrbf;
using System.Text;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;

namespace Quibbo.Game.Tests.Management;

public class ProgressStreamCodecTests
{
    /// <summary>
    /// Varies the fields at different rates, so swapped or shifted values show up: diamonds run 0
    /// to 4 and repeat, and records 0, 3, 6 and so on are the open ones.
    /// </summary>
    private static List<NivelAvance> Registros(int n) =>
        Enumerable.Range(0, n).Select(i => new NivelAvance(i, i % 5, i % 3 != 0)).ToList();

    /// <summary>
    /// Number of records, array length and world. The sizes cover an empty list, arrays with spare
    /// room (2 in 4, 120 in 128) and full ones.
    /// </summary>
    public static TheoryData<int, int, bool> Tamanos => new()
    {
        { 0, 0, true },
        { 1, 1, true },
        { 2, 4, false },
        { 120, 128, true },
        { 60, 60, false },
    };

    [Theory]
    [MemberData(nameof(Tamanos))]
    public void Our_stream_decodes_with_the_safe_decoder_as_the_list_it_describes(int count, int capacity, bool basico)
    {
        var nombres = basico ? ProgressStreamNames.MundoBasico : ProgressStreamNames.DivOroda;
        var registros = Registros(count);
        var bytes = ProgressStreamCodec.Encode(registros, nombres, capacity);

        // Read first by a decoder that shares no code with the encoder, so an error made alike in
        // the game's own two halves cannot hide.
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes)));
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, root.RecordType);
        Assert.Equal(nombres.ListClass, root.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], root.MemberNames);
        Assert.Equal(count, root.GetInt32("_size"));
        var items = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(root.GetRawValue("_items"));
        Assert.Equal(capacity, items.Length);
        // Spare places must hold real records, since nulls are refused here. With 2 records in an
        // array of 4, elements 2 and 3 are default ones: level 0, no diamonds, not blocked.
        var elementos = items.GetArray(allowNulls: false);
        for (int i = 0; i < capacity; i++)
        {
            var e = Assert.IsAssignableFrom<ClassRecord>(elementos[i]);
            // The first element carries the class description, and the later ones only refer back
            // to it by id.
            Assert.Equal(i == 0 ? SerializationRecordType.ClassWithMembersAndTypes : SerializationRecordType.ClassWithId, e.RecordType);
            Assert.Equal(nombres.ElementClass, e.TypeName.FullName);
            Assert.Equal(nombres.Library, e.TypeName.AssemblyName!.FullName);
            var esperado = i < count ? registros[i] : default;
            Assert.Equal(esperado, new NivelAvance(e.GetInt32("nivel"), e.GetInt32("diamantes"), e.GetBoolean("bloqueado")));
        }

        Assert.Equal(registros, ProgressStreamCodec.Decode(bytes));
    }

    [Fact]
    public void A_stream_with_other_class_and_library_names_and_spare_capacity_reads()
    {
        // Laid out as another runtime's serializer writes a list of three such records: its own
        // names, object ids in another order, an array longer than the list and a change counter.
        var bytes = FlujoAjeno(
            listClass: "System.Collections.Generic.List`1[[SGestorAvance+NivelAvance, Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null]]",
            elementClass: "SGestorAvance+NivelAvance",
            library: "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
            elementos: [(0, 3, false), (1, 2, false), (2, 0, true), (0, 0, false)],
            count: 3);

        Assert.Equal(
            [new NivelAvance(0, 3, false), new NivelAvance(1, 2, false), new NivelAvance(2, 0, true)],
            ProgressStreamCodec.Decode(bytes));
    }

    /// <summary>
    /// Each case is a name, shown if its check fails, and a stream. The 17 bytes of the header case
    /// are one byte and four 4-byte integers, the first row that FlujoAjeno writes.
    /// </summary>
    public static TheoryData<string, byte[]> Danados => new()
    {
        { "empty", [] },
        { "text", Encoding.UTF8.GetBytes("nivel=1;diamantes=3") },
        { "header only", ProgressStreamCodec.Encode(Registros(3), ProgressStreamNames.MundoBasico)[..17] },
        { "no message end", ProgressStreamCodec.Encode(Registros(3), ProgressStreamNames.MundoBasico)[..^1] },
        { "count above the array", FlujoAjeno("L", "E", "Lib", [(0, 1, false)], count: 2) },
        { "negative count", FlujoAjeno("L", "E", "Lib", [(0, 1, false)], count: -1) },
        { "records without diamonds", FlujoAjeno("L", "E", "Lib", [(0, 1, false)], count: 1, nombreDiamantes: "estrellas") },
        { "diamonds as a flag", FlujoAjeno("L", "E", "Lib", [(0, 1, false)], count: 1, diamantesBooleanos: true) },
        { "root is a string", RaizCadena("AdvLevs") },
    };

    [Theory]
    [MemberData(nameof(Danados))]
    public void Anything_but_a_list_of_records_is_refused_as_a_bad_file(string caso, byte[] bytes)
    {
        // Assert.Throws accepts this exact type only, so an exception leaking from the decoder
        // below would fail the case.
        var e = Assert.Throws<ProgressFileException>(() => ProgressStreamCodec.Decode(bytes));
        Assert.False(string.IsNullOrEmpty(e.Message), caso);
    }

    [Fact]
    public void Every_truncation_and_every_single_byte_change_either_reads_or_is_refused_cleanly()
    {
        var bytes = ProgressStreamCodec.Encode(Registros(4), ProgressStreamNames.MundoBasico, 5);
        // Each shorter prefix must be refused, from no bytes at all up to the stream without its
        // last byte. None may pass as a shorter list.
        for (int n = 0; n < bytes.Length; n++)
        {
            Assert.Throws<ProgressFileException>(() => ProgressStreamCodec.Decode(bytes[..n]));
        }
        // Record kinds, type codes and length bytes are where a decoder trips.
        foreach (byte valor in new byte[] { 0x00, 0x01, 0x02, 0x05, 0x07, 0x08, 0x09, 0x0B, 0x0C, 0x7F, 0x80, 0xFF })
        {
            for (int i = 0; i < bytes.Length; i++)
            {
                var copia = (byte[])bytes.Clone();
                copia[i] = valor;
                LeeORechaza(copia);
            }
        }
        // The fixed seed gives the same 3000 damaged copies in each run, so a failure can be
        // repeated.
        var azar = new Random(1234);
        for (int k = 0; k < 3000; k++)
        {
            var copia = (byte[])bytes.Clone();
            // Changes two to five bytes, as the upper bound of Next is exclusive. The same
            // position may be hit twice.
            for (int j = azar.Next(2, 6); j > 0; j--) copia[azar.Next(copia.Length)] = (byte)azar.Next(256);
            LeeORechaza(copia);
        }
    }

    /// <summary>
    /// A changed byte may only alter a number and still read well, so both outcomes pass. Only the
    /// refusal is caught; another exception goes through and fails the test.
    /// </summary>
    private static void LeeORechaza(byte[] bytes)
    {
        try
        {
            ProgressStreamCodec.Decode(bytes);
        }
        catch (ProgressFileException)
        {
        }
    }

    /// <summary>Writes a list of records record by record, independently of the game's writer.</summary>
    private static byte[] FlujoAjeno(
        string listClass, string elementClass, string library, (int nivel, int diamantes, bool bloqueado)[] elementos, int count,
        string nombreDiamantes = "diamantes", bool diamantesBooleanos = false)
    {
        // Ids that tie the stream together: the header names the list as root, the list points to
        // the array, and the elements' class points to the library. They must differ from each
        // other and from the element ids.
        const int libraryId = 3, listId = 1, arrayId = 2;
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms, new UTF8Encoding(false));
        w.Write((byte)0); w.Write(listId); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(libraryId); w.Write(library);
        w.Write((byte)4); w.Write(listId); w.Write(listClass); w.Write(3);
        w.Write("_items"); w.Write("_size"); w.Write("_version");
        w.Write((byte)4); w.Write((byte)0); w.Write((byte)0);
        w.Write(elementClass + "[]"); w.Write(libraryId);
        w.Write((byte)8); w.Write((byte)8);
        // The count is written as given, while the array length comes from elementos. That lets a
        // caller make the two disagree, as the cases with count 2 and -1 do for one element.
        w.Write((byte)9); w.Write(arrayId); w.Write(count); w.Write(7);
        w.Write((byte)7); w.Write(arrayId); w.Write((byte)0); w.Write(1); w.Write(elementos.Length);
        w.Write((byte)4); w.Write(elementClass); w.Write(libraryId);
        for (int i = 0; i < elementos.Length; i++)
        {
            // Elements get the ids 100, 110, 120 and so on. The first writes the class and field
            // names, and the others give their own id and then 100 to reuse them.
            int id = 100 + 10 * i;
            if (i == 0)
            {
                w.Write((byte)5); w.Write(id); w.Write(elementClass); w.Write(3);
                w.Write("nivel"); w.Write(nombreDiamantes); w.Write("bloqueado");
                w.Write((byte)0); w.Write((byte)0); w.Write((byte)0);
                // The declared type changes together with the value written below, so the flag
                // case stays a well-formed stream whose only fault is the type of that field.
                w.Write((byte)8); w.Write((byte)(diamantesBooleanos ? 1 : 8)); w.Write((byte)1);
                w.Write(libraryId);
            }
            else
            {
                w.Write((byte)1); w.Write(id); w.Write(100);
            }
            w.Write(elementos[i].nivel);
            if (diamantesBooleanos) w.Write(elementos[i].diamantes != 0);
            else w.Write(elementos[i].diamantes);
            w.Write(elementos[i].bloqueado);
        }
        w.Write((byte)11);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// A complete, well-formed stream whose root object is a string, so it is refused for what it
    /// holds and not for how it is built.
    /// </summary>
    private static byte[] RaizCadena(string s)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms, new UTF8Encoding(false));
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)6); w.Write(1); w.Write(s);
        w.Write((byte)11);
        w.Flush();
        return ms.ToArray();
    }
}
