namespace Quibbo.Levels.Replay;

/// <summary>The JSON line a scripted play ends with, read back.</summary>
public sealed record ReplayResult(string Result, int Diamonds, long Frames, string Json);
