/*
 * Ties each named key the game reads to the physical keyboard keys that stand for it.
 * DesktopInput.Read walks the table once per call and passes one held state and one queued-press
 * state per row to the runtime's input, adding the gamepad's state for the same name.
 */
using Quibbo.Game.Assets;
using Raylib_cs;

namespace Quibbo.Desktop.Input;

/// <summary>The runtime's named keys and the keyboard keys that hold them down.</summary>
public static class KeyMap
{
    /// <summary>
    /// Any one key of a row is enough to hold its name, so Enter and KpEnter both give
    /// KeyNames.Enter. A key may serve several rows: Z sets both Z and Undo, and Backspace both
    /// Undo and Backspace. PadMap.Buttons is looked up only with names listed here, so a pad button
    /// whose name has no row would never be read through Read.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, KeyboardKey[] Keys)> Keys =
    [
        (KeyNames.Up, [KeyboardKey.Up]),
        (KeyNames.Down, [KeyboardKey.Down]),
        (KeyNames.Left, [KeyboardKey.Left]),
        (KeyNames.Right, [KeyboardKey.Right]),
        (KeyNames.A, [KeyboardKey.A]),
        (KeyNames.D, [KeyboardKey.D]),
        (KeyNames.W, [KeyboardKey.W]),
        (KeyNames.S, [KeyboardKey.S]),
        (KeyNames.Space, [KeyboardKey.Space]),
        (KeyNames.One, [KeyboardKey.One, KeyboardKey.Kp1]),
        (KeyNames.Two, [KeyboardKey.Two, KeyboardKey.Kp2]),
        (KeyNames.Three, [KeyboardKey.Three, KeyboardKey.Kp3]),
        (KeyNames.Escape, [KeyboardKey.Escape]),
        (KeyNames.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (KeyNames.C, [KeyboardKey.C]),
        (KeyNames.N, [KeyboardKey.N]),
        (KeyNames.P, [KeyboardKey.P]),
        (KeyNames.R, [KeyboardKey.R]),
        (KeyNames.H, [KeyboardKey.H]),
        (KeyNames.O, [KeyboardKey.O]),
        (KeyNames.M, [KeyboardKey.M]),
        (KeyNames.Z, [KeyboardKey.Z]),
        (KeyNames.Undo, [KeyboardKey.Z, KeyboardKey.Backspace]),
        (KeyNames.X, [KeyboardKey.X]),
        (KeyNames.Tab, [KeyboardKey.Tab]),
        (KeyNames.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (KeyNames.Alt, [KeyboardKey.LeftAlt, KeyboardKey.RightAlt]),
        (KeyNames.Backspace, [KeyboardKey.Backspace]),
        (KeyNames.F11, [KeyboardKey.F11]),
        // Read by the level only to do nothing with them.
        (KeyNames.Plus, [KeyboardKey.KpAdd]),
        (KeyNames.Minus, [KeyboardKey.Minus, KeyboardKey.KpSubtract]),
        (KeyNames.Ctrl, [KeyboardKey.LeftControl, KeyboardKey.RightControl]),
        (KeyNames.Y, [KeyboardKey.Y]),
        (KeyNames.PageUp, [KeyboardKey.PageUp]),
        (KeyNames.PageDown, [KeyboardKey.PageDown]),
        (KeyNames.F5, [KeyboardKey.F5]),
    ];
}
