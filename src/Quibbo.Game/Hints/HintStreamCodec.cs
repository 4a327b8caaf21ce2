using System.Buffers.Binary;
using System.Formats.Nrbf;
using Quibbo.Game.Management.Save;
using static Quibbo.Game.Management.Save.RecordStream;

namespace Quibbo.Game.Hints;

/// <summary>
/// The acquired-hint file format: a binary record stream whose root is a generic list of per-world
/// arrays of <see cref="PistasAdquiridasNivel"/> (members "_items", "_size", "_version"; elements with
/// "diamantes", "hechizos", "cubos"). Same record style as the slot files: read through the safe
/// decoder, which never resolves a type named in the file; written record by record.
/// </summary>
public static class HintStreamCodec
{
    /// <summary>Far above any world's level count; bounds what a hostile file can make us allocate.</summary>
    public const int MaxLevels = 1 << 16;

    /// <summary>A list of worlds never holds more than a handful.</summary>
    public const int MaxWorlds = 64;

    public const string ElementClass = "Quibbo.Game.Hints.PistasAdquiridasNivel";

    /// <summary>The names of the files we create.</summary>
    public static readonly ProgressStreamNames OurNames = new(ElementClass, ProgressStreamNames.GameLibrary);

    private const int FirstWorldId = ItemsId + 1;

    /// <summary>Encodes the world arrays as the list a grown <c>List</c> would hold (capacity 4 for two worlds).</summary>
    public static byte[] Encode(IReadOnlyList<PistasAdquiridasNivel[]> worlds, ProgressStreamNames? names = null)
    {
        names ??= OurNames;
        string worldClass = names.ElementClass + "[]";
        string listClass = $"System.Collections.Generic.List`1[[{worldClass}, {names.Library}]]";
        int count = worlds.Count;
        int capacity = count == 0 ? 0 : Math.Max(4, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count));
        using var ms = new MemoryStream();
        using (var w = RecordStream.Writer(ms))
        {
            RecordStream.WriteListStart(w, names.Library, listClass, worldClass + "[]", count);

            // The list's element array: references to the world arrays, nulls for the spare capacity.
            w.Write(RecordBinaryArray);
            w.Write(ItemsId);
            w.Write(ArrayJagged);
            w.Write(1);
            w.Write(capacity);
            w.Write(BinaryTypeClass);
            w.Write(worldClass);
            w.Write(LibraryId);
            for (int i = 0; i < count; i++)
            {
                w.Write(RecordMemberReference);
                w.Write(FirstWorldId + i);
            }
            for (int i = count; i < capacity; i++) w.Write(RecordObjectNull);

            int nextId = FirstWorldId + count;
            int metadataId = 0;
            for (int i = 0; i < count; i++)
            {
                var world = worlds[i];
                w.Write(RecordBinaryArray);
                w.Write(FirstWorldId + i);
                w.Write(ArraySingle);
                w.Write(1);
                w.Write(world.Length);
                w.Write(BinaryTypeClass);
                w.Write(names.ElementClass);
                w.Write(LibraryId);
                foreach (var e in world)
                {
                    int id = nextId++;
                    if (metadataId == 0)
                    {
                        metadataId = id;
                        w.Write(RecordClassWithMembersAndTypes);
                        w.Write(id);
                        w.Write(names.ElementClass);
                        w.Write(3);
                        w.Write("diamantes");
                        w.Write("hechizos");
                        w.Write("cubos");
                        w.Write(BinaryTypePrimitive);
                        w.Write(BinaryTypePrimitive);
                        w.Write(BinaryTypePrimitive);
                        w.Write(PrimitiveBoolean);
                        w.Write(PrimitiveBoolean);
                        w.Write(PrimitiveBoolean);
                        w.Write(LibraryId);
                    }
                    else
                    {
                        w.Write(RecordClassWithId);
                        w.Write(id);
                        w.Write(metadataId);
                    }
                    w.Write(e.diamantes);
                    w.Write(e.hechizos);
                    w.Write(e.cubos);
                }
            }

            w.Write(RecordMessageEnd);
        }
        return ms.ToArray();
    }

    /// <summary>Decodes the file's world arrays, in order. Anything else throws <see cref="ProgressFileException"/>.</summary>
    public static List<PistasAdquiridasNivel[]> Decode(ReadOnlySpan<byte> data) => DecodeWithNames(data).Worlds;

    /// <summary>
    /// Decodes the file with the class and library names it carries (null when they are not a class
    /// of a library), so that the file is written back under the names it was read with.
    /// </summary>
    public static (List<PistasAdquiridasNivel[]> Worlds, ProgressStreamNames? Names) DecodeWithNames(ReadOnlySpan<byte> data) =>
        RecordStream.Decode(SpellOutNullRuns(data), ReadList);

    /// <summary>
    /// The reference serializer writes the list's spare capacity as one run of nulls (a record for
    /// 2 to 255 nulls, or for any number), which the decoder refuses inside a jagged array. The run
    /// is spelled out as single null records, which mean the same; nothing else is touched.
    /// </summary>
    internal static ReadOnlySpan<byte> SpellOutNullRuns(ReadOnlySpan<byte> data)
    {
        int start = JaggedElements(data, out int length);
        if (start < 0) return data;
        var output = new List<byte>(data.Length + 64);
        output.AddRange(data[..start]);
        int i = start, seen = 0;
        bool changed = false;
        while (seen < length && i < data.Length)
        {
            int run = 0, size = 0;
            switch (data[i])
            {
                case RecordMemberReference when i + 5 <= data.Length:
                    output.AddRange(data.Slice(i, 5));
                    i += 5;
                    seen++;
                    continue;
                case RecordObjectNull:
                    output.Add(RecordObjectNull);
                    i++;
                    seen++;
                    continue;
                case RecordObjectNullMultiple256 when i + 2 <= data.Length:
                    (run, size) = (data[i + 1], 2);
                    break;
                case RecordObjectNullMultiple when i + 5 <= data.Length:
                    (run, size) = (BinaryPrimitives.ReadInt32LittleEndian(data[(i + 1)..]), 5);
                    break;
            }
            if (size == 0 || run < 1 || run > length - seen) break;
            for (int n = 0; n < run; n++) output.Add(RecordObjectNull);
            i += size;
            seen += run;
            changed = true;
        }
        if (!changed) return data;
        output.AddRange(data[i..]);
        return output.ToArray();
    }

    /// <summary>Where the elements of the first jagged array of classes begin (-1 when there is none), and its length.</summary>
    private static int JaggedElements(ReadOnlySpan<byte> data, out int length)
    {
        length = 0;
        for (int i = 0; i + 16 < data.Length; i++)
        {
            if (data[i] != RecordBinaryArray || data[i + 5] != ArrayJagged || BinaryPrimitives.ReadInt32LittleEndian(data[(i + 6)..]) != 1) continue;
            length = BinaryPrimitives.ReadInt32LittleEndian(data[(i + 10)..]);
            if (length < 0 || length > MaxWorlds || data[i + 14] != BinaryTypeClass) continue;
            // The element class name (a 7-bit length, then its bytes), then its library's id.
            int at = i + 15, nameLength = 0, shift = 0;
            while (at < data.Length && shift < 35)
            {
                byte b = data[at++];
                nameLength |= (b & 0x7F) << shift;
                shift += 7;
                if ((b & 0x80) == 0) break;
            }
            long elements = (long)at + nameLength + 4;
            if (nameLength < 0 || elements > data.Length) continue;
            return (int)elements;
        }
        return -1;
    }

    /// <summary>By the records' shape alone: the class and library names may be anyone's.</summary>
    private static (List<PistasAdquiridasNivel[]>, ProgressStreamNames?) ReadList(SerializationRecord root, IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records)
    {
        var (list, size) = RecordStream.ReadList(root, MaxWorlds);
        if (list.GetRawValue("_items") is not ArrayRecord items || items.Rank != 1) throw new ProgressFileException("the list's array is not an array of records");
        if (items.Lengths[0] > MaxWorlds) throw new ProgressFileException($"the list's array is implausibly long ({items.Lengths[0]})");
        if (items.Lengths[0] < size) throw new ProgressFileException($"the list counts {size} worlds but its array holds {items.Lengths[0]}");

        var rows = WorldArrays(items, records, size);
        var result = new List<PistasAdquiridasNivel[]>(size);
        for (int i = 0; i < size; i++)
        {
            if (rows[i] is not SZArrayRecord<SerializationRecord> world) throw new ProgressFileException($"world {i} is not an array of records");
            if (world.Length > MaxLevels) throw new ProgressFileException($"world {i} is implausibly long ({world.Length})");
            var levels = world.GetArray(allowNulls: true);
            var entries = new PistasAdquiridasNivel[levels.Length];
            for (int n = 0; n < levels.Length; n++)
            {
                if (levels[n] is not ClassRecord e ||
                    RecordStream.ReadMember(e, "diamantes") is not bool diamantes ||
                    RecordStream.ReadMember(e, "hechizos") is not bool hechizos ||
                    RecordStream.ReadMember(e, "cubos") is not bool cubos)
                {
                    throw new ProgressFileException($"entry {n} of world {i} is not an acquired-hint record");
                }
                entries[n] = new PistasAdquiridasNivel(diamantes, hechizos, cubos);
            }
            result.Add(entries);
        }
        return (result, RecordStream.NamesOf(items, ranks: 2));
    }

    /// <summary>
    /// The first <paramref name="size"/> rows of the list's array. The decoder hands out a jagged
    /// array's rows only for the exact array type it names, which a file written by another program
    /// does not name; but its rows are the one-dimensional arrays of records that follow it in the
    /// stream, in order, and the decoder keeps every record in the order it was read.
    /// </summary>
    private static SerializationRecord?[] WorldArrays(ArrayRecord items, IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records, int size)
    {
        if (items is SZArrayRecord<SerializationRecord> plain) return plain.GetArray(allowNulls: true);
        var rows = records.Values
            .SkipWhile(r => !ReferenceEquals(r, items))
            .Skip(1)
            .Where(r => r is SZArrayRecord<SerializationRecord>)
            .Take(size)
            .ToArray<SerializationRecord?>();
        if (rows.Length < size) throw new ProgressFileException($"the list counts {size} worlds but the file holds {rows.Length}");
        return rows;
    }
}
