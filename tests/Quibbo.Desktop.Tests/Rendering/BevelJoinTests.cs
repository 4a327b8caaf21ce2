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
    private static (StaticBatches Batches, Dictionary<(int X, int Z), StaticPiece> Pieces) Plan(params string[] rows) => Plan(SceneSavings.All, rows);

    /// <summary>The plan's rows on the ground; rows after a "/" lie on a second layer above them.</summary>
    private static (StaticBatches Batches, Dictionary<(int X, int Z), StaticPiece> Pieces) Plan(SceneSavings savings, string[] rows)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var renderers = new List<MeshRenderer>();
        var cells = new Dictionary<MeshRenderer, (int, int)>();
        int layer = 0, z0 = 0;
        for (int z = 0; z < rows.Length; z++)
        {
            if (rows[z] == "/")
            {
                layer++;
                z0 = z + 1;
                continue;
            }
            for (int x = 0; x < rows[z].Length; x++)
            {
                char c = rows[z][x];
                if (c == '.') continue;
                var o = runtime.CreateObject($"cell {x},{z}");
                o.Transform.Position = new Vector3(x, -0.25f + 0.5f * layer, z - z0);
                o.Transform.LocalScale = c == 'n' ? new Vector3(0.94f, 0.46f, 0.94f) : new Vector3(1, 0.5f, 1);
                var material = c switch { 'g' => Glass, 'R' => Stone.Copy(), _ => Stone };
                if (c == 'R') material.Color = Color.FromHex(0x445566);
                var r = o.AddComponent(new MeshRenderer(c == 'c' ? MeshShape.Cube : MeshShape.RoundedCube, material.Copy()) { IsStatic = true });
                renderers.Add(r);
                cells[r] = (x, layer == 0 ? z : -1 - z);
            }
        }
        var batches = new StaticBatches(savings);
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

    /// <summary>How much surface faces each way (normals to a hundredth), in square units.</summary>
    private static Dictionary<(int, int, int), float> SurfaceByDirection(StaticBatches batches)
    {
        var area = new Dictionary<(int, int, int), float>();
        foreach (var b in batches.Batches)
        {
            var g = batches.Geometry(b, ShapeFactory.Build);
            for (int i = 0; i < g.VertexCount; i += 3)
            {
                var n = g.Normals[i];
                var key = ((int)MathF.Round(n.X * 100), (int)MathF.Round(n.Y * 100), (int)MathF.Round(n.Z * 100));
                area[key] = area.GetValueOrDefault(key) + Vector3.Cross(g.Positions[i + 1] - g.Positions[i], g.Positions[i + 2] - g.Positions[i]).Length() / 2;
            }
        }
        return area;
    }

    private static int Triangles(StaticBatches batches) => batches.Batches.Sum(b => batches.Geometry(b, ShapeFactory.Build).VertexCount / 3);

    [Theory]
    [InlineData(new[] { "rrrrr" }, 76)]                   // two bevelled ends and one long middle
    [InlineData(new[] { "r", "r", "r", "r" }, 60 + 16)]   // the same along z
    [InlineData(new[] { "rr.rr" }, 4 * 30)]               // a gap ends the row: nothing in the middle of one
    [InlineData(new[] { "rrRrr" }, 30 + 16 + 16 + 16 + 30)] // another colour between two like blocks: none alike in a row
    [InlineData(new[] { "rrrrr", "..r.." }, -1)]          // a branch: the block it leaves differs from its row
    [InlineData(new[] { "rrr", "rrr", "rrr" }, -1)]
    [InlineData(new[] { "ccccc" }, 10 + 8 + 10)]          // plain cubes: the middle three share one top, bottom and pair of sides
    [InlineData(new[] { "ccccc", "/", "..c.." }, -1)]     // a cube standing on the middle one hides its top there only
    public void A_row_merged_into_one_long_block_keeps_every_visible_face(string[] rows, int triangles)
    {
        var (merged, _) = Plan(SceneSavings.All, rows);
        var (unmerged, _) = Plan(SceneSavings.All with { MergeRuns = false }, rows);

        var expected = SurfaceByDirection(unmerged);
        var actual = SurfaceByDirection(merged);
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (direction, area) in expected) Assert.True(MathF.Abs(area - actual[direction]) < 1e-3f, $"{direction}: {area} drawn as {actual[direction]}");
        if (triangles >= 0) Assert.Equal(triangles, Triangles(merged));
        Assert.True(Triangles(merged) <= Triangles(unmerged));
    }
}
