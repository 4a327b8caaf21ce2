using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Input;

public sealed class InputEdgeTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// One letter per frame: 'D' key down, '.' up. The backend either reports the key every frame
    /// or only when it changes. Expected: H held, P pressed, R released, '-' nothing.
    /// </summary>
    [Theory]
    [InlineData("DDD..D.", "PHHR-PR", true)]
    [InlineData("DDD..D.", "PHHR-PR", false)]
    [InlineData(".D.D", "-PRP", true)]
    public void Key_edges_last_exactly_one_frame(string downs, string expected, bool reportEveryFrame)
    {
        var input = _h.Runtime.Input;
        bool last = false;
        var seen = "";
        foreach (var c in downs)
        {
            bool down = c == 'D';
            // When only changes are reported, "DDD..D." sends reports in rounds 1, 4, 6 and 7. The
            // second D must read as held with no report at all.
            if (reportEveryFrame || down != last) input.SetKey("space", down);
            last = down;
            seen += Read(input.GetKeyDown("space"), input.GetKeyUp("space"), input.GetKey("space"));
            _h.Frames();
        }
        Assert.Equal(expected, seen);
        // A key that was never reported reads as up instead of failing.
        Assert.False(input.GetKey("never"));
    }

    [Theory]
    [InlineData("DDD..D.", "PHHR-PR", 1)]
    [InlineData("DDD..D.", "PHHR-PR", 2)]
    public void Mouse_button_edges_last_exactly_one_frame_however_often_the_backend_reports(string downs, string expected, int reportsPerFrame)
    {
        var input = _h.Runtime.Input;
        var seen = "";
        foreach (var c in downs)
        {
            // A second identical report in the same frame must not wipe out the edge set by the
            // first.
            for (int i = 0; i < reportsPerFrame; i++) input.SetMouseButton(c == 'D');
            seen += Read(input.MousePressed, input.MouseReleased, input.MouseHeld);
            _h.Frames();
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_counts_once()
    {
        var input = _h.Runtime.Input;
        // The backend's queue saw the key go down although it is up again at the report.
        input.SetKey("space", false, pressedSinceLastReport: true);
        input.SetMouseButton(false, pressedSinceLastReport: true, releasedSinceLastReport: true);
        Assert.Equal("PR-", $"{(input.GetKeyDown("space") ? "P" : "")}{(input.GetKeyUp("space") ? "R" : "")}{(input.GetKey("space") ? "H" : "-")}");
        Assert.True(input.MouseTapped);
        _h.Frames();
        Assert.False(input.GetKeyDown("space") || input.GetKeyUp("space") || input.GetKey("space"));
        Assert.False(input.MousePressed || input.MouseReleased || input.MouseTapped);

        // Two reports in one frame, down then up, keep both edges until the frame ends.
        input.SetKey("space", true);
        input.SetKey("space", false);
        Assert.True(input.GetKeyDown("space") && input.GetKeyUp("space") && !input.GetKey("space"));
    }

    [Fact]
    public void The_wheel_resets_after_a_frame()
    {
        _h.Runtime.Input.MouseWheel = 2;
        _h.Frames();
        Assert.Equal(0, _h.Runtime.Input.MouseWheel);
    }

    /// <summary>
    /// Edges are tested before the held state, so a key that is both pressed and held in its first
    /// frame reads as P.
    /// </summary>
    private static char Read(bool pressed, bool released, bool held) =>
        pressed ? 'P' : released ? 'R' : held ? 'H' : '-';
}
