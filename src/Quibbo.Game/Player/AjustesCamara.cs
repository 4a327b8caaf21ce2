using System.Numerics;
using Quibbo.Game.Management;

namespace Quibbo.Game.Player;

/// <summary>
/// Every tuning number of the level camera rig, in one place. The framing values are chosen so that
/// the map-load distances 11, 16 and 20 show a map of 10, 15 and 20 cells whole at the default tilt,
/// from each of the four quarter turns, on a 16:9 window (the framing tests pin this).
/// </summary>
public static class AjustesCamara
{
    /// <summary>Vertical field of view of the level camera, degrees. Wide, so a close camera still sees the whole map.</summary>
    public const float CampoDeVision = 70f;

    /// <summary>Offset direction at tilt 0 and no quarter turn: behind the map (−z) and above it.</summary>
    public static readonly Vector3 InicialOffset = new(0f, 2.2f, -1f);

    /// <summary>Height added to the offset per tilt step; small steps so a held button tilts smoothly.</summary>
    public const float IncrementoYTilt = 0.05f;

    /// <summary>Tilt step used when none is stored: about 66 degrees above the ground.</summary>
    public const int TiltInicial = ClavesAjustes.ContadorTiltEnCamara;

    /// <summary>Lowest tilt step: offset height 0.5, about 27 degrees above the ground.</summary>
    public const int MinTilt = -34;

    /// <summary>Highest tilt step: offset height 4.7, about 78 degrees above the ground.</summary>
    public const int MaxTilt = 50;

    /// <summary>Distance before any zoom is stored or set.</summary>
    public const float ZoomInicial = 11f;

    public const float MinZoom = 5f;
    public const float MaxZoom = 30f;

    /// <summary>
    /// Each frame a quarter turn turns by the angle left between the tilted offsets divided by this.
    /// That angle is smaller the steeper the view, so a turn takes about 0.43 s at the default tilt
    /// (26 frames at 60 a second), 0.2 s at the lowest tilt and 0.7 s at the highest.
    /// </summary>
    public const float ReductorVelocidadGiro = 2.5f;

    /// <summary>Degrees left below which a quarter turn snaps to its end (about 1.2 degrees of turn at the default tilt).</summary>
    public const float LimiteUltimoGiro = 0.5f;

    /// <summary>Fraction of the remaining distance the smoothed target covers each frame.</summary>
    public const float VelocidadInterpolacion = 0.12f;

    /// <summary>Shift of the map-centre point for each quarter-turn count: the map sits right of the pad.</summary>
    public static readonly Vector3[] OffsetInicioCamara =
    [
        new(-2.5f, 0f, -0.5f),
        new(-0.5f, 0f, -2.5f),
        new(2.5f, 0f, -0.5f),
        new(-0.5f, 0f, 2.5f),
    ];
}
