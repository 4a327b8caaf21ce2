using System.Formats.Nrbf;
using static Quibbo.Game.Management.Save.RecordStream;

namespace Quibbo.Game.Management.Save;

/// <summary>
/// The slot file format: a binary record stream whose root is a generic list of progress records
/// (members "_items", "_size", "_version"; elements with "nivel", "diamantes", "bloqueado").
/// Reading goes through the safe decoder, which never resolves or builds a type named in the file;
/// writing emits exactly the records such a list needs, nothing more.
/// </summary>
public static class ProgressStreamCodec
{
    /// <summary>Far above any world's level count; bounds what a hostile file can make us allocate.</summary>
    public const int MaxRecords = 1 << 16;

    private const int FirstElementId = ItemsId + 1;

    /// <summary>
    /// Encodes the records as a slot file. <paramref name="capacity"/> is the length of the element
    /// array (at least the count); the elements past the count are written as zero records.
    /// </summary>
    public static byte[] Encode(IReadOnlyList<NivelAvance> records, ProgressStreamNames names, int? capacity = null)
    {
        int count = records.Count;
        int length = capacity ?? count;
        if (length < count) throw new ArgumentOutOfRangeException(nameof(capacity), "the array cannot be shorter than the list");

        using var ms = new MemoryStream(64 + 16 * length);
        using (var w = RecordStream.Writer(ms))
        {
            RecordStream.WriteListStart(w, names.Library, names.ListClass, names.ArrayClass, count);

            w.Write(RecordBinaryArray);
            w.Write(ItemsId);
            w.Write(ArraySingle);
            w.Write(1);
            w.Write(length);
            w.Write(BinaryTypeClass);
            w.Write(names.ElementClass);
            w.Write(LibraryId);

            for (int i = 0; i < length; i++)
            {
                var r = i < count ? records[i] : default;
                if (i == 0)
                {
                    w.Write(RecordClassWithMembersAndTypes);
                    w.Write(FirstElementId);
                    w.Write(names.ElementClass);
                    w.Write(3);
                    w.Write("nivel");
                    w.Write("diamantes");
                    w.Write("bloqueado");
                    w.Write(BinaryTypePrimitive);
                    w.Write(BinaryTypePrimitive);
                    w.Write(BinaryTypePrimitive);
                    w.Write(PrimitiveInt32);
                    w.Write(PrimitiveInt32);
                    w.Write(PrimitiveBoolean);
                    w.Write(LibraryId);
                }
                else
                {
                    w.Write(RecordClassWithId);
                    w.Write(FirstElementId + i);
                    w.Write(FirstElementId);
                }
                w.Write(r.nivel);
                w.Write(r.diamantes);
                w.Write(r.bloqueado);
            }

            w.Write(RecordMessageEnd);
        }
        return ms.ToArray();
    }

    /// <summary>Decodes a slot file. Anything that is not a list of progress records throws <see cref="ProgressFileException"/>.</summary>
    public static List<NivelAvance> Decode(ReadOnlySpan<byte> data) => DecodeWithNames(data).Records;

    /// <summary>
    /// Decodes a slot file with the class and library names it carries (null when they are not a
    /// class of a library), so that the file is written back under the names it was read with.
    /// </summary>
    public static (List<NivelAvance> Records, ProgressStreamNames? Names) DecodeWithNames(ReadOnlySpan<byte> data) =>
        RecordStream.Decode(data, (root, _) => ReadList(root));

    private static (List<NivelAvance>, ProgressStreamNames?) ReadList(SerializationRecord root)
    {
        var (list, size) = RecordStream.ReadList(root, MaxRecords);
        if (list.GetRawValue("_items") is not SZArrayRecord<SerializationRecord> items)
        {
            throw new ProgressFileException("the list holds no array of records");
        }
        if (items.Length > MaxRecords)
        {
            throw new ProgressFileException($"the list's array is implausibly long ({items.Length})");
        }
        if (items.Length < size)
        {
            throw new ProgressFileException($"the list counts {size} records but its array holds {items.Length}");
        }

        var elements = items.GetArray(allowNulls: true);
        var result = new List<NivelAvance>(size);
        for (int i = 0; i < size; i++)
        {
            if (elements[i] is not ClassRecord e ||
                RecordStream.ReadMember(e, "nivel") is not int nivel ||
                RecordStream.ReadMember(e, "diamantes") is not int diamantes ||
                RecordStream.ReadMember(e, "bloqueado") is not bool bloqueado)
            {
                throw new ProgressFileException($"record {i} is not a progress record");
            }
            result.Add(new NivelAvance(nivel, diamantes, bloqueado));
        }
        return (result, RecordStream.NamesOf(items, ranks: 1));
    }
}
