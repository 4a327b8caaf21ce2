using System.Diagnostics;

namespace Quibbo.Desktop.Session;

/// <summary>
/// Waits for the next frame while the window's events keep being fetched: raylib has no queue for
/// mouse buttons, so a click shorter than a frame (a quick tap, xdotool's 12 ms) is only seen when
/// the loop polls while it waits. Frames are paced to absolute deadlines (the last deadline plus one
/// period), so late wake-ups do not add up; after a stall the deadlines start again from now.
/// </summary>
public sealed class FramePacer(Func<double> clock)
{
    /// <summary>How often the events are fetched while waiting.</summary>
    public const double PollEvery = 0.001;

    /// <summary>The last part of the wait is spun rather than slept: a sleep may wake late.</summary>
    public const double Spin = 0.0015;

    private double _deadline = double.NaN;
    private int _fps;

    public FramePacer() : this(() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency)
    {
    }

    /// <summary>Waits until the next frame is due at <paramref name="fps"/> (≤ 0: no wait), calling <paramref name="poll"/> about every millisecond.</summary>
    public void Wait(int fps, Action poll)
    {
        if (fps <= 0)
        {
            poll();
            return;
        }
        double period = 1.0 / fps, now = clock();
        if (fps != _fps || double.IsNaN(_deadline) || now - _deadline > 2 * period) _deadline = now;
        _fps = fps;
        _deadline += period;
        while (true)
        {
            poll();
            double left = _deadline - clock();
            if (left <= 0) return;
            if (left > Spin) Thread.Sleep(TimeSpan.FromSeconds(Math.Min(PollEvery, left - Spin)));
            else Thread.SpinWait(200);
        }
    }
}
