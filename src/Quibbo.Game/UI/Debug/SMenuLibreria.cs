using Quibbo.Engine.Core;

namespace Quibbo.Game.UI.Debug;

/// <summary>A placeholder of the editor scene's block library menu; it does nothing yet.</summary>
public sealed class SMenuLibreria : Component, IStart, IUpdate
{
    public void Start() { }

    public void Update() { }
}
