namespace Quibbo.Desktop.Session;

/// <summary>No window, no audio: steps with a fixed frame time until the run is over.</summary>
public static class HeadlessLoop
{
    public static void Run(RunDriver driver, float dt)
    {
        while (!driver.Finished) driver.Step(dt);
    }
}
