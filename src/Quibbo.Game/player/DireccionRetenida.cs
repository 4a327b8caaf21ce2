using System.Numerics;

namespace Quibbo.Game.Player;

/// <summary>
/// The move direction held for the hero this frame, as a grid direction. Written by whoever drives
/// the hero (scripted play, tests) while the level's input manager does not exist.
/// </summary>
public static class DireccionRetenida
{
    public static bool Mover { get; private set; }

    public static Vector3 Direccion { get; private set; }

    public static void Retener(Vector3 direccionRejilla)
    {
        Mover = true;
        Direccion = direccionRejilla;
    }

    public static void Soltar()
    {
        Mover = false;
        Direccion = Vector3.Zero;
    }
}
