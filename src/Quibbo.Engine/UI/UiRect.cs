using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.UI;

/// <summary>
/// An anchored rectangle: anchors (fractions of the parent rectangle), a position of the pivot
/// relative to the anchors, a size added to the anchors' span, a pivot and a rotation.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    private static void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        LayoutChanged();
    }

    // Every rectangle keeps the last one it worked out, good while nothing that places rectangles
    // changed anywhere (a rectangle's numbers, a canvas's, a parent, a component added or removed).
    private static int s_layoutVersion;
    private int _cachedVersion = -1;
    private Vector2 _cachedScreen;
    private ScreenRect _cachedRect;

    /// <summary>Something that places rectangles changed: every rectangle works its place out again when next asked.</summary>
    internal static void LayoutChanged() => Interlocked.Increment(ref s_layoutVersion);

    /// <summary>
    /// While live, this rectangle's controls take the keys as a window's would, although it covers
    /// only part of the screen (a card over the play): see <see cref="UiFocus.Layer"/>.
    /// </summary>
    public bool TakesKeys { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Sets anchors and size to fill the parent with the given inset (in reference pixels).</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The canvas this rectangle belongs to, or null when it is not under one.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.Object.GetComponent<UiCanvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>The rectangle on the screen, in pixels.</summary>
    public ScreenRect ScreenRect(Vector2 screen)
    {
        int version = Volatile.Read(ref s_layoutVersion);
        if (version == _cachedVersion && screen == _cachedScreen) return _cachedRect;
        var canvas = Canvas;
        float scale = canvas?.ScaleFactor(screen) ?? 1f;
        var parentRect = ParentRect(screen);
        var rect = Compute(parentRect, scale);
        _cachedRect = rect;
        _cachedScreen = screen;
        _cachedVersion = version;
        return rect;
    }

    private ScreenRect ParentRect(Vector2 screen)
    {
        var p = Transform.Parent;
        while (p != null)
        {
            var r = p.Object.GetComponent<UiRect>();
            if (r != null) return r.ScreenRect(screen);
            if (p.Object.GetComponent<UiCanvas>() != null) break;
            p = p.Parent;
        }
        return new ScreenRect(0, 0, screen.X, screen.Y);
    }

    private ScreenRect Compute(ScreenRect parent, float scale)
    {
        var amin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var amax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = amax - amin + SizeDelta * scale;
        var anchorRef = amin + (amax - amin) * Pivot;
        var pivotPos = anchorRef + AnchoredPosition * scale;
        var origin = pivotPos - size * Pivot;
        return new ScreenRect(origin.X, origin.Y, MathF.Max(0, size.X), MathF.Max(0, size.Y));
    }
}
