using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.UI.Screens;

/// <summary>A button that leads back to the save-slot menu.</summary>
public sealed class SBotonSalir : Component
{
    public override void Awake() => GetComponent<UiButton>()?.Clicked += Salir;

    public void Salir() => Runtime.Scenes.Load(NombresEscena.MenuSlots);
}
