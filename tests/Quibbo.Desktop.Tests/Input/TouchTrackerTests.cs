/*
 * Feeds TouchTracker the fingers that are down in successive frames and checks the phases it works
 * out by comparing each list with the one before. The tracker holds that state, so the order of
 * Update calls is the scenario. The last test covers ScreenSpace.ToEngine, which flips the y axis.
 */
using System.Numerics;
using Quibbo.Desktop.Input;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Tests.Input;

public class TouchTrackerTests
{
    [Fact]
    public void A_finger_begins_moves_rests_and_ends_once()
    {
        var tracker = new TouchTracker();
        var a = new Vector2(10, 20);
        var b = new Vector2(15, 18);

        var began = Assert.Single(tracker.Update([(7, a)]));
        Assert.Equal((7, TouchPhase.Began), (began.FingerId, began.Phase));

        var moved = Assert.Single(tracker.Update([(7, b)]));
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // New position minus old: (15 - 10, 18 - 20) = (5, -2).
        Assert.Equal(new Vector2(5, -2), moved.DeltaPosition);

        Assert.Equal(TouchPhase.Stationary, Assert.Single(tracker.Update([(7, b)])).Phase);

        var ended = Assert.Single(tracker.Update([]));
        // A lifted finger is absent from the input, so its position has to come from the previous
        // frame.
        Assert.Equal((7, TouchPhase.Ended, b), (ended.FingerId, ended.Phase, ended.Position));

        Assert.Empty(tracker.Update([]));
    }

    [Fact]
    public void Two_fingers_are_tracked_apart()
    {
        var tracker = new TouchTracker();
        tracker.Update([(1, Vector2.Zero)]);
        var touches = tracker.Update([(1, Vector2.Zero), (2, Vector2.One)]);
        Assert.Equal([(1, TouchPhase.Stationary), (2, TouchPhase.Began)], touches.Select(t => (t.FingerId, t.Phase)));
        touches = tracker.Update([(2, Vector2.One)]);
        // The order counts: fingers still down come first, then the ended ones, although finger 1
        // was listed first before.
        Assert.Equal([(2, TouchPhase.Stationary), (1, TouchPhase.Ended)], touches.Select(t => (t.FingerId, t.Phase)));
    }

    /// <summary>
    /// y becomes height - y and x stays: 720 - 700 = 20, while 300 in a height of 600 is the middle
    /// and maps to itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720f, 0f, 720f)]
    [InlineData(100f, 700f, 720f, 100f, 20f)]
    [InlineData(5f, 300f, 600f, 5f, 300f)]
    public void Window_points_turn_into_bottom_left_screen_points(float x, float y, float height, float ex, float ey)
    {
        Assert.Equal(new Vector2(ex, ey), ScreenSpace.ToEngine(new Vector2(x, y), height));
    }
}
