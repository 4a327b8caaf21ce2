namespace Quibbo.Game.Assets;

/// <summary>
/// Names of every interface icon (<c>UiImage.Icon</c>). The desktop draws one shape per name; the
/// game only ever names icons through these constants, and a test checks that each one is drawn.
/// </summary>
public static class IconNames
{
    public const string ArrowUp = "arrow_up"; // the pad's arrows and back / previous / next
    public const string ArrowLeft = "arrow_left";
    public const string ArrowDown = "arrow_down";
    public const string ArrowRight = "arrow_right";
    public const string Pause = "pause";    // top bar
    public const string Play = "play";      // the slot menu's play
    public const string Slow = "slow";      // top bar: slow speed
    public const string Fast = "fast";      // top bar: fast speed
    public const string RotateCw = "rotate_cw"; // camera turns
    public const string RotateCcw = "rotate_ccw";
    public const string Retry = "retry";    // restart the level
    public const string ZoomIn = "zoom_in"; // camera zoom
    public const string ZoomOut = "zoom_out";
    public const string Gear = "gear";      // preferences; a level not built yet
    public const string Quibbo = "quibbo";  // the story screen's hero
    public const string Skarrow = "skarrow"; // the story screen's villain
    public const string Globe = "globe";    // the language row of the preferences
    public const string Dpad = "dpad";      // pad or joystick choice
    public const string Stick = "stick";
    public const string CameraMap = "camera_map"; // camera modes
    public const string CameraFree = "camera_free";
    public const string CameraHero = "camera_hero";
    public const string Star = "star";      // rating
    public const string Diamond = "diamond"; // diamonds taken and best counts
    public const string Key = "key";        // the level key
    public const string Lock = "lock";      // locked areas and levels
    public const string SpellFire = "spell_fire"; // the spells' slots and hint cards
    public const string SpellIce = "spell_ice";
    public const string SpellSleep = "spell_sleep";
    public const string SpellMove = "spell_move";
    public const string SpellBreak = "spell_break";
    public const string SpellWater = "spell_water";
    public const string Next = "next";      // next spell; next level
    public const string Map = "map";        // back to the map
    public const string Hint = "hint";      // hints
    public const string Close = "close";    // close a panel; erase a slot
    public const string Sound = "sound";    // effects volume
    public const string Music = "music";    // music volume
    public const string Check = "check";    // a toggle that is on; a level done; a hint taken
    public const string Sun = "sun";        // summer decoration
    public const string Pumpkin = "pumpkin"; // Halloween decoration
    public const string Undo = "undo";
    public const string Cloud = "cloud";    // ask the cloud-saves question again

    /// <summary>Every name above.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        ArrowUp, ArrowLeft, ArrowDown, ArrowRight, Pause, Play,
        Slow, Fast, RotateCw, RotateCcw, Retry, ZoomIn,
        ZoomOut, Gear, Quibbo, Skarrow, Globe, Dpad,
        Stick, CameraMap, CameraFree, CameraHero, Star, Diamond,
        Key, Lock, SpellFire, SpellIce, SpellSleep, SpellMove,
        SpellBreak, SpellWater, Next, Map, Hint, Close,
        Sound, Music, Check, Sun, Pumpkin,
        Undo, Cloud,
    ];
}
