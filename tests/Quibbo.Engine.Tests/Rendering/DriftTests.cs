/*
 * Checks Drift, which works out a position from the time alone in LocalPositionAt and writes it to
 * its object only when Apply is called. The first test needs no runtime and uses a detached
 * instance; the second attaches one to an object and compares both paths.
 */
using System.Numerics;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Rendering;

public sealed class DriftTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    [Theory]
    // time, offset → height fallen from the top (speed 2, height 5)
    [InlineData(0.0, 0f, 0f)]
    [InlineData(1.0, 0f, 2f)]
    [InlineData(2.4, 0f, 4.8f)]
    [InlineData(2.5, 0f, 0f)]     // back at the top after falling the whole height
    [InlineData(3.0, 0f, 1f)]
    [InlineData(1.0, 0.5f, 3f)]
    [InlineData(-1.0, 0f, 3f)]    // before time 0 it is still inside the fall
    public void It_falls_at_its_speed_and_starts_again_at_the_top(double time, float offset, float fallen)
    {
        // The offset is added to the time: (1 + 0.5) * 2 = 3 fallen. Time -1 gives -2, which wraps
        // into the height of 5 as 3.
        var d = new Drift { Start = new Vector3(1, 10, 3), FallSpeed = 2, FallHeight = 5, Offset = offset };
        var p = d.LocalPositionAt(time);
        Assert.Equal(10 - fallen, p.Y, 3);
        Assert.Equal((1f, 3f), (p.X, p.Z));
    }

    [Fact]
    public void It_sways_along_x_within_its_amplitude_and_moves_its_object_only_when_applied()
    {
        var o = _h.Runtime.CreateObject("flake");
        var d = o.AddComponent(new Drift { Start = new Vector3(0, 4, 0), FallSpeed = 0.5f, FallHeight = 4, SwayAmplitude = 0.3f, SwayRate = 2 });
        var xs = Enumerable.Range(0, 200).Select(i => d.LocalPositionAt(i * 0.05).X).ToList();
        Assert.All(xs, x => Assert.InRange(x, -0.3001f, 0.3001f));
        // The full swing is 0.6 wide, so a constant or barely moving x would fail here.
        Assert.True(xs.Max() - xs.Min() > 0.5f);

        _h.Runtime.Step(1f);
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
        d.Apply();
        Assert.Equal(d.LocalPositionAt(_h.Runtime.Time.Elapsed), o.Transform.LocalPosition);
        // One second at speed 0.5 from height 4 leaves 3.5.
        Assert.Equal(3.5f, o.Transform.LocalPosition.Y, 3);
    }
}
