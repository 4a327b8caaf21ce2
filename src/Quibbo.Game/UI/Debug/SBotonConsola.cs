using Quibbo.Engine.Core;
using Quibbo.Engine.UI;

namespace Quibbo.Game.UI.Debug;

/// <summary>A button that, pressed often enough, reveals the hidden console panel for good.</summary>
public sealed class SBotonConsola : Component, IStart, IUpdate
{
    /// <summary>The console shows once the presses are above this.</summary>
    public const int PulsacionesParaConsola = 5;

    public SceneObject? consola;
    public int contador;

    public override void Awake() => GetComponent<UiButton>()?.Clicked += Pulsar;

    public void Start() => contador = 0;

    public void Pulsar() => contador++;

    public void Update()
    {
        if (contador > PulsacionesParaConsola && consola is { IsAlive: true, ActiveSelf: false }) consola.SetActive(true);
    }
}
