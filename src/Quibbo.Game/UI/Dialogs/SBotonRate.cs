using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>A button that takes the player straight to the game's page in the store app.</summary>
public sealed class SBotonRate : Component
{
    public override void Awake() => GetComponent<UiButton>()?.Clicked += Rate;

    public void Rate()
    {
        PlatformServices.OpenUrl(GameLinks.StoreApp);
        ClavesAjustes.HasRated.Escribir(Runtime.Settings, 1);
    }
}
