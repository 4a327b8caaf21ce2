using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>Every press of a direction counts once, however short, and a press during a step is carried out after it.</summary>
[Collection(GameInProcess.Name)]
public class MoveInputTests
{
    // An open yard, the hero in the middle at x = 3, z = 3.
    public const string Yard = """
        look FOREST
        size 7 2 7
        layer 0
        1 1 1 1 1 1 1
        1 1 1 1 1 1 1
        1 1 1 1 1 1 1
        1 1 1 1 1 1 1
        1 1 1 1 1 1 1
        1 1 1 1 1 1 1
        1 1 1 1 1 1 1
        layer 1
        2 2 2 2 2 2 2
        2 0 0 0 0 0 2
        2 0 0 0 0 0 2
        2 0 0 9 0 0 2
        2 0 0 0 0 0 2
        2 0 0 0 0 0 2
        2 2 2 2 2 2 2
        """;

    private static readonly Vector3 Start = new(3, 1, 3);

    public static TheoryData<KeyboardKey, Vector3> Arrows => new()
    {
        { KeyboardKey.Up, new(0, 0, 1) },
        { KeyboardKey.Down, new(0, 0, -1) },
        { KeyboardKey.Left, new(-1, 0, 0) },
        { KeyboardKey.Right, new(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void A_tap_shorter_than_a_frame_moves_the_hero_one_cell(KeyboardKey key, Vector3 step)
    {
        using var g = DesktopGame.LevelText(Yard);
        g.Device.Tap(key);
        g.UntilHeroRests();
        Assert.Equal(Start + step, g.HeroCell);
    }

    [Theory]
    [InlineData(0)] // both between the same two frames
    [InlineData(3)] // the second while the first step is under way
    [InlineData(10)]
    public void Two_quick_taps_move_two_cells(int framesBetween)
    {
        using var g = DesktopGame.LevelText(Yard);
        g.Device.Tap(KeyboardKey.Left);
        g.Frames(framesBetween);
        g.Device.Tap(KeyboardKey.Left);
        g.UntilHeroRests();
        Assert.Equal(Start + new Vector3(-2, 0, 0), g.HeroCell);
    }

    [Fact]
    public void Taps_typed_at_an_uneven_pace_are_all_carried_out()
    {
        // A step takes 14 frames; each of these taps lands while the step before it is under way.
        using var g = DesktopGame.LevelText(Yard);
        var taps = new[] { (KeyboardKey.Left, 9), (KeyboardKey.Up, 16), (KeyboardKey.Right, 11), (KeyboardKey.Right, 19), (KeyboardKey.Down, 0) };
        foreach (var (k, wait) in taps)
        {
            g.Device.Tap(k);
            g.Frames(wait);
        }
        g.UntilHeroRests();
        Assert.Equal(Start + new Vector3(1, 0, 0), g.HeroCell);
        Assert.Equal(5, g.Hero.comandosRecibidos);
    }

    [Fact]
    public void A_key_held_for_part_of_a_step_moves_once_and_a_held_key_keeps_walking()
    {
        using var g = DesktopGame.LevelText(Yard);
        g.Device.KeyDown(KeyboardKey.Up);
        g.Frames(4);
        g.Device.KeyUp(KeyboardKey.Up);
        g.UntilHeroRests();
        Assert.Equal(Start + new Vector3(0, 0, 1), g.HeroCell);

        g.Device.KeyDown(KeyboardKey.Down);
        g.Until(() => g.HeroCell.Z <= 1, 120);
        g.Device.KeyUp(KeyboardKey.Down);
        g.UntilHeroRests();
        Assert.Equal(new Vector3(3, 1, 1), g.HeroCell);
    }

    [Fact]
    public void A_click_on_the_pad_shorter_than_a_frame_moves_the_hero_one_cell()
    {
        using var g = DesktopGame.LevelText(Yard);
        g.Device.MoveMouse(g.WindowCentreOf("Arriba"));
        g.Frame();
        // Down and up between two frames, seen by the polls the window loop makes while it waits.
        g.Device.MouseDown();
        g.Input.PollBetweenFrames();
        g.Device.MouseUp();
        g.Input.PollBetweenFrames();
        g.UntilHeroRests();
        Assert.Equal(Start + new Vector3(0, 0, 1), g.HeroCell);
    }

    [Fact]
    public void A_tap_during_a_pause_is_not_kept_for_later()
    {
        using var g = DesktopGame.LevelText(Yard);
        g.Device.Tap(KeyboardKey.Left);
        g.Frames(2);
        g.Device.Tap(KeyboardKey.Up);
        g.Frame();
        Quibbo.Game.Core.SGestorEventos.EventoPausar(true);
        g.Frames(30);
        Quibbo.Game.Core.SGestorEventos.EventoPausar(false);
        g.UntilHeroRests();
        Assert.Equal(Start + new Vector3(-1, 0, 0), g.HeroCell);
    }
}
