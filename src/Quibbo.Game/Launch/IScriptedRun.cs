using Quibbo.Engine.Core;

namespace Quibbo.Game.Launch;

/// <summary>A run that plays by itself (scripted letters, or a recorded attempt) and ends with one JSON result line.</summary>
public interface IScriptedRun
{
    /// <summary>Called by the front end before every runtime step.</summary>
    void BeforeFrame(Runtime runtime);

    bool Done { get; }

    string ResultJson { get; }
}
