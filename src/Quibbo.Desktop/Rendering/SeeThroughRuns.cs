/*
 * Turns a sorted list of see-through pieces into merged world-space meshes and draws them in that
 * order. Draw gathers consecutive pieces into a run and calls Flush when the surface changes or
 * the next piece would pass the vertex limit; Flush writes the run into the next slot and draws
 * it. Slots are matched to runs by their place in the frame, so GPU buffers are kept only while
 * the same shapes come in the same order.
 */
using System.Numerics;
using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// The see-through moving pieces, already sorted far to near, merged into as few meshes as keep that
/// order: consecutive pieces with the same gloss and emission share one mesh, each carrying its own
/// colour and transparency in its vertices. A cloud of fading sparks costs one draw, not one each.
/// Refilled every frame (the order and the fades change all the time); a run whose pieces have the
/// same shapes as last frame's run in that place keeps its buffers and only has them overwritten.
/// </summary>
public sealed class SeeThroughRuns : IDisposable
{
    /// <summary>
    /// One instance shared by every run: Flush sets its gloss and emission just before drawing, and
    /// its white leaves the vertex colours unchanged.
    /// </summary>
    private static readonly Quibbo.Engine.Rendering.Material White = new("see-through run", Quibbo.Engine.Rendering.Color.White);

    private sealed class Slot
    {
        public Mesh Mesh;
        public bool Uploaded;
        public readonly List<IndexedShape> Shapes = new();
    }

    private readonly List<Slot> _slots = new();
    private readonly List<(MeshRenderer Renderer, IndexedShape Shape)> _run = new();
    private int _used;

    public void Draw(IReadOnlyList<(float Distance, MeshRenderer Renderer, int Detail)> sorted, MeshLibrary meshes, LitShader shader)
    {
        _used = 0;
        int vertices = 0;
        float gloss = float.NaN, emission = float.NaN;
        for (int i = 0; i < sorted.Count; i++)
        {
            var (_, r, detail) = sorted[i];
            var m = r.SharedMaterial;
            var shape = meshes.Indexed(r.Shape, detail);
            // Matte pieces carry their emission in their vertices: a glowing spark and a plain one share a run.
            bool sameSurface = m.Gloss == gloss && (m.Emission == emission || EmissionInVertices(shader, gloss));
            if (_run.Count > 0 && (!sameSurface || vertices + shape.Positions.Length > DynamicBatch.MaxVertices))
            {
                Flush(shader, gloss, emission, vertices);
                vertices = 0;
            }
            // In a matte run with mixed emissions this ends as the last piece's value, which Flush
            // ignores in favour of the vertices.
            gloss = m.Gloss;
            emission = m.Emission;
            _run.Add((r, shape));
            vertices += shape.Positions.Length;
        }
        if (_run.Count > 0) Flush(shader, gloss, emission, vertices);
        // Frees the slots this frame did not reach: after 5 runs last time and 3 now, slots 4 and
        // 3 go, and 0 to 2 stay for reuse.
        for (int i = _slots.Count - 1; i >= _used; i--)
        {
            Unload(_slots[i]);
            _slots.RemoveAt(i);
        }
    }

    /// <summary>
    /// Clamps as LitShader.SetSurface does, so that this test agrees with the program picked there.
    /// </summary>
    private static bool EmissionInVertices(LitShader shader, float gloss) => shader.EmissionInVertices && LitShader.IsMatte(Math.Clamp(gloss, 0f, 1f));

    /// <summary>
    /// Compares by reference, which works because MeshLibrary hands out one IndexedShape per shape
    /// and detail. A match means equal counts and the same index list.
    /// </summary>
    private bool SameShapes(Slot slot)
    {
        if (!slot.Uploaded || slot.Shapes.Count != _run.Count) return false;
        for (int i = 0; i < _run.Count; i++) if (!ReferenceEquals(slot.Shapes[i], _run[i].Shape)) return false;
        return true;
    }

    private unsafe void Flush(LitShader shader, float gloss, float emission, int vertices)
    {
        if (_used == _slots.Count) _slots.Add(new Slot());
        var slot = _slots[_used++];
        bool reuse = SameShapes(slot);
        if (!reuse)
        {
            Unload(slot);
            int indices = 0;
            foreach (var (_, s) in _run) indices += s.Indices.Length;
            slot.Mesh = new Mesh(vertices, indices / 3);
            slot.Mesh.AllocVertices();
            slot.Mesh.AllocNormals();
            slot.Mesh.AllocTexCoords();
            slot.Mesh.AllocColors();
            slot.Mesh.AllocIndices();
            slot.Mesh.TexCoordsAs<float>().Clear();
            slot.Shapes.Clear();
            foreach (var (_, s) in _run) slot.Shapes.Add(s);
        }
        var mesh = slot.Mesh;
        var positions = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var colors = mesh.ColorsAs<byte>();
        var glow = mesh.TexCoordsAs<float>();
        var target = mesh.IndicesAs<ushort>();
        bool inVertices = EmissionInVertices(shader, gloss);
        int corner = 0, at = 0;
        foreach (var (r, s) in _run)
        {
            var world = r.Transform.WorldMatrix;
            // Normals need the inverse transpose to stay perpendicular under uneven scale. A zero
            // scale has no inverse and yields NaN, which fails the length test below, so those
            // normals become straight up.
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var c = RaylibColor.From(r.SharedMaterial.Color);
            float e = inVertices ? r.SharedMaterial.Emission : 0f;
            foreach (var i in s.Indices) target[at++] = (ushort)(corner + i);
            for (int v = 0; v < s.Positions.Length; v++, corner++)
            {
                var q = Vector3.Transform(s.Positions[v], world);
                var n = Vector3.TransformNormal(s.Normals[v], normalMatrix);
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                positions[3 * corner] = q.X;
                positions[3 * corner + 1] = q.Y;
                positions[3 * corner + 2] = q.Z;
                normals[3 * corner] = n.X;
                normals[3 * corner + 1] = n.Y;
                normals[3 * corner + 2] = n.Z;
                colors[4 * corner] = c.R;
                colors[4 * corner + 1] = c.G;
                colors[4 * corner + 2] = c.B;
                colors[4 * corner + 3] = c.A;
                glow[2 * corner] = e;
            }
        }
        // The numbers are raylib's buffer slots: 0 positions, 1 texture coordinates, 2 normals, 3
        // colours. Indices are not sent again, as the same shapes in the same order give the same
        // ones.
        if (reuse)
        {
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
            Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, vertices * 2 * sizeof(float), 0);
        }
        else
        {
            Raylib.UploadMesh(ref slot.Mesh, true);
            slot.Uploaded = true;
            // UploadMesh stores the buffer ids in the slot's struct, so the copy taken earlier
            // lacks them and must be taken again.
            mesh = slot.Mesh;
        }
        White.Gloss = gloss;
        // The matte program adds the uniform to the vertex emission, so the uniform has to be 0
        // here or the glow would count twice.
        White.Emission = inVertices ? 0f : emission;
        shader.Draw(mesh, White, Matrix4x4.Identity, transparent: true);
        // Draw counts on an empty list to start the next run, in this frame or the next.
        _run.Clear();
    }

    private static void Unload(Slot slot)
    {
        if (!slot.Uploaded) return;
        Raylib.UnloadMesh(slot.Mesh);
        slot.Uploaded = false;
    }

    public void Dispose()
    {
        foreach (var s in _slots) Unload(s);
        _slots.Clear();
    }
}
