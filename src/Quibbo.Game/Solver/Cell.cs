namespace Quibbo.Game.Solver;

/// <summary>What a cell holds, as far as the puzzle mechanics care.</summary>
public enum Cell : byte
{
    Empty,

    /// <summary>Floor, sand or decoration: stands still, carries whatever is on it, cannot be entered, pushed or broken.</summary>
    Solid,

    /// <summary>Water: cannot be entered from the side; whoever steps above it drowns; a rock or pickup above it sinks into it.</summary>
    Water,

    /// <summary>A pushable rock: walkable, falls one layer at a time, sinks into water and then fills that cell.</summary>
    Rock,

    /// <summary>A lift at rest in its low cell.</summary>
    LiftDown,

    /// <summary>A lift raised one layer, carrying whatever stands on it; its low cell is empty meanwhile.</summary>
    LiftUp,

    Diamond,
    Key,

    /// <summary>A spell pickup; collected like the others (the model does not cast spells).</summary>
    Spell,

    /// <summary>The exit before the key is taken: blocks like a wall.</summary>
    ExitClosed,

    /// <summary>The exit once the key is taken: entering it ends the level.</summary>
    ExitOpen,

    Hero,

    /// <summary>A wall block: like <see cref="Solid"/>, but a break spell removes it.</summary>
    Wall,
}
