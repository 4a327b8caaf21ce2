namespace Quibbo.Levels.Replay;

/// <summary>The JSON line a scripted play ends with, read back. <paramref name="Letters"/> counts the letters begun.</summary>
public sealed record ReplayResult(string Result, int Diamonds, long Frames, string Json, int Letters = 0);
