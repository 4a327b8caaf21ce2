using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Tests.Rendering;

public class StaticBatchingTests
{
    private static readonly Material Stone = new("stone", Color.FromHex(0x888888));
    private static readonly Material Grass = new("grass", Color.FromHex(0x44aa44));
    private static readonly Material Water = new("water", Color.FromHex(0x3366ff, 0.6f));
    private const int FaceVertices = 6;

    /// <summary>
    /// A row of static blocks drawn as text: s = stone cube, g = grass cube, w = see-through water
    /// cube, o = stone sphere, . = nothing. Each piece gets its own copy of the material, as the
    /// game's blocks do once they are shaded by height.
    /// </summary>
    private static List<MeshRenderer> Row(string cells)
    {
        var r = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var list = new List<MeshRenderer>();
        for (int x = 0; x < cells.Length; x++)
        {
            if (cells[x] == '.') continue;
            var o = r.CreateObject($"cell {x}");
            o.Transform.Position = new Vector3(x, 0, 0);
            var (shape, material) = cells[x] switch
            {
                's' => (MeshShape.Cube, Stone),
                'g' => (MeshShape.Cube, Grass),
                'w' => (MeshShape.Cube, Water),
                _ => (MeshShape.Sphere, Stone),
            };
            list.Add(o.AddComponent(new MeshRenderer(shape, material.Copy()) { IsStatic = true }));
        }
        return list;
    }

    private static StaticBatches Batched(List<MeshRenderer> row)
    {
        var b = new StaticBatches();
        b.Sync(row);
        return b;
    }

    private static int Vertices(StaticBatches b) => b.Batches.Sum(x => b.Geometry(x, ShapeFactory.Build).VertexCount);

    /// <summary>
    /// A restart rebuilds the level out of new objects: the stone batch keeps its mesh only when what
    /// its merge reads is the same, and a neighbour that stops hiding a face (grass to see-through
    /// water beside the stones) must count as a change although no stone moved.
    /// </summary>
    [Theory]
    [InlineData("sss", "sss", true)]
    [InlineData("s.so", "s.so", true)]
    [InlineData("sss", "ss.", false)]
    [InlineData("sgs", "sss", false)]
    [InlineData("ssg", "ssw", false)]
    [InlineData("ss", ".ss", false)]
    public void A_rebuilt_row_merges_from_the_same_inputs_only_when_nothing_the_merge_reads_changed(string before, string after, bool same)
    {
        var b = new StaticBatches();
        var first = Row(before);
        b.Sync(first);
        var stone = b.BatchOf(first.First(r => r.SharedMaterial.Name.StartsWith("stone", StringComparison.Ordinal)))!;
        var inputs = b.Inputs(stone);

        var second = Row(after);
        b.Sync(second);
        var again = b.Inputs(b.BatchOf(second.First(r => r.SharedMaterial.Name.StartsWith("stone", StringComparison.Ordinal)))!);

        Assert.Equal(same, again.AsSpan().SequenceEqual(inputs));
    }

    [Fact]
    public void Pieces_that_look_alike_share_one_batch_whatever_material_object_they_carry()
    {
        var row = Row("s.g.o");

        var b = Batched(row);

        Assert.Equal(2, b.Batches.Count);
        var stone = b.BatchOf(row[0])!;
        Assert.Same(stone, b.BatchOf(row[2]));
        int cube = ShapeFactory.Build(MeshShape.Cube).VertexCount;
        int sphere = ShapeFactory.Build(MeshShape.Sphere).VertexCount;
        Assert.Equal(cube + sphere, b.Geometry(stone, ShapeFactory.Build).VertexCount);
        var grass = b.Geometry(b.BatchOf(row[1])!, ShapeFactory.Build);
        Assert.Equal(cube, grass.VertexCount);
        Assert.All(grass.Positions, p => Assert.InRange(p.X, 1.5f, 2.5f));
    }

    [Theory]
    [InlineData("sss", 6 + 6 + 6 - 4)]
    [InlineData("sgs", 6 + 6 + 6 - 4)]
    [InlineData("s.s", 12)]
    [InlineData("sws", 6 + 6 + 6 - 2)]
    [InlineData("so", 6)]
    public void Faces_pressed_against_an_opaque_neighbour_cube_are_left_out(string cells, int cubeFaces)
    {
        var row = Row(cells);
        int sphere = ShapeFactory.Build(MeshShape.Sphere).VertexCount;

        int vertices = Vertices(Batched(row)) - sphere * cells.Count(c => c == 'o');

        Assert.Equal(cubeFaces * FaceVertices, vertices);
    }

    [Fact]
    public void A_cube_off_the_grid_keeps_every_face_and_hides_none_of_its_neighbours()
    {
        var row = Row("ss");
        row[1].Transform.Position = new Vector3(1, 0.5f, 0);

        Assert.Equal(2 * 6 * FaceVertices, Vertices(Batched(row)));
    }

    [Theory]
    // A floor: a body with a slightly smaller slab on top. The body hides the slab's underside; the
    // slab, narrower, leaves the body's top showing (its rim is seen).
    [InlineData(MeshShape.Cube, 0.95f, 6 + 5)]
    // The same body under a full-width slab: both faces between them go.
    [InlineData(MeshShape.Cube, 1f, 5 + 5)]
    // Rounded stones stacked: flat faces are inset by the bevel, so equal stones hide each other's and keep the bevels.
    [InlineData(MeshShape.RoundedCube, 1f, -2)]
    public void A_flat_face_is_left_out_only_where_an_opaque_neighbour_face_covers_it(MeshShape shape, float slabWidth, int faces)
    {
        var r = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var cell = r.CreateObject("floor");
        MeshRenderer Piece(float y, Vector3 size)
        {
            var o = r.CreateObject("piece", cell.Transform);
            o.Transform.LocalPosition = new Vector3(0, y, 0);
            o.Transform.LocalScale = size;
            return o.AddComponent(new MeshRenderer(shape, Stone.Copy()) { IsStatic = true });
        }
        var pieces = new List<MeshRenderer> { Piece(-0.09f, new Vector3(1, 0.82f, 1)), Piece(0.41f, new Vector3(slabWidth, 0.18f, slabWidth)) };

        int vertices = Vertices(Batched(pieces));

        // Rounded stones: everything of both but their two touching flat faces (2 triangles each).
        int expected = faces >= 0 ? faces * FaceVertices : 2 * ShapeFactory.Build(shape).VertexCount + faces * FaceVertices;
        Assert.Equal(expected, vertices);
    }

    [Fact]
    public void Only_the_batches_a_change_touches_are_merged_again()
    {
        var row = Row("sgs.w.o");
        var b = Batched(row);
        var stone = b.BatchOf(row[0])!;
        var grass = b.BatchOf(row[1])!;
        var water = b.BatchOf(row[3])!;

        Assert.Empty(b.Sync(row));
        Assert.Empty(b.Sync(row.AsEnumerable().Reverse().ToList()));

        // A new material object with the same look, or a version bump that changes nothing seen: no work.
        row[0].SharedMaterial = Stone.Copy();
        row[2].Material.Color = row[2].SharedMaterial.Color;
        Assert.Empty(b.Sync(row));

        // Shading the stone sphere darker moves it out, and its old batch is merged without it.
        row[4].Material.Color = Stone.Color.Scaled(0.5f);
        var changed = b.Sync(row);
        var dark = b.BatchOf(row[4])!;
        Assert.NotSame(stone, dark);
        Assert.Equal(new HashSet<StaticBatch> { stone, dark }, changed.ToHashSet());
        Assert.Equal(2, stone.Pieces.Count);
        Assert.Same(water, b.BatchOf(row[3]));
        Assert.Same(stone, b.BatchOf(row[0]));
        Assert.Same(grass, b.BatchOf(row[1]));
    }

    [Fact]
    public void A_block_made_movable_leaves_its_batch_and_its_neighbours_show_the_faces_it_hid()
    {
        var row = Row("sgs");
        var b = Batched(row);
        var stone = b.BatchOf(row[0])!;
        var grass = b.BatchOf(row[1])!;
        Assert.Equal(14 * FaceVertices, Vertices(b));

        // The spell that lets a block be pushed turns its pieces non-static: the renderer stops listing it.
        row[1].IsStatic = false;
        var changed = b.Sync(row.Where(r => r.IsStatic).ToList());

        Assert.Contains(grass, changed);
        Assert.Contains(stone, changed);
        Assert.Null(b.BatchOf(row[1]));
        Assert.DoesNotContain(grass, b.Batches);
        Assert.Equal(12 * FaceVertices, Vertices(b));
    }
}
