/*
 * Drives UI controls through the runtime's input state and checks which of them reacts. The
 * constructor makes a 1280 x 720 canvas on a screen of the same size, so canvas units equal pixels
 * until a test changes the screen. Control and Button place controls by rectangle; Pointer sets
 * the position and button state and then steps a frame, which is when the UI sees them. Buttons
 * add their events to one shared list, which the tests compare in order.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Input;
using Quibbo.Engine.Tests.Support;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    private readonly Harness _h = new();
    private readonly SceneObject _canvas;
    private readonly List<string> _events = new();

    public PointerTests()
    {
        _h.Runtime.Input.ScreenSize = new Vector2(1280, 720);
        _canvas = _h.Runtime.CreateObject("Canvas");
        _canvas.Tag = "Canvas";
        _canvas.AddComponent(new UiCanvas { ReferenceResolution = new Vector2(1280, 720) });
    }

    public void Dispose() => _h.Dispose();

    /// <summary>A control whose rectangle is (x, y, w, h) in screen pixels, under the canvas or a parent.</summary>
    private T Control<T>(string name, float x, float y, float w, float h, SceneObject? parent = null) where T : Component, new()
    {
        var o = _h.Runtime.CreateObject(name, (parent ?? _canvas).Transform);
        // With anchors and pivot at zero, (x, y) is the corner with the smallest coordinates,
        // measured from the parent's own such corner. An icon at (0, 0) in a button at (400, 100)
        // therefore starts at (400, 100).
        o.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(x, y), SizeDelta = new(w, h) });
        return o.AddComponent(new T());
    }

    private UiButton Button(string name, float x, float y, float w = 100, float h = 100, SceneObject? parent = null)
    {
        var b = Control<UiButton>(name, x, y, w, h, parent);
        b.Pressed += () => _events.Add($"{name} pressed");
        b.Released += () => _events.Add($"{name} released");
        b.Clicked += () => _events.Add($"{name} clicked");
        return b;
    }

    private void Pointer(float x, float y, bool down)
    {
        _h.Runtime.Input.MousePosition = new Vector2(x, y);
        _h.Runtime.Input.SetMouseButton(down);
        _h.Frames();
    }

    private void Tap(float x, float y)
    {
        // Press and release need a frame each; set within a single frame, the press would be
        // overwritten before the UI saw it.
        Pointer(x, y, true);
        Pointer(x, y, false);
    }

    [Theory]
    [InlineData("none", "top")]
    [InlineData("not interactable", "bottom")]
    [InlineData("disabled", "bottom")]
    [InlineData("inactive", "bottom")]
    [InlineData("removed", "bottom")]
    public void The_pointer_goes_to_the_topmost_control_that_takes_it(string topState, string expected)
    {
        Button("bottom", 100, 100);
        // The squares cover 100 to 200 and 150 to 250 on both axes, so (175, 175) lies on both.
        // The one created later is on top.
        var top = Button("top", 150, 150);
        switch (topState)
        {
            case "not interactable": top.Interactable = false; break;
            case "disabled": top.Enabled = false; break;
            case "inactive": top.Object.SetActive(false); break;
            // The extra frame lets the removal finish before the pointer arrives.
            case "removed": _h.Runtime.Destroy(top.Object); _h.Frames(); break;
        }

        Tap(175, 175);

        Assert.Equal([$"{expected} pressed", $"{expected} released", $"{expected} clicked"], _events);
    }

    [Fact]
    public void A_panel_drawn_over_a_button_keeps_the_pointer_from_it_but_an_icon_inside_a_button_does_not()
    {
        var below = Button("below", 100, 100);
        var withIcon = Button("iconed", 400, 100);
        var icon = Control<UiImage>("icon", 0, 0, 50, 50, parent: withIcon.Object);
        // Covers 0 to 300 on both axes: all of "below" (100 to 200) but nothing of "iconed", which
        // starts at x = 400.
        var dialog = Control<UiImage>("dialog", 0, 0, 300, 300);

        // Must leave no event at all, as the list compared below holds only the second tap's.
        Tap(150, 150);
        Tap(420, 120);
        Assert.Equal(["iconed pressed", "iconed released", "iconed clicked"], _events);

        dialog.Object.SetActive(false);
        Tap(150, 150);
        Assert.Equal("below clicked", _events[^1]);
        Assert.True(_h.Runtime.Ui.IsOverUi(new Vector2(420, 120)));
        Assert.False(_h.Runtime.Ui.IsOverUi(new Vector2(1000, 600)));
        Assert.NotNull(below);
        Assert.NotNull(icon);
    }

    [Theory]
    // screen, offset from the centre that is still on a 100 x 100 button, offset that is off it
    [InlineData(1280, 720, 45, 55)]
    [InlineData(2560, 1440, 95, 105)]
    [InlineData(640, 360, 20, 30)]
    public void Controls_scale_with_the_screen(float w, float h, float on, float off)
    {
        _h.Runtime.Input.ScreenSize = new Vector2(w, h);
        var o = _h.Runtime.CreateObject("centre", _canvas.Transform);
        o.AddComponent(new UiRect { SizeDelta = new(100, 100) });
        o.AddComponent(new UiButton()).Clicked += () => _events.Add("clicked");

        // At 2560 x 1440 the scale is 2, so the button reaches 100 px from the centre: 95 hits and
        // 105 misses. At 640 x 360 it reaches 25 px: 20 hits and 30 misses.
        Tap(w / 2 + on, h / 2 - on);
        Assert.Equal(["clicked"], _events);
        Tap(w / 2 + off, h / 2);
        Assert.Equal(["clicked"], _events);
    }

    [Fact]
    public void A_held_button_is_pressed_once_and_clicks_only_when_released_over_it()
    {
        var b = Button("b", 100, 100);

        Pointer(150, 150, true);
        // Holding still and moving within the button must not raise a second press.
        Pointer(150, 150, true);
        Pointer(160, 150, true);
        Assert.True(b.IsPressed);
        Assert.True(_h.Runtime.Ui.PointerCaptured);
        Assert.Equal(["b pressed"], _events);

        Pointer(160, 150, false);
        Assert.False(b.IsPressed);
        Assert.Equal(["b pressed", "b released", "b clicked"], _events);

        _events.Clear();
        Pointer(150, 150, true);
        // Sliding off before letting go still brings the release event, but no click.
        Pointer(600, 600, true);
        Pointer(600, 600, false);
        Assert.Equal(["b pressed", "b released"], _events);
    }

    [Fact]
    public void A_touch_presses_like_the_mouse()
    {
        Button("b", 100, 100);
        var input = _h.Runtime.Input;
        input.SetTouches([new Touch(3, new Vector2(150, 150), Vector2.Zero, TouchPhase.Began)]);
        _h.Frames();
        // The finger id stays 3, so this ends the touch begun above.
        input.SetTouches([new Touch(3, new Vector2(150, 150), Vector2.Zero, TouchPhase.Ended)]);
        _h.Frames();
        input.ClearTouches();
        // A frame without touches must add no further event.
        _h.Frames();
        Assert.Equal(["b pressed", "b released", "b clicked"], _events);
    }

    [Theory]
    [InlineData(100, 0f)]
    [InlineData(300, 0.5f)]
    [InlineData(400, 0.75f)]
    [InlineData(900, 1f)]
    [InlineData(-50, 0f)]
    public void Dragging_a_slider_sets_its_value(float x, float expected)
    {
        var slider = Control<UiSlider>("slider", 100, 100, 400, 40);
        float? told = null;
        // Starting from 0.9, which no case expects, makes every case a real change that has to be
        // announced.
        slider.SetWithoutNotify(0.9f);
        slider.ValueChanged += v => told = v;

        Pointer(500, 120, true);
        // The slider spans x = 100 to 500, so the value is (x - 100) / 400 held within 0 and 1:
        // 400 gives 0.75 and 900 gives 1. At y = 300 the pointer is off the control, yet the drag
        // goes on.
        Pointer(x, 300, true);
        Pointer(x, 300, false);

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, told!.Value, 4);
    }

    [Theory]
    // pointer relative to the centre of a 200 x 200 stick (full deflection at 80 px)
    [InlineData(0, 0, 0, 0)]
    [InlineData(40, 0, 0.5, 0)]
    [InlineData(0, -80, 0, -1)]
    [InlineData(500, 0, 1, 0)]
    [InlineData(-300, 300, -0.7071, 0.7071)]
    public void The_joystick_reports_a_deflection_within_minus_one_and_one(float dx, float dy, float h, float v)
    {
        var stick = Control<UiJoystick>("stick", 200, 200, 200, 200);

        Pointer(300, 300, true);
        // The press on the centre (300, 300) makes the stick follow the pointer. An offset of 40
        // px gives 40 / 80 = 0.5; (-300, 300) is longer than 80 px, so only its direction counts
        // and each axis gets 0.7071.
        Pointer(300 + dx, 300 + dy, true);

        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.InRange(new Vector2(stick.Horizontal, stick.Vertical).Length(), 0, 1.0001f);

        Pointer(300 + dx, 300 + dy, false);
        // Letting go returns the stick to exactly zero, so no rounding margin is given.
        Assert.Equal(0, stick.Horizontal);
        Assert.Equal(0, stick.Vertical);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_a_drop_down_picks_an_option()
    {
        var toggle = Control<UiToggle>("toggle", 600, 600, 50, 50);
        var list = Control<UiDropdown>("list", 100, 400, 200, 40);
        list.Options.AddRange(["one", "two", "three"]);
        var under = Button("under", 100, 300, 200, 60);

        Tap(620, 620);
        Assert.True(toggle.IsOn);

        Tap(150, 420);
        Assert.True(list.Expanded);
        Tap(150, 330); // second option row lies over the button
        Assert.False(list.Expanded);
        // Value is an index from zero, so 1 means "two".
        Assert.Equal(1, list.Value);
        // The button spans y = 300 to 360 and lies under the tap, so an empty list shows that the
        // open options took the pointer.
        Assert.Empty(_events);
        Assert.NotNull(under);
    }
}
