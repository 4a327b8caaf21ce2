/*
 * Checks the triangle lists that ShapeFactory.Build returns. ShapesAtEveryDetail pairs each
 * MeshShape with each segment count in DetailSegments and feeds the theories on bounds and on
 * winding. The last theory takes listed solids at the default detail and checks that their normals
 * point away from the origin. Vertices are read in threes, without an index: i, i + 1 and i + 2
 * make one triangle.
 */
using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Tests.Rendering;

public class ShapeFactoryTests
{
    /// <summary>Every shape at every level of detail: a coarse form must still fill the same unit.</summary>
    public static TheoryData<MeshShape, int> ShapesAtEveryDetail()
    {
        var data = new TheoryData<MeshShape, int>();
        foreach (var shape in Enum.GetValues<MeshShape>())
        {
            foreach (var segments in ShapeFactory.DetailSegments) data.Add(shape, segments);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAtEveryDetail))]
    public void Every_shape_is_centred_on_the_origin_and_one_unit_across(MeshShape shape, int segments)
    {
        var g = ShapeFactory.Build(shape, segments);
        Assert.True(g.VertexCount >= 3 && g.VertexCount % 3 == 0);
        // The extremes are inverted at the start so that the first vertex replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // The sum min + max is twice the centre of the box, so this lets the centre lie at most
        // 5e-5 from the origin.
        Assert.True(Vector3.Distance(min + max, Vector3.Zero) < 1e-4f, $"{shape} is not centred: {min} .. {max}");
        Assert.InRange(max.X - min.X, 0.999f, 1.001f);
        Assert.InRange(max.Z - min.Z, 0.999f, 1.001f);
        // Height has only an upper limit, so a flat shape passes too.
        Assert.True(max.Y - min.Y <= 1.001f, $"{shape} is taller than one unit");
    }

    [Theory]
    [MemberData(nameof(ShapesAtEveryDetail))]
    public void Triangles_wind_the_way_their_normals_point(MeshShape shape, int segments)
    {
        var g = ShapeFactory.Build(shape, segments);
        for (int i = 0; i < g.VertexCount; i += 3)
        {
            // The cross product points to the side from which the corners run anticlockwise. A
            // triangle with no area gives zero and fails the strict test below.
            var face = Vector3.Cross(g.Positions[i + 1] - g.Positions[i], g.Positions[i + 2] - g.Positions[i]);
            var normal = g.Normals[i] + g.Normals[i + 1] + g.Normals[i + 2];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape} triangle {i / 3} faces against its normals");
        }
    }

    [Theory]
    [InlineData(MeshShape.Cube)]
    [InlineData(MeshShape.RoundedCube)]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Cylinder)]
    [InlineData(MeshShape.Cone)]
    [InlineData(MeshShape.Gem)]
    public void Closed_solids_face_outwards(MeshShape shape)
    {
        var g = ShapeFactory.Build(shape);
        for (int i = 0; i < g.VertexCount; i += 3)
        {
            // With the shape centred on the origin, the vector to a triangle's centre serves as
            // the outward direction.
            var centre = (g.Positions[i] + g.Positions[i + 1] + g.Positions[i + 2]) / 3;
            Assert.True(Vector3.Dot(g.Normals[i] + g.Normals[i + 1] + g.Normals[i + 2], centre) > 0, $"{shape} triangle {i / 3} faces inwards");
        }
    }
}
