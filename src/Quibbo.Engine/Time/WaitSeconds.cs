namespace Quibbo.Engine.Time;

/// <summary>Yield this from a routine to wait a number of seconds (scaled unless asked otherwise).</summary>
public sealed class WaitSeconds(float seconds, bool unscaled = false)
{
    public float Seconds { get; } = seconds;
    public bool Unscaled { get; } = unscaled;
}
