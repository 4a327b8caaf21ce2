using System.Formats.Nrbf;
using Quibbo.Game.Game.Save;
using static Quibbo.Game.Game.Save.RecordStream;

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
    public const string WorldClass = ElementClass + "[]";
    public const string ListClass = $"System.Collections.Generic.List`1[[{WorldClass}, {ProgressStreamNames.GameLibrary}]]";

    private const int FirstWorldId = ItemsId + 1;

    /// <summary>Encodes the world arrays as the list a grown <c>List</c> would hold (capacity 4 for two worlds).</summary>
    public static byte[] Encode(IReadOnlyList<PistasAdquiridasNivel[]> worlds)
    {
        int count = worlds.Count;
        int capacity = count == 0 ? 0 : Math.Max(4, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count));
        using var ms = new MemoryStream();
        using (var w = RecordStream.Writer(ms))
        {
            RecordStream.WriteListStart(w, ProgressStreamNames.GameLibrary, ListClass, WorldClass + "[]", count);

            // The list's element array: references to the world arrays, nulls for the spare capacity.
            w.Write(RecordBinaryArray);
            w.Write(ItemsId);
            w.Write(ArrayJagged);
            w.Write(1);
            w.Write(capacity);
            w.Write(BinaryTypeClass);
            w.Write(WorldClass);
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
                w.Write(ElementClass);
                w.Write(LibraryId);
                foreach (var e in world)
                {
                    int id = nextId++;
                    if (metadataId == 0)
                    {
                        metadataId = id;
                        w.Write(RecordClassWithMembersAndTypes);
                        w.Write(id);
                        w.Write(ElementClass);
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
    public static List<PistasAdquiridasNivel[]> Decode(ReadOnlySpan<byte> data) => RecordStream.Decode(data, ReadList);

    private static List<PistasAdquiridasNivel[]> ReadList(SerializationRecord root)
    {
        var (list, size) = RecordStream.ReadList(root, MaxWorlds);
        var items = Elements(list.GetRawValue("_items"), MaxWorlds, "the list's array");
        if (items.Length < size) throw new ProgressFileException($"the list counts {size} worlds but its array holds {items.Length}");

        var result = new List<PistasAdquiridasNivel[]>(size);
        for (int i = 0; i < size; i++)
        {
            var levels = Elements(items[i], MaxLevels, $"world {i}");
            var world = new PistasAdquiridasNivel[levels.Length];
            for (int n = 0; n < levels.Length; n++)
            {
                if (levels[n] is not ClassRecord e ||
                    RecordStream.ReadMember(e, "diamantes") is not bool diamantes ||
                    RecordStream.ReadMember(e, "hechizos") is not bool hechizos ||
                    RecordStream.ReadMember(e, "cubos") is not bool cubos)
                {
                    throw new ProgressFileException($"entry {n} of world {i} is not an acquired-hint record");
                }
                world[n] = new PistasAdquiridasNivel(diamantes, hechizos, cubos);
            }
            result.Add(world);
        }
        return result;
    }

    /// <summary>The records of a one-dimensional array, whether the stream wrote it as plain or jagged.</summary>
    private static SerializationRecord?[] Elements(object? value, int max, string what)
    {
        if (value is not ArrayRecord array || array.Rank != 1) throw new ProgressFileException($"{what} is not an array of records");
        if (array.Lengths[0] > max) throw new ProgressFileException($"{what} is implausibly long ({array.Lengths[0]})");
        if (array is SZArrayRecord<SerializationRecord> plain) return plain.GetArray(allowNulls: true);
        // The decoder hands out a jagged array's rows only for the exact array type it names.
        if (!array.TypeNameMatches(typeof(PistasAdquiridasNivel[][]))) throw new ProgressFileException($"{what} is not an array of acquired-hint arrays");
        return array.GetArray(typeof(PistasAdquiridasNivel[][]), allowNulls: true) is ArrayRecord?[] rows
            ? rows
            : throw new ProgressFileException($"{what} is not an array of records");
    }
}
