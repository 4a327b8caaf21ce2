/*
 * Lets byte arrays serve as dictionary keys by content, where arrays would by default match only
 * the same instance.
 */
namespace Quibbo.Game.Solver;

/// <summary>Compares position keys by content.</summary>
public sealed class ByteKeyComparer : IEqualityComparer<byte[]>
{
    public static readonly ByteKeyComparer Instance = new();

    public bool Equals(byte[]? a, byte[]? b) => a.AsSpan().SequenceEqual(b);

    public int GetHashCode(byte[] key)
    {
        var h = new HashCode();
        h.AddBytes(key);
        return h.ToHashCode();
    }
}
