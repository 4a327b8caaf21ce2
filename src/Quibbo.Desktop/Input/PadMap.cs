using Quibbo.Game.Assets;
using Raylib_cs;

namespace Quibbo.Desktop.Input;

/// <summary>
/// The first gamepad, mapped onto the keys the game already knows: the D-pad and the left stick
/// are the arrows (and so move the hero, or the focus in a menu), A casts or presses (Space),
/// B goes back (Escape), X undoes (Z / Backspace), Y restarts (R), the shoulders turn the camera
/// (A / D) and Start pauses (P).
/// </summary>
public static class PadMap
{
    /// <summary>Stick deflection past which it holds a direction (the larger axis wins).</summary>
    public const float StickThreshold = 0.5f;

    public static readonly IReadOnlyDictionary<string, GamepadButton[]> Buttons = new Dictionary<string, GamepadButton[]>
    {
        [KeyNames.Up] = [GamepadButton.LeftFaceUp],
        [KeyNames.Down] = [GamepadButton.LeftFaceDown],
        [KeyNames.Left] = [GamepadButton.LeftFaceLeft],
        [KeyNames.Right] = [GamepadButton.LeftFaceRight],
        [KeyNames.Space] = [GamepadButton.RightFaceDown],
        [KeyNames.Escape] = [GamepadButton.RightFaceRight],
        [KeyNames.Undo] = [GamepadButton.RightFaceLeft],
        [KeyNames.R] = [GamepadButton.RightFaceUp],
        [KeyNames.A] = [GamepadButton.LeftTrigger1],
        [KeyNames.D] = [GamepadButton.RightTrigger1],
        [KeyNames.P] = [GamepadButton.MiddleRight],
    };

    /// <summary>The first connected pad, or −1.</summary>
    public static int FirstPad(IInputDevice device)
    {
        for (int i = 0; i < 4; i++) if (device.IsGamepadAvailable(i)) return i;
        return -1;
    }

    /// <summary>Whether the pad holds the key of that name (a button, or the stick for the arrows).</summary>
    public static bool Holds(IInputDevice device, int pad, string name)
    {
        if (pad < 0) return false;
        if (Buttons.TryGetValue(name, out var buttons))
        {
            foreach (var b in buttons) if (device.IsGamepadButtonDown(pad, b)) return true;
        }
        return name switch
        {
            KeyNames.Up or KeyNames.Down or KeyNames.Left or KeyNames.Right => Stick(device, pad) == name,
            _ => false,
        };
    }

    /// <summary>The arrow the left stick holds, or null at rest (raylib's y grows downwards).</summary>
    public static string? Stick(IInputDevice device, int pad)
    {
        float x = device.GamepadAxis(pad, GamepadAxis.LeftX), y = device.GamepadAxis(pad, GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold) return null;
        return MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? KeyNames.Right : KeyNames.Left) : (y > 0 ? KeyNames.Down : KeyNames.Up);
    }
}
