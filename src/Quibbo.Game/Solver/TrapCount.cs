namespace Quibbo.Game.Solver;

/// <summary>
/// How forgiving a level is: of the positions the hero can reach, how many can no longer lead to a full solution.
/// When the search is cut short at its limit, nothing is known of the dead ends: <see cref="DeadEnds"/> is null.
/// </summary>
public sealed record TrapCount(int Reachable, int? DeadEnds)
{
    public bool Complete => DeadEnds.HasValue;
}
