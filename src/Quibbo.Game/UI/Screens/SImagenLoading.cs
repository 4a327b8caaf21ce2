using Quibbo.Engine.Core;

namespace Quibbo.Game.UI.Screens;

/// <summary>
/// A loading picture that hides itself: it stays for <see cref="countdown"/> seconds, then hides
/// its own object; shown again later, it stays for the full time again.
/// </summary>
public sealed class SImagenLoading : Component, IStart, IUpdate
{
    public float countdown = 0.4f;
    public float count;

    public void Start() => count = countdown;

    public void Update()
    {
        if (count > 0)
        {
            count -= Time.DeltaTime;
            return;
        }
        count = countdown;
        Object.SetActive(false);
    }
}
