using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Game.World;

/// <summary>
/// Countdowns of timed steps run in float frame times: 12 frames of 1/60 s leave a few millionths of
/// 0.2 s over. A countdown that close to zero has run out, so a step does not take an extra frame
/// and overshoot its cell.
/// </summary>
public static class CuentaAtras
{
    public const float Holgura = 1e-5f;

    public static bool Corre(float cuentaAtras) => cuentaAtras > Holgura;

    /// <summary>
    /// One frame of a timed step, fall, sink or rise, the same for the hero, enemies, blocks and
    /// pickups: while the countdown runs, slides the object by direction × frame time / duration and
    /// counts down, and answers true; once it has run out, answers false and the caller snaps the
    /// object onto its cell.
    /// </summary>
    public static bool Deslizar(Transform transform, ref float cuentaAtras, Vector3 direccion, float duracion, float dt)
    {
        if (!Corre(cuentaAtras)) return false;
        if (duracion > 0) transform.Position += direccion * (dt / duracion);
        cuentaAtras -= dt;
        return true;
    }
}
