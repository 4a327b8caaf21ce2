namespace Quibbo.Game.Solver;

/// <summary>The result of playing a move string in the puzzle model.</summary>
public sealed record PlaybackResult(string Result, int Diamonds, int Pushes, int Steps, int Refused, Board Final, Events Events, IReadOnlyList<(int Index, char Letter)> Spells);
