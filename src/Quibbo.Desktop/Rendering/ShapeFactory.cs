using System.Numerics;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Builds each primitive centred on the origin and one unit across (the plane is flat, the torus a
/// ring lying in the xz plane), so that a scene object's transform alone places and sizes it.
/// </summary>
public static class ShapeFactory
{
    /// <summary>How far a rounded cube's edges are cut in, in its own unit: its flat faces are 1 - 2 × this across.</summary>
    public const float Bevel = 0.1f;

    private const int Segments = 24;
    private const int Rings = 12;

    /// <summary>Segments around a round shape at each level of detail, finest first; each keeps the shape one unit across.</summary>
    public static readonly int[] DetailSegments = [Segments, 16, 12, 8];

    public static ShapeGeometry Build(MeshShape shape) => Build(shape, Segments);

    /// <summary>
    /// A round shape with <paramref name="segments"/> around (a multiple of 4, so the widest points
    /// stay on the axes) and half as many rings; flat shapes are the same at every detail.
    /// </summary>
    public static ShapeGeometry Build(MeshShape shape, int segments)
    {
        int rings = segments / 2;
        return shape switch
        {
            MeshShape.Cube => Cube(),
            MeshShape.Sphere => Sphere(segments, rings),
            MeshShape.Cylinder => Cylinder(segments),
            MeshShape.Cone => Cone(segments),
            MeshShape.Plane => Plane(),
            MeshShape.RoundedCube => RoundedCube(Bevel),
            MeshShape.Gem => Gem(),
            MeshShape.Torus => Torus(0.35f, 0.15f, segments, rings),
            _ => Cube(),
        };
    }

    private static ShapeGeometry Cube() => RoundedCube(0f, 0);

    private static ShapeGeometry RoundedCube(float bevel) => RoundedCube(bevel, 0);

    /// <summary>The bit of a side of the cube in a join mask: axis 0 x, 1 y, 2 z; sign -1 or +1.</summary>
    public static int SideBit(int axis, int sign) => 1 << (2 * axis + (sign > 0 ? 1 : 0));

    // A rounded cube for every set of joined sides, made once.
    private static readonly ShapeGeometry[] Joined = Enumerable.Range(0, 64).Select(m => RoundedCube(Bevel, m)).ToArray();

    /// <summary>
    /// A rounded cube that runs on flat into a like neighbour on the sides in <paramref name="joined"/>
    /// (bits of <see cref="SideBit"/>): no face there (the neighbour hides it), and no bevel on the
    /// edges and corners that side shares, so the faces beside it reach the neighbour's and a row of
    /// blocks reads as one stone body. A software rasterizer pays for each of those small triangles.
    /// </summary>
    public static ShapeGeometry JoinedRoundedCube(int joined) => Joined[joined & 63];

    /// <summary>A cube whose edges and corners are cut flat by <paramref name="bevel"/>: 6 faces, 12 edge strips, 8 corners, less what the joined sides drop.</summary>
    private static ShapeGeometry RoundedCube(float bevel, int joined)
    {
        var g = new ShapeGeometry();
        // Each corner of a bevelled cube lies on one face (coordinate ±0.5 on its "face axis") and
        // is inset on the other two axes, except towards a joined side, where it reaches the edge.
        // With no bevel they collapse onto the cube's 8 corners.
        var corners = new List<(Vector3 Point, int FaceAxis)>();
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (var sides in CubeCorners(1f))
            {
                var p = Vector3.Zero;
                for (int k = 0; k < 3; k++)
                {
                    int sign = (int)Component(sides, k);
                    float reach = k == axis || (joined & SideBit(k, sign)) != 0 ? 0.5f : 0.5f - bevel;
                    p = WithComponent(p, k, sign * reach);
                }
                corners.Add((p, axis));
            }
        }
        foreach (var d in Directions())
        {
            int axes = Math.Abs((int)d.X) + Math.Abs((int)d.Y) + Math.Abs((int)d.Z);
            if (bevel <= 0 && axes > 1) continue;
            if (TouchesJoined(d, joined)) continue;
            var points = new List<Vector3>();
            foreach (var (p, faceAxis) in corners)
            {
                if (Component(d, faceAxis) == 0 || !SameSides(p, d)) continue;
                if (!points.Exists(x => Vector3.DistanceSquared(x, p) < 1e-8f)) points.Add(p);
            }
            if (points.Count >= 3) g.AddPolygon(points, d);
        }
        return g;
    }

    /// <summary>True when a face, edge or corner direction lies on a joined side.</summary>
    private static bool TouchesJoined(Vector3 d, int joined)
    {
        for (int k = 0; k < 3; k++)
        {
            int sign = (int)Component(d, k);
            if (sign != 0 && (joined & SideBit(k, sign)) != 0) return true;
        }
        return false;
    }

    /// <summary>The 26 directions from the centre of a cube to its faces, edges and corners.</summary>
    private static IEnumerable<Vector3> Directions()
    {
        for (int i = 0; i < 27; i++)
        {
            var d = new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1);
            if (d != Vector3.Zero) yield return d;
        }
    }

    private static IEnumerable<Vector3> CubeCorners(float s)
    {
        for (int i = 0; i < 8; i++) yield return new Vector3((i & 1) == 0 ? -s : s, (i & 2) == 0 ? -s : s, (i & 4) == 0 ? -s : s);
    }

    /// <summary>True when the point lies on the side of every axis the direction points along.</summary>
    private static bool SameSides(Vector3 p, Vector3 d)
    {
        for (int k = 0; k < 3; k++)
        {
            float dk = Component(d, k);
            if (dk != 0 && MathF.Sign(Component(p, k)) != MathF.Sign(dk)) return false;
        }
        return true;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 WithComponent(Vector3 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : axis == 1 ? v with { Y = value } : v with { Z = value };

    private static ShapeGeometry Plane()
    {
        var g = new ShapeGeometry();
        g.AddPolygon([new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)], Vector3.UnitY);
        return g;
    }

    private static ShapeGeometry Sphere(int segments, int rings)
    {
        var g = new ShapeGeometry();
        for (int r = 0; r < rings; r++)
        {
            float t0 = MathF.PI * r / rings, t1 = MathF.PI * (r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float p0 = 2 * MathF.PI * s / segments, p1 = 2 * MathF.PI * (s + 1) / segments;
                var a = OnSphere(t0, p0);
                var b = OnSphere(t0, p1);
                var c = OnSphere(t1, p1);
                var d = OnSphere(t1, p0);
                g.AddTriangle(a * 0.5f, b * 0.5f, c * 0.5f, a, b, c);
                g.AddTriangle(a * 0.5f, c * 0.5f, d * 0.5f, a, c, d);
            }
        }
        return g;
    }

    private static Vector3 OnSphere(float theta, float phi) =>
        new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));

    private static Vector3 Around(float angle, float radius, float y) => new(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);

    private static ShapeGeometry Cylinder(int segments)
    {
        var g = new ShapeGeometry();
        var top = new List<Vector3>();
        var bottom = new List<Vector3>();
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2 * MathF.PI * s / segments, a1 = 2 * MathF.PI * (s + 1) / segments;
            Vector3 b0 = Around(a0, 0.5f, -0.5f), b1 = Around(a1, 0.5f, -0.5f), t0 = Around(a0, 0.5f, 0.5f), t1 = Around(a1, 0.5f, 0.5f);
            Vector3 n0 = Around(a0, 1, 0), n1 = Around(a1, 1, 0);
            g.AddTriangle(b0, b1, t1, n0, n1, n1);
            g.AddTriangle(b0, t1, t0, n0, n1, n0);
            top.Add(t0);
            bottom.Add(b0);
        }
        g.AddPolygon(top, Vector3.UnitY);
        g.AddPolygon(bottom, -Vector3.UnitY);
        return g;
    }

    private static ShapeGeometry Cone(int segments)
    {
        var g = new ShapeGeometry();
        var apex = new Vector3(0, 0.5f, 0);
        var bottom = new List<Vector3>();
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2 * MathF.PI * s / segments, a1 = 2 * MathF.PI * (s + 1) / segments;
            // Height 1 over radius 0.5: the side leans so its normal is (cos, 0.5, sin).
            Vector3 n0 = Around(a0, 1, 0.5f), n1 = Around(a1, 1, 0.5f), nm = Around((a0 + a1) / 2, 1, 0.5f);
            g.AddTriangle(Around(a0, 0.5f, -0.5f), Around(a1, 0.5f, -0.5f), apex, n0, n1, nm);
            bottom.Add(Around(a0, 0.5f, -0.5f));
        }
        g.AddPolygon(bottom, -Vector3.UnitY);
        return g;
    }

    private static ShapeGeometry Gem()
    {
        var g = new ShapeGeometry();
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        Vector3[] waist = [new(0.5f, 0, 0), new(0, 0, 0.5f), new(-0.5f, 0, 0), new(0, 0, -0.5f)];
        for (int k = 0; k < 4; k++)
        {
            var a = waist[k];
            var b = waist[(k + 1) % 4];
            g.AddTriangle(a, b, top, Vector3.Normalize(Vector3.Cross(b - a, top - a)) * FacingOut(a, b, top));
            g.AddTriangle(a, b, bottom, Vector3.Normalize(Vector3.Cross(b - a, bottom - a)) * FacingOut(a, b, bottom));
        }
        return g;
    }

    /// <summary>+1 when the triangle's winding normal already points away from the origin, -1 otherwise.</summary>
    private static float FacingOut(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) >= 0 ? 1 : -1;

    private static ShapeGeometry Torus(float major, float minor, int segments, int tube)
    {
        var g = new ShapeGeometry();
        for (int s = 0; s < segments; s++)
        {
            float u0 = 2 * MathF.PI * s / segments, u1 = 2 * MathF.PI * (s + 1) / segments;
            for (int t = 0; t < tube; t++)
            {
                float v0 = 2 * MathF.PI * t / tube, v1 = 2 * MathF.PI * (t + 1) / tube;
                var (a, na) = OnTorus(u0, v0, major, minor);
                var (b, nb) = OnTorus(u1, v0, major, minor);
                var (c, nc) = OnTorus(u1, v1, major, minor);
                var (d, nd) = OnTorus(u0, v1, major, minor);
                g.AddTriangle(a, b, c, na, nb, nc);
                g.AddTriangle(a, c, d, na, nc, nd);
            }
        }
        return g;
    }

    private static (Vector3 Position, Vector3 Normal) OnTorus(float u, float v, float major, float minor)
    {
        var ring = Around(u, major, 0);
        var normal = Around(u, MathF.Cos(v), MathF.Sin(v));
        return (ring + normal * minor, normal);
    }
}
