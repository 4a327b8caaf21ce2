using System.Numerics;
using Quibbo.Desktop.Input;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>
/// Draws the interface over the scene, back to front in the runtime's draw order: on each rectangle
/// its image, then its control, then its text. Open drop-down lists come last, above everything.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>New characters rebuild the font atlas at most this many times per run.</summary>
    public const int MaxFontReloads = 6;

    private readonly FontAtlas _atlas;
    private readonly UiTextDrawer _text;
    private readonly UiDropdownDrawer _dropdowns;
    private readonly List<(UiDropdown Dropdown, ScreenRect Rect, float Scale)> _openLists = new();

    public UiRenderer(string? fontPath)
    {
        _atlas = new FontAtlas(fontPath, new CodepointSet(MaxFontReloads));
        _text = new UiTextDrawer(_atlas);
        _dropdowns = new UiDropdownDrawer(_text);
    }

    public FontAtlas Atlas => _atlas;

    public void Draw(Runtime runtime)
    {
        // Rebuilt here as well as at the start of the frame, so objects made or removed by this
        // frame's updates show (or vanish) in this very frame.
        runtime.Ui.Rebuild();
        var order = runtime.Ui.DrawOrder;
        var screen = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        NoteTexts(order);
        _atlas.Refresh();

        var pointer = runtime.Input.MousePosition;
        var hovered = runtime.Input.MousePresent ? runtime.Ui.ControlAt(pointer, out _) : null;
        _openLists.Clear();
        // Shapes drawn in window coordinates come out in either winding: no culling while the interface draws.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < order.Count; i++)
        {
            var r = order[i];
            if (!r.Enabled || r.Object.IsDestroyed) continue;
            // A drifting decoration moves only for the picture (parents come first, so children follow).
            if (r.Object.GetComponent<Drift>() is { Enabled: true } drift)
            {
                var p = drift.LocalPositionAt(runtime.Time.Elapsed);
                r.AnchoredPosition = new Vector2(p.X, p.Y);
            }
            var screenRect = r.ScreenRect(screen);
            var (x, y, w, h) = ScreenSpace.ToWindow(screenRect, screen.Y);
            var rect = new Rectangle(x, y, w, h);
            float scale = r.Canvas?.ScaleFactor(screen) ?? 1f;
            DrawRect(r.Object, rect, screenRect, scale, hovered);
        }
        var focused = runtime.Ui.Focus.Focused;
        if (focused != null && !focused.Object.IsDestroyed && focused.Object.GetComponent<UiRect>() is { } fr && focused is not UiDropdown { Expanded: true })
        {
            var (fx, fy, fw, fh) = ScreenSpace.ToWindow(fr.ScreenRect(screen), screen.Y);
            FocusRing.Draw(new Rectangle(fx, fy, fw, fh), fr.Canvas?.ScaleFactor(screen) ?? 1f);
        }
        foreach (var (dropdown, rect, scale) in _openLists) _dropdowns.DrawList(dropdown, rect, screen.Y, pointer, scale, dropdown == focused);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawRect(SceneObject o, Rectangle rect, ScreenRect screenRect, float scale, UiControl? hovered)
    {
        var control = o.GetComponent<UiControl>();
        var tint = ControlTint.For(control, hovered);
        var image = o.GetComponent<UiImage>();
        if (image is { Enabled: true }) UiImageDrawer.Draw(image, rect, scale, tint);
        switch (control)
        {
            case UiToggle toggle when toggle.Enabled:
                UiToggleDrawer.Draw(toggle, rect, scale, tint);
                break;
            case UiSlider slider when slider.Enabled:
                UiSliderDrawer.Draw(slider, rect, tint);
                break;
            case UiDropdown dropdown when dropdown.Enabled:
                _dropdowns.DrawBox(dropdown, rect, image is { Enabled: true }, scale, tint);
                if (dropdown.Expanded) _openLists.Add((dropdown, screenRect, scale));
                break;
            case UiJoystick stick when stick.Enabled:
                UiJoystickDrawer.Draw(stick, rect, tint);
                break;
        }
        var text = o.GetComponent<UiText>();
        if (text is { Enabled: true }) _text.Draw(text, rect, scale);
    }

    private void NoteTexts(IReadOnlyList<UiRect> order)
    {
        // Indexed, not foreach: an enumerator taken through the interface is a new object every frame.
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i].Object;
            if (o.GetComponent<UiText>() is { } t) _atlas.Require(t.Text);
            if (o.GetComponent<UiDropdown>() is { } d)
            {
                foreach (var option in d.Options) _atlas.Require(option);
            }
        }
    }

    public void Dispose() => _atlas.Dispose();
}
