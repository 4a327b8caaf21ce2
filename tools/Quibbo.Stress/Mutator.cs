namespace Quibbo.Stress;

/// <summary>
/// Damages a good file the ways disks, kills and curious players do: flipped bits, stray bytes,
/// cuts, inserted and repeated runs, and the values that trip length fields (negative lengths,
/// huge counts). The same seed gives the same cases.
/// </summary>
public sealed class Mutator(int seed)
{
    private static readonly byte[][] NegativeLengths = [[0xFF, 0xFF, 0xFF, 0xFF, 0x0F], [0x80, 0x80, 0x80, 0x80, 0x08], [0xFF, 0xFF, 0xFF, 0xFF, 0x07]];
    private static readonly int[] Extremes = [0, -1, 1, int.MaxValue, int.MinValue, 0x10000, 0x7FFF, 255];

    private readonly Random _random = new(seed);

    public byte[] Damage(byte[] good)
    {
        var data = new List<byte>(good);
        int changes = _random.Next(4) == 0 ? _random.Next(2, 6) : 1;
        for (int i = 0; i < changes; i++) Once(data);
        return data.ToArray();
    }

    private void Once(List<byte> d)
    {
        int at = d.Count == 0 ? 0 : _random.Next(d.Count);
        switch (_random.Next(10))
        {
            case 0 when d.Count > 0:
                d[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1 when d.Count > 0:
                d[at] = (byte)_random.Next(256);
                break;
            case 2 when d.Count > 0:
                d[at] = new byte[] { 0x00, 0xFF, 0x7F, 0x80 }[_random.Next(4)];
                break;
            case 3:
                d.RemoveRange(at, d.Count - at);
                break;
            case 4:
                for (int n = _random.Next(1, 9); n > 0; n--) d.Insert(at, (byte)_random.Next(256));
                break;
            case 5 when d.Count > 0:
                d.RemoveRange(at, Math.Min(d.Count - at, _random.Next(1, 33)));
                break;
            case 6:
                Overwrite(d, StringLengthNear(d, at) ?? at, NegativeLengths[_random.Next(NegativeLengths.Length)]);
                break;
            case 7:
                Overwrite(d, at, BitConverter.GetBytes(_random.Next(3) == 0 ? _random.Next() : Extremes[_random.Next(Extremes.Length)]));
                break;
            case 8 when d.Count > 0:
                int length = Math.Min(d.Count - at, _random.Next(1, 65));
                d.InsertRange(_random.Next(d.Count), d.GetRange(at, length));
                break;
            default:
                if (d.Count > 0) d[at] = (byte)_random.Next(256);
                break;
        }
    }

    /// <summary>The first length prefix of a name (a byte n followed by n letters) from <paramref name="from"/> on, wrapping round.</summary>
    private static int? StringLengthNear(List<byte> d, int from)
    {
        for (int k = 0; k < d.Count; k++)
        {
            int i = (from + k) % d.Count;
            int n = d[i];
            if (n < 3 || i + n >= d.Count) continue;
            bool letters = true;
            for (int j = 1; j <= n && letters; j++) letters = d[i + j] is >= 0x20 and < 0x7F;
            if (letters) return i;
        }
        return null;
    }

    private static void Overwrite(List<byte> d, int at, byte[] bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
        {
            if (at + i < d.Count) d[at + i] = bytes[i];
            else d.Add(bytes[i]);
        }
    }
}
