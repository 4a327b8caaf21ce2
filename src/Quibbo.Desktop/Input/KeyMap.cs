using Raylib_cs;

namespace Quibbo.Desktop.Input;

/// <summary>The runtime's named keys and the keyboard keys that hold them down.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(string Name, KeyboardKey[] Keys)> Keys =
    [
        ("up", [KeyboardKey.Up]),
        ("down", [KeyboardKey.Down]),
        ("left", [KeyboardKey.Left]),
        ("right", [KeyboardKey.Right]),
        ("a", [KeyboardKey.A]),
        ("d", [KeyboardKey.D]),
        ("w", [KeyboardKey.W]),
        ("s", [KeyboardKey.S]),
        ("space", [KeyboardKey.Space]),
        ("1", [KeyboardKey.One, KeyboardKey.Kp1]),
        ("2", [KeyboardKey.Two, KeyboardKey.Kp2]),
        ("3", [KeyboardKey.Three, KeyboardKey.Kp3]),
        ("escape", [KeyboardKey.Escape]),
        ("enter", [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        ("c", [KeyboardKey.C]),
        ("n", [KeyboardKey.N]),
        ("p", [KeyboardKey.P]),
        ("r", [KeyboardKey.R]),
        ("m", [KeyboardKey.M]),
        ("z", [KeyboardKey.Z]),
        ("undo", [KeyboardKey.Z, KeyboardKey.Backspace]),
        ("x", [KeyboardKey.X]),
        ("tab", [KeyboardKey.Tab]),
        ("shift", [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        ("alt", [KeyboardKey.LeftAlt, KeyboardKey.RightAlt]),
        ("backspace", [KeyboardKey.Backspace]),
        ("f11", [KeyboardKey.F11]),
    ];
}
