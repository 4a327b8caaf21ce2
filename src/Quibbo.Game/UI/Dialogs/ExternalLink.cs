using Quibbo.Engine.Core;
using Quibbo.Game.Platform;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Dialogs;

/// <summary>
/// Opens a web page from a button. When no browser could be asked (no helper program on this
/// computer), the game says so and shows the address, so the button never does nothing.
/// </summary>
public static class ExternalLink
{
    public const string TextoSinNavegador = "No web browser could be opened on this computer. The page is at this address:";

    /// <summary>True when the address went to a browser; otherwise the message window is open.</summary>
    public static bool Abrir(Runtime r, string url)
    {
        if (PlatformServices.OpenUrl(url)) return true;
        var ventana = VentanaDialogo.AbrirEncima(r, SMenuMensaje.ModeloLargo).GetComponent<SMenuMensaje>()!;
        ventana.PublicarMensaje(TextosInterfaz.Get(TextoSinNavegador) + "\n" + url);
        return false;
    }
}
