using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Tests.Rendering;

public class UndersideTests
{
    /// <summary>A bevelled stone one unit across, its centre at height 1.</summary>
    private static ShapeGeometry Stone()
    {
        var g = new ShapeGeometry();
        g.AddTransformed(ShapeFactory.Build(MeshShape.RoundedCube), Matrix4x4.CreateTranslation(0, 1, 0));
        return g;
    }

    [Fact]
    public void Split_keeps_every_triangle_and_puts_only_downward_ones_below()
    {
        var stone = Stone();
        var (others, below) = Underside.Split(stone);

        Assert.Equal(stone.VertexCount, others.VertexCount + below.Geometry.VertexCount);
        Assert.All(below.Geometry.Normals, n => Assert.True(n.Y < 0));
        Assert.All(others.Normals, n => Assert.True(n.Y >= -1e-3f));
        // The bottom face, its four edge strips and four corners.
        Assert.Equal(3 * (2 + 4 * 2 + 4), below.Geometry.VertexCount);
    }

    [Theory]
    [InlineData(0f, 10f, 0f, false)]   // straight above
    [InlineData(1f, 6f, -1f, false)]   // above and a little aside, steeper than the lower bevels
    [InlineData(0f, 0.4f, 0f, true)]   // under the bottom face (it spans 0.5 to 1.5)
    [InlineData(8f, 1.2f, 0f, true)]   // low at the side: the lower side bevel faces it
    public void Faces_tells_whether_any_downward_triangle_can_face_the_eye(float x, float y, float z, bool seen)
    {
        var (_, below) = Underside.Split(Stone());

        Assert.Equal(seen, below.Faces(new Vector3(x, y, z)));
    }

    [Fact]
    public void Faces_agrees_with_the_winding_of_each_triangle()
    {
        var (_, below) = Underside.Split(Stone());
        var g = below.Geometry;
        var eyes = new[] { new Vector3(5, 2, 5), new Vector3(-2, 6, 1), new Vector3(0, -3, 0), new Vector3(0.3f, 1.1f, 9) };
        foreach (var eye in eyes)
        {
            bool anyFacing = false;
            for (int i = 0; i < g.VertexCount; i += 3)
            {
                var face = Vector3.Cross(g.Positions[i + 1] - g.Positions[i], g.Positions[i + 2] - g.Positions[i]);
                if (Vector3.Dot(face, eye - g.Positions[i]) > 0) anyFacing = true;
            }
            Assert.Equal(anyFacing, below.Faces(eye));
        }
    }
}
