namespace Quibbo.Levels.Model;

/// <summary>How forgiving a level is: of the positions the hero can reach, how many can no longer lead to a full solution.</summary>
public sealed record TrapCount(int Reachable, int DeadEnds, bool Complete);
