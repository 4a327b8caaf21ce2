using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.UI;

/// <summary>
/// The root of a user interface. Its children are laid out against the reference resolution and
/// scaled to the screen, matching width and height by <see cref="Match"/> (0 = width, 1 = height).
/// </summary>
public sealed class UiCanvas : Component
{
    private Vector2 _referenceResolution = new(1280, 720);
    private float _match = 0.5f;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            UiRect.LayoutChanged();
        }
    }

    public float Match
    {
        get => _match;
        set
        {
            _match = value;
            UiRect.LayoutChanged();
        }
    }
    public int SortOrder { get; set; }

    public override void Awake() => Runtime.Ui.Register(this);

    public override void OnDestroy() => Runtime.Ui.Unregister(this);

    public float ScaleFactor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        var lw = MathF.Log2(screen.X / ReferenceResolution.X);
        var lh = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, lw + (lh - lw) * Match);
    }
}
