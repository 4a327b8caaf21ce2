namespace Quibbo.Engine.Time;

/// <summary>
/// Frame clock: scaled and unscaled frame time, time scale and frame count. A frame of the runtime
/// is one step of the simulation: either a free step of the backend's real frame time (scaled by the
/// time scale), or a fixed step of exactly <see cref="FixedStep"/> game seconds, where the time scale
/// decides how many steps run per real second instead of how long each one is.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Game seconds of one fixed step: the window runs the game at 60 steps per game second.</summary>
    public const float FixedStep = 1f / 60f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Frame rate the backend aims for; 60 unless the game asks otherwise.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += realSeconds;
        FrameCount++;
    }

    /// <summary>One fixed step: <see cref="FixedStep"/> game seconds (none while the time scale is 0).</summary>
    internal void AdvanceFixed()
    {
        bool running = _timeScale > 0;
        DeltaTime = running ? FixedStep : 0;
        // The real time one step stands for: a slow game runs fewer steps per second, not shorter ones.
        UnscaledDeltaTime = running ? FixedStep / _timeScale : FixedStep;
        Elapsed += DeltaTime;
        UnscaledElapsed += UnscaledDeltaTime;
        FrameCount++;
    }
}
