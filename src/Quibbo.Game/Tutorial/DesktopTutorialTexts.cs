using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Tutorial;

/// <summary>
/// The camera lesson in the words of a mouse and a keyboard. The language table's texts for these
/// steps name touch gestures ("moving one finger", "join / separate 2 fingers") that a mouse cannot
/// make; on the desktop each step names what the game accepts for it instead (see TextosInterfaz).
/// </summary>
public static class DesktopTutorialTexts
{
    public const string MoverMapa =
        "Good job!\nNow that we know how to advance in this adventure, let's focus on a different topic:\n" +
        "Try to move the map: hold the mouse button down on it and drag.";
    public const string GirarVista = "Good!\nNow turn the view: press A or D, or one of the turn buttons.";
    public const string Zoom = "Perfect!\nTo zoom in or out, turn the mouse wheel.";

    /// <summary>Every text of ours this lesson shows, for the language files.</summary>
    public static IReadOnlyList<string> Todos { get; } = [MoverMapa, GirarVista, Zoom];

    /// <summary>The text a tutorial message shows for a language-table id, in the language in use.</summary>
    public static string Texto(int id) => id switch
    {
        7 => TextosInterfaz.Get(MoverMapa),
        8 => TextosInterfaz.Get(GirarVista),
        9 => TextosInterfaz.Get(Zoom),
        _ => SGestorDeIdiomas.GetTexto(id),
    };
}
