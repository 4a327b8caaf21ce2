namespace Quibbo.Game.Solver;

public enum StepOutcome
{
    /// <summary>The hero only turns: edge, wall, closed exit, a rock that will not move, or a solid non-walkable cell below the destination.</summary>
    Refused,
    Walked,
    Pushed,
    Died,
    Finished,
}
