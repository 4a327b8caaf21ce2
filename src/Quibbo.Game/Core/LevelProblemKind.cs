namespace Quibbo.Game.Core;

/// <summary>What kind of rule a <see cref="LevelProblem"/> breaks.</summary>
public enum LevelProblemKind
{
    /// <summary>The size, or a code kept for some levels only: <see cref="LevelProblem.Message"/> says it.</summary>
    Other,

    /// <summary>Too many or too few cells of <see cref="LevelProblem.Code"/> (the cells are those there are).</summary>
    Count,

    /// <summary>A code no level holds.</summary>
    AbsentCode,

    /// <summary>A code the bottom layer may not hold.</summary>
    BottomLayer,
}
