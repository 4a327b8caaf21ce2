using Quibbo.Desktop.Session;

namespace Quibbo.Desktop.Tests.Session;

public class FramePacerTests
{
    private sealed class FakeClock
    {
        public double Now;
        public double Read()
        {
            Now += 0.0004; // each look at the clock costs a little time
            return Now;
        }
    }

    [Fact]
    public void Frames_end_on_absolute_deadlines_and_the_events_are_fetched_while_waiting()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(clock.Read);
        int polls = 0;
        pacer.Wait(60, () => polls++);
        double first = clock.Now;
        Assert.InRange(first, 1 / 60.0, 1 / 60.0 + 0.002);
        Assert.True(polls >= 10, $"only {polls} polls in a frame's wait");

        // A frame whose work ran 5 ms late still ends on the next deadline, not 1/60 s after it.
        clock.Now += 0.005;
        pacer.Wait(60, () => { });
        Assert.InRange(clock.Now, 2 / 60.0, 2 / 60.0 + 0.002);

        // After a long stall the deadlines start again from now instead of racing to catch up.
        clock.Now += 1;
        double stalled = clock.Now;
        pacer.Wait(60, () => { });
        Assert.InRange(clock.Now, stalled + 1 / 60.0 - 0.001, stalled + 1 / 60.0 + 0.002);
    }

    [Fact]
    public void Without_a_frame_rate_target_it_only_polls_once()
    {
        var clock = new FakeClock();
        int polls = 0;
        new FramePacer(clock.Read).Wait(0, () => polls++);
        Assert.Equal(1, polls);
    }
}
