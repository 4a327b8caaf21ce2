using Quibbo.Engine.Core;

namespace Quibbo.Game.Core;

/// <summary>The rule every single-instance manager follows when it wakes.</summary>
public static class InstanciaUnica
{
    /// <summary>
    /// False, and the newcomer is removed, when a live instance of the same run already exists;
    /// otherwise the newcomer is marked to survive scene loads and should become the instance.
    /// An instance left behind by an earlier run (tests start many) never blocks a new one.
    /// </summary>
    public static bool Reclamar(Component nuevo, Component? actual)
    {
        if (actual != null && actual != nuevo && actual.Object.IsAlive && actual.Object.Runtime == nuevo.Object.Runtime)
        {
            nuevo.Runtime.Destroy(nuevo.Object);
            return false;
        }
        nuevo.Object.SurvivesSceneLoad = true;
        return true;
    }
}
