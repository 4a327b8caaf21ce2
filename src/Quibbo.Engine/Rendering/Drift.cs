using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Rendering;

/// <summary>
/// A look-only motion of its object, worked out from the scene's time when a frame is drawn: it
/// falls from <see cref="Start"/> at <see cref="FallSpeed"/>, starting again at the top each time it
/// has fallen <see cref="FallHeight"/>, and sways sideways along x. Nothing runs per frame, so a
/// headless game never pays for it; the backend places the object with <see cref="Apply"/> before drawing.
/// </summary>
public sealed class Drift : Component
{
    /// <summary>The local position at the top of the fall.</summary>
    public Vector3 Start { get; set; }

    public float FallSpeed { get; set; } = 1f;

    /// <summary>How far it falls before it starts again at the top (a value of 0 or less stops it falling).</summary>
    public float FallHeight { get; set; } = 1f;

    /// <summary>Seconds of fall already behind it at time 0, so drifts sharing a start spread out.</summary>
    public float Offset { get; set; }

    public float SwayAmplitude { get; set; }

    /// <summary>Radians per second of the sway.</summary>
    public float SwayRate { get; set; } = 1f;

    public float SwayPhase { get; set; }

    /// <summary>The local position at <paramref name="time"/> scaled seconds.</summary>
    public Vector3 LocalPositionAt(double time)
    {
        var p = Start;
        if (FallHeight > 0 && FallSpeed > 0)
        {
            double fallen = (time + Offset) * FallSpeed % FallHeight;
            if (fallen < 0) fallen += FallHeight;
            p.Y -= (float)fallen;
        }
        if (SwayAmplitude != 0) p.X += SwayAmplitude * MathF.Sin((float)(time * SwayRate % (2 * Math.PI)) + SwayPhase);
        return p;
    }

    /// <summary>Places the object where it is at the scene's present time.</summary>
    public void Apply() => Transform.LocalPosition = LocalPositionAt(Time.Elapsed);
}
