namespace Quibbo.Engine.Time;

/// <summary>
/// Turns the real time between two drawn frames into a whole number of fixed steps (the usual
/// accumulator): the time scale sets how many steps a real second holds, never how long a step is,
/// so the same inputs give the same game at any frame rate.
/// </summary>
public sealed class FixedStepClock
{
    /// <summary>Longest real frame time counted, so that a stall (dragging the window) is not a burst of catching up.</summary>
    public const double MaxFrameSeconds = 0.1;

    /// <summary>A frame this close to a whole number of steps counts as exactly that many (a 60 Hz display jitters).</summary>
    public const double SnapSeconds = 0.0005;

    private double _owed;

    /// <summary>Game time that has come due but not yet been stepped, as a fraction of a step (0 to 1).</summary>
    public float Remainder => (float)(_owed / FrameTime.FixedStep);

    /// <summary>Adds a frame's real time and returns how many fixed steps are due now.</summary>
    public int Advance(double realSeconds, float timeScale)
    {
        if (!(realSeconds > 0)) return 0;
        realSeconds = Math.Min(realSeconds, MaxFrameSeconds);
        double rate = timeScale > 0 ? timeScale : 1;
        double game = realSeconds * rate;
        double steps = game / FrameTime.FixedStep;
        double whole = Math.Round(steps);
        if (whole >= 1 && Math.Abs(steps - whole) * FrameTime.FixedStep / rate < SnapSeconds) game = whole * FrameTime.FixedStep;
        _owed += game;
        int due = (int)Math.Floor(_owed / FrameTime.FixedStep + 1e-9);
        _owed = Math.Max(0, _owed - due * (double)FrameTime.FixedStep);
        return due;
    }

    /// <summary>Forgets the time owed (after a load, or when the game hands control back after re-running steps).</summary>
    public void Reset() => _owed = 0;
}
