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

    /// <summary>A row of static blocks drawn as text: s = stone cube, g = grass cube, w = see-through water cube, o = stone sphere, . = nothing.</summary>
    private static List<MeshRenderer> Row(Runtime r, string cells)
    {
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
            list.Add(o.AddComponent(new MeshRenderer(shape, material) { IsStatic = true }));
        }
        return list;
    }

    [Fact]
    public void Static_renderers_merge_into_one_geometry_per_material_each_piece_in_its_place()
    {
        var r = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var row = Row(r, "s.g.o");

        var batches = StaticMerge.Build(row, ShapeFactory.Build);

        Assert.Equal(2, batches.Count);
        var stone = batches.Single(b => ReferenceEquals(b.Material, Stone)).Geometry;
        var grass = batches.Single(b => ReferenceEquals(b.Material, Grass)).Geometry;
        int cube = ShapeFactory.Build(MeshShape.Cube).VertexCount;
        int sphere = ShapeFactory.Build(MeshShape.Sphere).VertexCount;
        Assert.Equal(cube + sphere, stone.VertexCount);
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
        var r = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var row = Row(r, cells);
        int sphere = ShapeFactory.Build(MeshShape.Sphere).VertexCount;

        var batches = StaticMerge.Build(row, ShapeFactory.Build);

        int vertices = batches.Sum(b => b.Geometry.VertexCount) - sphere * cells.Count(c => c == 'o');
        Assert.Equal(cubeFaces * FaceVertices, vertices);
    }

    [Fact]
    public void A_cube_off_the_grid_keeps_every_face_and_hides_none_of_its_neighbours()
    {
        var r = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var row = Row(r, "ss");
        row[1].Transform.Position = new Vector3(1, 0.5f, 0);

        var stone = StaticMerge.Build(row, ShapeFactory.Build).Single().Geometry;

        Assert.Equal(2 * 6 * FaceVertices, stone.VertexCount);
    }

    [Fact]
    public void The_batches_are_rebuilt_only_when_the_set_of_static_objects_changes()
    {
        var r = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath() });
        var row = Row(r, "sgsgs");
        var set = new StaticSet();

        Assert.True(set.Update(row));
        Assert.False(set.Update(row));
        Assert.False(set.Update(row.AsEnumerable().Reverse().ToList()));

        row[1].SharedMaterial = Stone;
        Assert.True(set.Update(row));
        Assert.False(set.Update(row));

        row.RemoveAt(0);
        Assert.True(set.Update(row));

        row[0].Shape = MeshShape.Sphere;
        Assert.True(set.Update(row));
    }
}
