using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Quibbo.Game.Game.Save;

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

    private const int ListId = 1;
    private const int LibraryId = 2;
    private const int ArrayId = 3;
    private const int FirstElementId = 4;

    private const byte RecordHeader = 0;
    private const byte RecordClassWithId = 1;
    private const byte RecordSystemClassWithMembersAndTypes = 4;
    private const byte RecordClassWithMembersAndTypes = 5;
    private const byte RecordBinaryArray = 7;
    private const byte RecordMemberReference = 9;
    private const byte RecordMessageEnd = 11;
    private const byte RecordBinaryLibrary = 12;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeClass = 4;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte ArraySingle = 0;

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
        using (var w = new BinaryWriter(ms, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write(RecordHeader);
            w.Write(ListId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(RecordBinaryLibrary);
            w.Write(LibraryId);
            w.Write(names.Library);

            w.Write(RecordSystemClassWithMembersAndTypes);
            w.Write(ListId);
            w.Write(names.ListClass);
            w.Write(3);
            w.Write("_items");
            w.Write("_size");
            w.Write("_version");
            w.Write(BinaryTypeClass);
            w.Write(BinaryTypePrimitive);
            w.Write(BinaryTypePrimitive);
            w.Write(names.ArrayClass);
            w.Write(LibraryId);
            w.Write(PrimitiveInt32);
            w.Write(PrimitiveInt32);
            w.Write(RecordMemberReference);
            w.Write(ArrayId);
            w.Write(count);
            w.Write(count);

            w.Write(RecordBinaryArray);
            w.Write(ArrayId);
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
    public static List<NivelAvance> Decode(ReadOnlySpan<byte> data)
    {
        try
        {
            using var ms = new MemoryStream(data.ToArray(), writable: false);
            return ReadList(NrbfDecoder.Decode(ms));
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or EndOfStreamException or DecoderFallbackException
                                      or InvalidOperationException or KeyNotFoundException or InvalidCastException)
        {
            // References are resolved as members are read, so a broken stream can fail here too.
            throw new ProgressFileException($"not a readable record stream ({e.Message})", e);
        }
    }

    private static List<NivelAvance> ReadList(SerializationRecord root)
    {
        if (root is not ClassRecord list || !list.HasMember("_items") || !list.HasMember("_size"))
        {
            throw new ProgressFileException("the stream's root is not a list");
        }
        if (list.GetRawValue("_size") is not int size || size < 0 || size > MaxRecords)
        {
            throw new ProgressFileException("the list's count is missing or out of range");
        }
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
                ReadMember(e, "nivel") is not int nivel ||
                ReadMember(e, "diamantes") is not int diamantes ||
                ReadMember(e, "bloqueado") is not bool bloqueado)
            {
                throw new ProgressFileException($"record {i} is not a progress record");
            }
            result.Add(new NivelAvance(nivel, diamantes, bloqueado));
        }
        return result;
    }

    private static object? ReadMember(ClassRecord record, string name) =>
        record.HasMember(name) ? record.GetRawValue(name) : null;
}
