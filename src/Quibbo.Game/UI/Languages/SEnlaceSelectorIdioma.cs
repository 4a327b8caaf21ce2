using Quibbo.Engine.Core;
using Quibbo.Engine.UI;

namespace Quibbo.Game.UI.Languages;

/// <summary>Hands a menu's language list to the language manager when the menu comes into the scene.</summary>
public sealed class SEnlaceSelectorIdioma : Component
{
    public UiDropdown? selector;

    public override void Awake()
    {
        if (selector != null) SGestorDeIdiomas.EnlazarSelector(Runtime, selector);
    }

    // The manager outlives the menu: it must not keep the list (and with it the menu) alive.
    public override void OnDestroy()
    {
        if (selector != null) Runtime.FindObjectOfType<SGestorDeIdiomas>()?.SoltarSelector(selector);
    }
}
