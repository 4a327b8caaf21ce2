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
}
