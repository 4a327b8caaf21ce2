using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.UI.Dialogs;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>A gamepad through the desktop input mapping, with a synthetic pad (no pad exists in CI).</summary>
[Collection(GameInProcess.Name)]
public class PadTests
{
    private static readonly Vector3 Start = new(3, 1, 3);

    private static DesktopGame WithPad()
    {
        var g = DesktopGame.LevelText(MoveInputTests.Yard);
        g.Device.PadsConnected = 1;
        return g;
    }

    private static void Button(DesktopGame g, GamepadButton b, int frames = 4)
    {
        g.Device.PadButton(0, b, true);
        g.Frames(frames);
        g.Device.PadButton(0, b, false);
        g.Frames(3);
    }

    [Theory]
    [InlineData(GamepadButton.LeftFaceLeft, -1, 0)]
    [InlineData(GamepadButton.LeftFaceUp, 0, 1)]
    public void The_d_pad_moves_the_hero(GamepadButton b, int dx, int dz)
    {
        using var g = WithPad();
        Button(g, b);
        g.UntilHeroRests();
        Assert.Equal(Start + new Vector3(dx, 0, dz), g.HeroCell);
    }

    [Theory]
    [InlineData(0.9f, 0.2f, 1, 0)]    // right
    [InlineData(-0.3f, -0.8f, 0, 1)]  // up (raylib's stick y grows downwards)
    [InlineData(0.3f, 0.2f, 0, 0)]    // inside the dead zone
    public void The_left_stick_moves_the_hero_along_its_larger_axis(float x, float y, int dx, int dz)
    {
        using var g = WithPad();
        g.Device.PadAxis(0, GamepadAxis.LeftX, x);
        g.Device.PadAxis(0, GamepadAxis.LeftY, y);
        g.Frames(4);
        g.Device.PadAxis(0, GamepadAxis.LeftX, 0);
        g.Device.PadAxis(0, GamepadAxis.LeftY, 0);
        g.Frames(2);
        g.UntilHeroRests();
        Assert.Equal(Start + new Vector3(dx, 0, dz), g.HeroCell);
    }

    [Fact]
    public void Start_pauses_Y_restarts_B_goes_back_and_A_presses_in_a_window()
    {
        using var g = WithPad();
        Button(g, GamepadButton.MiddleRight);
        Assert.True(SGestorEventos.EstaPausado);
        Button(g, GamepadButton.MiddleRight);
        Assert.False(SGestorEventos.EstaPausado);

        Button(g, GamepadButton.LeftFaceUp);
        g.UntilHeroRests();
        Button(g, GamepadButton.RightFaceUp, 2);
        g.Frames(20);
        Assert.Equal(Start, g.HeroCell);

        // A level played alone: B asks whether to quit; in the question the D-pad moves to "Yes" and A presses it.
        Button(g, GamepadButton.RightFaceRight);
        Assert.Single(g.Runtime.FindObjectsOfType<SMenuSalir>());
        Button(g, GamepadButton.LeftFaceLeft);
        Assert.Equal(SMenuSalir.NombreBotonSalir, g.FocusedName);
        Button(g, GamepadButton.RightFaceDown);
        Assert.True(g.Runtime.QuitRequested);
    }
}
