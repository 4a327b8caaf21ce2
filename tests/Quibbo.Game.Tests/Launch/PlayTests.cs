/*
 * Plays short scripts through ScriptedRun and checks the JSON result that Jugar returns: how the
 * run ended, the diamonds taken and the frames spent. Some tests use a built-in level with its
 * stored solution, others a small level drawn as text, where each row is one x and each character
 * one z. The last test stops at GameLauncher.Validate, which must reject a bad script before any
 * run is built.
 */
using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Launch;

/// <summary>Scripted play through the launcher, as <c>--play</c> runs it: a throw-away data folder, 1/60 s frames.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class PlayTests
{
    private static string Solucion(int mundo, int nivel) =>
        LevelContent.Solution(mundo, nivel)!;

    [Fact]
    public void The_first_level_played_with_its_solution_finishes_with_three_stars_before_the_end_event()
    {
        using var c = new ScriptedRun(new LaunchOptions { World = 1, Level = 1, Play = Solucion(1, 1), Headless = true });
        var orden = new List<string>();
        // The handlers must be attached before Jugar, since the events fire while it steps the
        // frames. The two-star handler is there so that an extra or wrong star event breaks the
        // exact list compared at the end.
        SGestorEventos.OnNivelTerminadoTresEstrellas += nivel => orden.Add($"3 estrellas {nivel}");
        SGestorEventos.OnNivelTerminadoDosEstrellas += nivel => orden.Add($"2 estrellas {nivel}");
        SGestorEventos.OnTerminarNivel += () => orden.Add("fin");

        var r = c.Jugar();

        Assert.Equal("finished", r.GetProperty("result").GetString());
        Assert.Equal(1, r.GetProperty("world").GetInt32());
        Assert.Equal(1, r.GetProperty("level").GetInt32());
        Assert.Equal(3, r.GetProperty("diamonds").GetInt32());
        Assert.Equal(c.Runtime.Time.FrameCount, r.GetProperty("frames").GetInt64());
        Assert.Equal(["3 estrellas 1", "fin"], orden);
    }

    [Theory]
    [InlineData("U", "died", 0)]
    [InlineData("RR", "unfinished", 1)]
    [InlineData("R R L L U", "died", 1)]
    public void A_run_ends_with_the_level_the_hero_or_the_letters(string jugada, string resultado, int diamantes)
    {
        // Water lies at x 0, z 1, beside the hero at x 0, z 0, and the diamond at x 1, z 0. U
        // steps into the water; RR takes the diamond and stops at x 2 with the script used up; R R
        // L L U takes it, returns to the start and then drowns.
        var nivel = NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, "_~_\n___\n___", "P..\nD..\n...");
        using var c = new ScriptedRun(new LaunchOptions { LevelData = nivel, Play = jugada, Headless = true });

        var r = c.Jugar();

        Assert.Equal(resultado, r.GetProperty("result").GetString());
        Assert.Equal(diamantes, r.GetProperty("diamonds").GetInt32());
        Assert.Equal(0, r.GetProperty("world").GetInt32());
    }

    [Fact]
    public void After_a_clockwise_camera_turn_the_up_letter_walks_along_minus_x()
    {
        // The hero at (1,1,0); the diamond at (0,1,0), to its −x side.
        var nivel = NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, "__\n__", "D.\nP.");
        using var c = new ScriptedRun(new LaunchOptions { LevelData = nivel, Play = ">U", Headless = true });

        var r = c.Jugar();

        Assert.Equal("unfinished", r.GetProperty("result").GetString());
        Assert.Equal(1, r.GetProperty("diamonds").GetInt32());
    }

    [Fact]
    public void A_dot_waits_one_walking_step()
    {
        var nivel = NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, "__", "P.");
        long base_;
        // The empty script measures the frames of loading and settling alone. Its block disposes
        // that run before the second one starts, so the two never overlap.
        using (var sin = new ScriptedRun(new LaunchOptions { LevelData = nivel, Play = "", Headless = true }))
            base_ = sin.Jugar().GetProperty("frames").GetInt64();
        using var con = new ScriptedRun(new LaunchOptions { LevelData = nivel, Play = "..", Headless = true });
        long esperando = con.Jugar().GetProperty("frames").GetInt64();

        // Two steps of 0.2 s, plus the frames of settling after each.
        Assert.InRange(esperando - base_, 24, 24 + 2 * (ScriptedPlay.FramesEnReposo + 1));
    }

    [Fact]
    public void A_letter_the_hero_never_answers_ends_the_run_as_unfinished_within_its_budget()
    {
        var nivel = NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, "___", "P..");
        using var c = new ScriptedRun(new LaunchOptions { LevelData = nivel, Play = "UUU", Headless = true });
        // Let the level load, then pause it: the pad refuses every press from then on.
        c.Step(5);
        SGestorEventos.EventoPausar(true);

        // The cap leaves room for all three letters to time out, so the check below, under two
        // letter budgets, shows that the run stops at the first unanswered letter.
        var r = c.Jugar(maxFrames: 3 * ScriptedPlay.FramesPorLetra);

        Assert.Equal("unfinished", r.GetProperty("result").GetString());
        Assert.True(r.GetProperty("frames").GetInt64() < 2 * ScriptedPlay.FramesPorLetra);
    }

    [Theory]
    [InlineData("UUX", "X")]
    [InlineData("U?", "?")]
    public void Unknown_letters_are_refused_before_the_game_starts(string jugada, string letra)
    {
        var error = GameLauncher.Validate(new LaunchOptions { World = 1, Level = 1, Play = jugada });
        Assert.NotNull(error);
        Assert.Contains(letra, error);
    }
}
