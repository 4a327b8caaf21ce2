using Quibbo.Engine.Core;

namespace Quibbo.Game.Launch;

/// <summary>
/// Drives a level from a string of play letters. The front end calls <see cref="BeforeFrame"/>
/// before every runtime step and stops when <see cref="Done"/> is set, printing <see cref="ResultJson"/>.
/// </summary>
public sealed class ScriptedPlay(string moves)
{
    public string Moves { get; } = moves;
    public bool Done { get; private set; }
    public string ResultJson { get; private set; } = "";

    public void BeforeFrame(Runtime runtime)
    {
        // Filled in with the hero: until then a script ends at once as unfinished.
        Done = true;
        ResultJson = $"{{\"result\":\"unfinished\",\"world\":0,\"level\":0,\"diamonds\":0,\"frames\":{runtime.Time.FrameCount}}}";
    }
}
