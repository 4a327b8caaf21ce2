using Quibbo.Engine.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Levels.Replay;

/// <summary>Looks at a replay in the real game around each frame's script step and once at the end.</summary>
public interface IReplayWatcher
{
    void Before(Runtime runtime, ScriptedPlay play);

    void After(Runtime runtime, ScriptedPlay play);

    /// <summary>The run has ended; the level is still in place.</summary>
    void End(Runtime runtime);
}
