namespace Quibbo.Desktop.Session;

/// <summary>
/// No window, no audio: steps until the run is over, in fixed steps as the window does, or in
/// frames of the given length (--dt, scaled by the game speed).
/// </summary>
public static class HeadlessLoop
{
    public static void Run(RunDriver driver, float? dt)
    {
        if (dt is float free)
        {
            while (!driver.Finished) driver.Step(free);
        }
        else
        {
            while (!driver.Finished) driver.StepFixed();
        }
    }
}
