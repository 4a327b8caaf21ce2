using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Tests.Rendering;

public class BevelJoinTests
{
    private static readonly Material Stone = new("stone", Color.FromHex(0x8888aa));
    private static readonly Material Glass = new("glass", Color.FromHex(0x88aaff, 0.5f));

    /// <summary>
    /// A floor plan drawn as text, one line per row along z, one character per cell along x:
    /// r = a wall body (rounded, 1 × 0.5 × 1), R = the same in another colour, g = a see-through one,
    /// n = a narrower rounded stone (0.94 across), c = a plain cube, . = nothing.
    /// </summary>
    private static (StaticBatches Batches, Dictionary<(int X, int Z), StaticPiece> Pieces) Plan(params string[] rows)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var renderers = new List<MeshRenderer>();
        var cells = new Dictionary<MeshRenderer, (int, int)>();
        for (int z = 0; z < rows.Length; z++)
        {
            for (int x = 0; x < rows[z].Length; x++)
            {
                char c = rows[z][x];
                if (c == '.') continue;
                var o = runtime.CreateObject($"cell {x},{z}");
                o.Transform.Position = new Vector3(x, -0.25f, z);
                o.Transform.LocalScale = c == 'n' ? new Vector3(0.94f, 0.46f, 0.94f) : new Vector3(1, 0.5f, 1);
                var material = c switch { 'g' => Glass, 'R' => Stone.Copy(), _ => Stone };
                if (c == 'R') material.Color = Color.FromHex(0x445566);
                var r = o.AddComponent(new MeshRenderer(c == 'c' ? MeshShape.Cube : MeshShape.RoundedCube, material.Copy()) { IsStatic = true });
                renderers.Add(r);
                cells[r] = (x, z);
            }
        }
        var batches = new StaticBatches();
        batches.Sync(renderers);
        var pieces = batches.Batches.SelectMany(b => b.Pieces).ToDictionary(p => cells[p.Renderer]);
        return (batches, pieces);
    }

    private static string Sides(int joined)
    {
        var names = new List<string>();
        foreach (var (axis, sign, name) in new[] { (0, -1, "-x"), (0, 1, "+x"), (2, -1, "-z"), (2, 1, "+z") })
        {
            if ((joined & ShapeFactory.SideBit(axis, sign)) != 0) names.Add(name);
        }
        return string.Join(" ", names);
    }

    [Theory]
    [InlineData(new[] { "rrr" }, 1, 0, "-x +x")]
    [InlineData(new[] { "rr." }, 0, 0, "+x")]
    [InlineData(new[] { "r.r" }, 0, 0, "")]
    [InlineData(new[] { "rR" }, 0, 0, "+x")]           // another colour still meets it flat
    [InlineData(new[] { "rg" }, 0, 0, "")]             // a see-through neighbour shows the groove through it
    [InlineData(new[] { "rg" }, 1, 0, "")]             // and a see-through block keeps its own bevels
    [InlineData(new[] { "rn" }, 0, 0, "")]             // a narrower stone does not meet it edge on edge
    [InlineData(new[] { "rc" }, 0, 0, "")]             // a plain cube has no bevel to continue
    [InlineData(new[] { "rr", "r." }, 0, 0, "+x +z")]  // a corner of two rows
    [InlineData(new[] { "rrr", "rrr", "rrr" }, 1, 1, "-x +x -z +z")]
    public void Rounded_blocks_join_only_a_like_opaque_neighbour_beside_them(string[] rows, int x, int z, string joined)
    {
        var (batches, pieces) = Plan(rows);

        Assert.Equal(joined, Sides(batches.JoinedSides(pieces[(x, z)])));
    }

    [Fact]
    public void Blocks_in_a_row_lose_the_groove_between_them_and_their_faces_meet()
    {
        var (batches, _) = Plan("rr");
        var g = batches.Geometry(batches.Batches.Single(), ShapeFactory.Build);

        // Nothing faces along x between the two: every such triangle lies at the row's outer ends.
        for (int i = 0; i < g.VertexCount; i++)
        {
            if (MathF.Abs(g.Normals[i].X) > 1e-3f) Assert.True(g.Positions[i].X < 0 || g.Positions[i].X > 1, $"x-facing corner at {g.Positions[i]}");
        }
        // The tops run on to the seam: each flat top reaches x = 0.5 from its own bevelled far end.
        float top = 0;
        for (int i = 0; i < g.VertexCount; i += 3)
        {
            if (g.Normals[i].Y < 0.999f) continue;
            top += Vector3.Cross(g.Positions[i + 1] - g.Positions[i], g.Positions[i + 2] - g.Positions[i]).Length() / 2;
        }
        Assert.Equal(2 * 0.9f * 0.8f, top, 3);
    }

    [Theory]
    [InlineData(0, 44)]
    [InlineData(0b000011, 44 - 4 - 8 - 8 - 8)]        // joined on both x sides: the middle of a row
    [InlineData(0b000010, 44 - 2 - 4 - 4 - 4)]        // one x side: the end of a row
    [InlineData(0b110011, 4)]                         // joined on all four sides: only the flat top and bottom are left
    public void A_joined_side_drops_its_face_and_the_bevels_along_it(int joined, int triangles)
    {
        var g = ShapeFactory.JoinedRoundedCube(joined);

        Assert.Equal(triangles * 3, g.VertexCount);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Still the same unit block: the faces beside a joined side reach its edge.
        Assert.Equal(new Vector3(-0.5f), min);
        Assert.Equal(new Vector3(0.5f), max);
    }
}
