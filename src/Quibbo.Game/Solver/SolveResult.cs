namespace Quibbo.Game.Solver;

/// <summary>What the search found. <see cref="BestPartial"/> is the shortest finish with fewer diamonds, when there is no full one.</summary>
public sealed record SolveResult(SolveStatus Status, string Moves, int Pushes, long PositionsSeen, int Diamonds, string? BestPartial, int BestPartialDiamonds)
{
    public int Length => Moves.Length;
}
