using Quibbo.Engine.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Desktop.Session;

/// <summary>
/// Steps the runtime and decides when a run is over: the script is done, the frame budget is spent,
/// or the game asked to quit. Shared by the window and the headless loop so both stop alike.
/// </summary>
public sealed class RunDriver(Runtime runtime, IScriptedRun? play, int? frameLimit)
{
    public int FramesRun { get; private set; }
    public bool Finished { get; private set; }

    /// <summary>The JSON result line of a finished script; null otherwise.</summary>
    public string? ResultLine { get; private set; }

    /// <summary>Runs one frame of <paramref name="dt"/> scaled seconds (the script first, then the runtime) unless the run is already over.</summary>
    public void Step(float dt) => Run(dt);

    /// <summary>Runs one fixed step (the script first, then the runtime) unless the run is already over.</summary>
    public void StepFixed() => Run(null);

    private void Run(float? dt)
    {
        if (Finished || CheckEnd()) return;
        play?.BeforeFrame(runtime);
        if (CheckEnd()) return;
        if (dt is float free) runtime.Step(free);
        else runtime.StepFixed();
        FramesRun++;
        CheckEnd();
    }

    private bool CheckEnd()
    {
        if (play is { Done: true })
        {
            ResultLine = play.ResultJson;
            Finished = true;
        }
        else if (frameLimit is int n && FramesRun >= n) Finished = true;
        else if (runtime.QuitRequested) Finished = true;
        return Finished;
    }
}
