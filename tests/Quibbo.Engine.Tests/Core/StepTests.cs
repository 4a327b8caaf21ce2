using Quibbo.Engine.Core;
using Quibbo.Engine.Tests.Support;
using Quibbo.Engine.Time;

namespace Quibbo.Engine.Tests.Core;

/// <summary>
/// What a step is: a free step lasts the frame time it is given, scaled; a fixed step lasts 1/60 game
/// second whatever the time scale, and the fixed-step clock turns real frames into whole steps, the
/// time scale deciding how many.
/// </summary>
public sealed class StepTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_fixed_step_is_one_sixtieth_of_a_game_second_at_any_time_scale(float scale)
    {
        var time = _h.Runtime.Time;
        time.TimeScale = scale;
        var p = _h.Spawn("A");
        float seen = -1;
        p.OnUpdate = _ => seen = time.DeltaTime;

        for (int i = 0; i < 60; i++) _h.Runtime.StepFixed();

        Assert.Equal(FrameTime.FixedStep, seen);
        Assert.Equal(60, time.FrameCount);
        Assert.Equal(1.0, time.Elapsed, 4);
        Assert.Equal(1.0 / scale, time.UnscaledElapsed, 4);
    }

    [Fact]
    public void A_fixed_step_at_full_speed_is_the_free_step_of_a_sixtieth()
    {
        var free = new Harness();
        try
        {
            free.Runtime.Step(FrameTime.FixedStep);
            _h.Runtime.StepFixed();
            Assert.Equal(free.Runtime.Time.DeltaTime, _h.Runtime.Time.DeltaTime);
            Assert.Equal(free.Runtime.Time.Elapsed, _h.Runtime.Time.Elapsed);
        }
        finally
        {
            free.Dispose();
        }
    }

    /// <summary>Frame times in milliseconds, the time scale, and the steps each frame runs.</summary>
    [Theory]
    [InlineData("16.667 16.667 16.667 16.667", 1f, "1 1 1 1")]
    [InlineData("16.4 16.9 16.5 16.8 16.6", 1f, "1 1 1 1 1")]
    [InlineData("16.667 16.667 16.667 16.667", 0.5f, "0 1 0 1")]
    [InlineData("33.333 33.333 8.334 8.334", 1f, "2 2 0 1")]
    [InlineData("6.944 6.944 6.944 6.944 6.944 6.944", 1f, "0 0 1 0 1 0")]
    [InlineData("1000 16.667", 1f, "6 1")]
    [InlineData("0 -5 16.667", 1f, "0 0 1")]
    public void The_clock_turns_real_frames_into_whole_steps(string frames, float scale, string expected)
    {
        var clock = new FixedStepClock();
        var steps = frames.Split(' ').Select(ms => clock.Advance(double.Parse(ms, System.Globalization.CultureInfo.InvariantCulture) / 1000, scale));
        Assert.Equal(expected, string.Join(' ', steps));
    }

    [Fact]
    public void Work_between_steps_runs_before_the_clock_advances_hears_no_input_and_leaves_the_frames_input_alone()
    {
        var r = _h.Runtime;
        r.Input.SetKey("z", true);
        var gone = _h.Spawn("gone");
        var ear = _h.Spawn("ear");
        var heard = new List<bool>();
        ear.OnUpdate = _ => heard.Add(r.Input.GetKey("z") && r.Input.GetKeyDown("space"));
        _h.Frames();
        heard.Clear();
        r.Input.SetKey("space", true);
        long frameAtWork = -1;
        r.BetweenSteps(() =>
        {
            frameAtWork = r.Time.FrameCount;
            r.Destroy(gone.Object);
        });
        // Work may run steps of its own; the removals asked for before them are already applied.
        r.BetweenSteps(() => r.StepFixed());
        Assert.Equal(-1, frameAtWork);

        var journal = _h.Frame();

        Assert.Equal(1, frameAtWork);
        Assert.Equal(3, r.Time.FrameCount);
        Assert.False(gone.Object.IsAlive);
        Assert.DoesNotContain("gone.Update", journal);
        // The step run by the work hears nothing; the frame after it hears what its backend reported.
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void Steps_report_their_phase_to_listeners()
    {
        var r = _h.Runtime;
        var phases = new List<FramePhase>();
        r.StepStarting += () => phases.Add(r.Phase);
        r.InterfaceProcessed += () => phases.Add(r.Phase);
        var p = _h.Spawn("A");
        p.OnUpdate = _ => phases.Add(r.Phase);

        _h.Frames();

        Assert.Equal([FramePhase.BetweenSteps, FramePhase.Interface, FramePhase.Updates], phases);
        Assert.Equal(FramePhase.BetweenSteps, r.Phase);
    }
}
