using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.UI.Map;

/// <summary>A button that leads back to the world map.</summary>
public sealed class sBotonVolver : Component
{
    public override void Awake() => GetComponent<UiButton>()?.Clicked += Pulsar;

    public void Pulsar() => Runtime.Scenes.Load(NombresEscena.Menu);
}
