using Quibbo.Engine.Core;
using Quibbo.Game.Assets;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.UI.Kit;

/// <summary>
/// Menus from the keyboard (and the pad, which the desktop maps onto the same keys): the arrows
/// and Tab move the focus, Enter and Space press the focused control. In a level the arrows and
/// Space belong to the hero, so the focus only works there while a panel or a window covers the play.
/// Lives beside the game manager, so it serves every scene.
/// </summary>
public sealed class SNavegacionTeclado : Component, IUpdate
{
    public void Update()
    {
        var foco = Runtime.Ui.Focus;
        if (!Activa())
        {
            foco.Clear();
            return;
        }
        foco.Refresh();
        // A panel that came up by itself (the end of a level, a death, a tutorial card) takes no
        // keys pressed just before it appeared: the arrow the player tapped walking into the exit.
        if (EnNivel && foco.LayerOpenedByItself && Runtime.Time.UnscaledElapsed - foco.LayerSince < EsperaPanel) return;
        var k = Runtime.Input;
        if (k.GetKeyDown(KeyNames.Up)) foco.Move(0, 1);
        else if (k.GetKeyDown(KeyNames.Down)) foco.Move(0, -1);
        else if (k.GetKeyDown(KeyNames.Left)) foco.Move(-1, 0);
        else if (k.GetKeyDown(KeyNames.Right)) foco.Move(1, 0);
        else if (k.GetKeyDown(KeyNames.Tab)) foco.Next(k.GetKey(KeyNames.Shift) ? -1 : 1);
        else if ((k.GetKeyDown(KeyNames.Enter) && !k.GetKey(KeyNames.Alt)) || k.GetKeyDown(KeyNames.Space)) foco.Activate();
    }

    /// <summary>Seconds a panel that came up by itself ignores the keys (about one step of the hero).</summary>
    public const double EsperaPanel = 0.25;

    /// <summary>Everywhere but in a level in play with nothing over it that takes the keys.</summary>
    public bool Activa() => !EnNivel || Runtime.Ui.Focus.Layer() != null;

    private bool EnNivel => Runtime.Scenes.ActiveScene == NombresEscena.Juego;
}
