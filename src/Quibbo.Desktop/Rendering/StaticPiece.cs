using System.Numerics;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>A static renderer as it was when it joined its batch: what it looked like and where its flat faces lie.</summary>
public sealed class StaticPiece
{
    public StaticPiece(MeshRenderer renderer)
    {
        Renderer = renderer;
        Note();
    }

    public MeshRenderer Renderer { get; }
    public SurfaceKey Key { get; private set; }
    public MeshShape Shape { get; private set; }

    /// <summary>The six flat faces of an unrotated cube or rounded cube (-x, +x, -y, +y, -z, +z); empty for any other piece.</summary>
    public BoxFace[] Faces { get; private set; } = [];

    /// <summary>An opaque box hides the faces of its neighbours pressed against it.</summary>
    public bool Hides => Faces.Length > 0 && !Key.Transparent;

    internal int Seen { get; set; }

    private Material _material = null!;
    private int _version;
    private float _gloss;
    private float _emission;

    /// <summary>True when the material (object or values) or the shape changed since it was noted.</summary>
    public bool Changed()
    {
        var m = Renderer.SharedMaterial;
        return !ReferenceEquals(m, _material) || m.Version != _version || m.Gloss != _gloss || m.Emission != _emission || Renderer.Shape != Shape;
    }

    /// <summary>Notes the current look; true when the piece now belongs elsewhere (another batch, or it hides differently).</summary>
    public bool Note()
    {
        var m = Renderer.SharedMaterial;
        _material = m;
        _version = m.Version;
        _gloss = m.Gloss;
        _emission = m.Emission;
        var key = SurfaceKey.Of(m);
        var faces = BoxFaces(Renderer.Shape, Renderer.Transform.WorldMatrix);
        bool moved = key != Key || Renderer.Shape != Shape || !faces.AsSpan().SequenceEqual(Faces);
        Key = key;
        Shape = Renderer.Shape;
        Faces = faces;
        return moved;
    }

    /// <summary>The face looking along a local axis direction, when the normal is one (the flat faces of a box).</summary>
    public BoxFace? FaceAlong(Vector3 localNormal) => FaceIndexAlong(localNormal) is int i ? Faces[i] : null;

    /// <summary>The index in <see cref="Faces"/> of the face looking along a local axis direction, when there is one.</summary>
    public int? FaceIndexAlong(Vector3 localNormal)
    {
        if (Faces.Length == 0) return null;
        for (int axis = 0; axis < 3; axis++)
        {
            float c = axis == 0 ? localNormal.X : axis == 1 ? localNormal.Y : localNormal.Z;
            if (MathF.Abs(c) > 0.999f) return 2 * axis + (c > 0 ? 1 : 0);
        }
        return null;
    }

    /// <summary>
    /// A flat face as far as it really reaches: on a rounded cube joined to neighbours it runs on to
    /// the cube's edge on the joined sides instead of stopping where the bevel would start.
    /// </summary>
    public BoxFace Reaching(BoxFace face, int joined)
    {
        if (joined == 0 || Shape != MeshShape.RoundedCube) return face;
        int u = (face.Axis + 1) % 3, v = (face.Axis + 2) % 3;
        // The flat part is 1 - 2 × bevel of the cube across; the bevel is its share of that.
        float k = ShapeFactory.Bevel / (1 - 2 * ShapeFactory.Bevel);
        float du = (face.UMax - face.UMin) * k, dv = (face.VMax - face.VMin) * k;
        return face with
        {
            UMin = face.UMin - ((joined & ShapeFactory.SideBit(u, -1)) != 0 ? du : 0),
            UMax = face.UMax + ((joined & ShapeFactory.SideBit(u, 1)) != 0 ? du : 0),
            VMin = face.VMin - ((joined & ShapeFactory.SideBit(v, -1)) != 0 ? dv : 0),
            VMax = face.VMax + ((joined & ShapeFactory.SideBit(v, 1)) != 0 ? dv : 0),
        };
    }

    private static BoxFace[] BoxFaces(MeshShape shape, Matrix4x4 m)
    {
        if (shape != MeshShape.Cube && shape != MeshShape.RoundedCube) return [];
        const float eps = 1e-4f;
        // Unrotated, unmirrored: the scale sits on the diagonal alone.
        if (MathF.Abs(m.M12) > eps || MathF.Abs(m.M13) > eps || MathF.Abs(m.M21) > eps
            || MathF.Abs(m.M23) > eps || MathF.Abs(m.M31) > eps || MathF.Abs(m.M32) > eps) return [];
        var size = new Vector3(m.M11, m.M22, m.M33);
        if (size.X <= eps || size.Y <= eps || size.Z <= eps) return [];
        var centre = m.Translation;
        var min = centre - size / 2;
        var max = centre + size / 2;
        // A rounded cube's flat faces stop where its bevels start.
        var inset = shape == MeshShape.RoundedCube ? size * ShapeFactory.Bevel : Vector3.Zero;
        var faces = new BoxFace[6];
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            float uMin = Get(min, u) + Get(inset, u), uMax = Get(max, u) - Get(inset, u);
            float vMin = Get(min, v) + Get(inset, v), vMax = Get(max, v) - Get(inset, v);
            faces[2 * axis] = new BoxFace(axis, -1, Get(min, axis), uMin, uMax, vMin, vMax);
            faces[2 * axis + 1] = new BoxFace(axis, 1, Get(max, axis), uMin, uMax, vMin, vMax);
        }
        return faces;
    }

    private static float Get(Vector3 p, int axis) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;
}
