namespace Quibbo.Game.Solver;

public enum SolveStatus
{
    /// <summary>The exit can be reached with every diamond; <see cref="SolveResult.Moves"/> is a shortest way.</summary>
    Solved,

    /// <summary>Every reachable position was tried: no way takes every diamond to the exit.</summary>
    Unsolvable,

    /// <summary>The search stopped at its position limit without an answer.</summary>
    GaveUp,
}
