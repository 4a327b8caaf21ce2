using Quibbo.Engine.Storage;

namespace Quibbo.Game.Management.Save;

/// <summary>Reads and writes one slot file in the data folder; writes always replace the file whole.</summary>
public static class SlotFile
{
    /// <summary>A slot file is a few kilobytes; anything far larger is not one of ours.</summary>
    public const long MaxBytes = 4 << 20;

    public static string PathOf(string dataFolder, string prefix, int slot) =>
        DataFiles.Resolve(dataFolder, prefix + slot + ".gd");

    /// <summary>Decodes the file; throws <see cref="ProgressFileException"/> when its content is not a list of records.</summary>
    public static List<NivelAvance> Read(string path) => ProgressStreamCodec.Decode(ReadCapped(path));

    /// <summary>Like <see cref="Read"/>, with the class and library names the file carries.</summary>
    public static (List<NivelAvance> Records, ProgressStreamNames? Names) ReadWithNames(string path) =>
        ProgressStreamCodec.DecodeWithNames(ReadCapped(path));

    /// <summary>
    /// The bytes of a slot or hint file. What is not a regular file, or is far too large, throws
    /// <see cref="ProgressFileException"/> (damaged); a failing disk throws its I/O exception.
    /// </summary>
    public static byte[] ReadCapped(string path)
    {
        try
        {
            return BoundedFile.ReadAllBytes(path, MaxBytes);
        }
        catch (DamagedFileException e)
        {
            throw new ProgressFileException(e.Message, e);
        }
    }

    /// <summary>Writes the file whole and returns the bytes written (for the copy in the sync folder).</summary>
    public static byte[] Write(string path, IReadOnlyList<NivelAvance> records, ProgressStreamNames names)
    {
        var bytes = ProgressStreamCodec.Encode(records, names);
        AtomicFile.WriteAllBytes(path, bytes);
        return bytes;
    }
}
