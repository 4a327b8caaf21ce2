namespace Quibbo.Game.Assets;

/// <summary>
/// Names of the keys the game reads (<c>InputState.GetKey</c>). The desktop maps each to its keyboard
/// keys and pad buttons; the game only ever names keys through these constants, and a test checks
/// that each one is mapped.
/// </summary>
public static class KeyNames
{
    public const string Up = "up"; // the arrows: move the hero, move the focus
    public const string Down = "down";
    public const string Left = "left";
    public const string Right = "right";
    public const string A = "a"; // turn the camera clockwise
    public const string D = "d"; // turn the camera counter-clockwise
    public const string W = "w";
    public const string S = "s";
    public const string Space = "space"; // cast the selected spell; press the focused control
    public const string One = "1"; // camera modes
    public const string Two = "2";
    public const string Three = "3";
    public const string Escape = "escape"; // back
    public const string Enter = "enter"; // press the focused control
    public const string C = "c";
    public const string N = "n"; // next spell
    public const string P = "p"; // pause
    public const string R = "r"; // restart the level
    public const string H = "h"; // the hint menu
    public const string O = "o"; // the preferences
    public const string M = "m";
    public const string Z = "z"; // developers' level menu
    public const string Undo = "undo"; // undo the last move (Z or Backspace)
    public const string X = "x"; // developers' start menu
    public const string Tab = "tab"; // move the focus
    public const string Shift = "shift";
    public const string Alt = "alt";
    public const string Backspace = "backspace";
    public const string F11 = "f11"; // fullscreen
    public const string Plus = "+"; // does nothing in a level
    public const string Minus = "-"; // does nothing in a level
    public const string Ctrl = "ctrl"; // the level editor: Ctrl+Z, Ctrl+Y, Ctrl+S
    public const string Y = "y";
    public const string PageUp = "pageup"; // the level editor's layers
    public const string PageDown = "pagedown";
    public const string F5 = "f5"; // the level editor's test play
    public const string MouseRight = "mouse right"; // the right mouse button: the level editor erases

    /// <summary>Every name above.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Up, Down, Left, Right, A, D, W, S,
        Space, One, Two, Three, Escape, Enter, C, N,
        P, R, H, O, M, Z, Undo, X, Tab, Shift,
        Alt, Backspace, F11, Plus, Minus,
        Ctrl, Y, PageUp, PageDown, F5, MouseRight,
    ];
}
