using Quibbo.Game.Core;

namespace Quibbo.Levels.Audit;

/// <summary>How few cells two levels differ in, under the quarter turns and mirrors of the map.</summary>
public static class Similarity
{
    /// <summary>The fewest cells in which <paramref name="b"/>, turned or mirrored any way, differs from <paramref name="a"/>; null when no turn makes the sizes match.</summary>
    public static int? Difference(DatosNivel a, DatosNivel b, int stopAbove = int.MaxValue)
    {
        if (a.SizeY != b.SizeY) return null;
        int? best = null;
        for (int t = 0; t < 8; t++)
        {
            bool swap = t >= 4;
            int bx = swap ? b.SizeZ : b.SizeX, bz = swap ? b.SizeX : b.SizeZ;
            if (bx != a.SizeX || bz != a.SizeZ) continue;
            int limit = Math.Min(stopAbove, best ?? int.MaxValue);
            int diff = 0;
            for (int y = 0; y < a.SizeY && diff <= limit; y++)
                for (int x = 0; x < a.SizeX && diff <= limit; x++)
                    for (int z = 0; z < a.SizeZ; z++)
                    {
                        // t: bit 0 mirrors x, bit 1 mirrors z, bit 2 swaps the axes (with the mirrors, the four turns and four reflections).
                        int u = (t & 1) != 0 ? a.SizeX - 1 - x : x;
                        int v = (t & 2) != 0 ? a.SizeZ - 1 - z : z;
                        int code = swap ? b.Codigo(v, y, u) : b.Codigo(u, y, v);
                        if (code != a.Codigo(x, y, z)) diff++;
                    }
            if (best == null || diff < best) best = diff;
        }
        return best;
    }
}
