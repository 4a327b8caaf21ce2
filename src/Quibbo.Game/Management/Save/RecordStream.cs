using System.Formats.Nrbf;
using System.Text;

namespace Quibbo.Game.Management.Save;

/// <summary>
/// What the slot files and the acquired-hint file share: the binary record stream's record codes,
/// the opening records of a generic list, and the guarded decode of a stream whose root is a list.
/// </summary>
internal static class RecordStream
{
    public const int ListId = 1;
    public const int LibraryId = 2;
    /// <summary>The list's element array always follows the list.</summary>
    public const int ItemsId = 3;

    public const byte RecordHeader = 0;
    public const byte RecordClassWithId = 1;
    public const byte RecordSystemClassWithMembersAndTypes = 4;
    public const byte RecordClassWithMembersAndTypes = 5;
    public const byte RecordBinaryArray = 7;
    public const byte RecordMemberReference = 9;
    public const byte RecordObjectNull = 10;
    public const byte RecordMessageEnd = 11;
    public const byte RecordBinaryLibrary = 12;
    public const byte RecordObjectNullMultiple256 = 13;
    public const byte RecordObjectNullMultiple = 14;

    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeClass = 4;
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte ArraySingle = 0;
    public const byte ArrayJagged = 1;

    public static BinaryWriter Writer(MemoryStream ms) => new(ms, new UTF8Encoding(false), leaveOpen: true);

    /// <summary>
    /// The stream header, the library, and the list ("_items", "_size", "_version") whose items
    /// member refers to the array written next under <see cref="ItemsId"/>.
    /// </summary>
    public static void WriteListStart(BinaryWriter w, string library, string listClass, string itemsClass, int count)
    {
        w.Write(RecordHeader);
        w.Write(ListId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write(RecordBinaryLibrary);
        w.Write(LibraryId);
        w.Write(library);

        w.Write(RecordSystemClassWithMembersAndTypes);
        w.Write(ListId);
        w.Write(listClass);
        w.Write(3);
        w.Write("_items");
        w.Write("_size");
        w.Write("_version");
        w.Write(BinaryTypeClass);
        w.Write(BinaryTypePrimitive);
        w.Write(BinaryTypePrimitive);
        w.Write(itemsClass);
        w.Write(LibraryId);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(RecordMemberReference);
        w.Write(ItemsId);
        w.Write(count);
        w.Write(count);
    }

    /// <summary>Decodes a stream through the safe decoder; any failure to read it throws <see cref="ProgressFileException"/>.</summary>
    public static T Decode<T>(ReadOnlySpan<byte> data, Func<SerializationRecord, IReadOnlyDictionary<SerializationRecordId, SerializationRecord>, T> read)
    {
        try
        {
            using var ms = new MemoryStream(data.ToArray(), writable: false);
            var root = NrbfDecoder.Decode(ms, out var records);
            return read(root, records);
        }
        catch (Exception e) when (e is not ProgressFileException)
        {
            // The bytes are already in memory, so whatever the decoder or the reading of its records
            // throws (a negative string length makes its reader throw an IOException, references are
            // resolved as members are read) says the content is damaged, never that a disk failed.
            throw new ProgressFileException($"not a readable record stream ({e.Message})", e);
        }
    }

    /// <summary>The root as a list with its count, which must lie within 0..<paramref name="max"/>.</summary>
    public static (ClassRecord List, int Size) ReadList(SerializationRecord root, int max)
    {
        if (root is not ClassRecord list || !list.HasMember("_items") || !list.HasMember("_size"))
        {
            throw new ProgressFileException("the stream's root is not a list");
        }
        if (list.GetRawValue("_size") is not int size || size < 0 || size > max)
        {
            throw new ProgressFileException("the list's count is missing or out of range");
        }
        return (list, size);
    }

    /// <summary>
    /// The element class and library an array of <paramref name="ranks"/> dimensions names in the
    /// stream, so that a file from another program can be written back under its own names; null
    /// when they are not a class of a library.
    /// </summary>
    public static ProgressStreamNames? NamesOf(ArrayRecord array, int ranks)
    {
        var type = array.TypeName;
        for (int i = 0; i < ranks; i++)
        {
            if (!type.IsArray) return null;
            type = type.GetElementType();
        }
        return type.AssemblyName is { } library && !type.IsArray ? new ProgressStreamNames(type.FullName, library.FullName) : null;
    }

    public static object? ReadMember(ClassRecord record, string name) =>
        record.HasMember(name) ? record.GetRawValue(name) : null;
}
