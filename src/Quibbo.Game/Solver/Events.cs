namespace Quibbo.Game.Solver;

/// <summary>What a step collected, in order, as grid positions of the cells where the hero took them.</summary>
public sealed class Events
{
    public List<(int X, int Y, int Z)> Diamonds { get; } = [];
    public bool Key { get; set; }
    public int Spells { get; set; }

    /// <summary>Every cast that did something: the spell, the hero's cell and the way it faced.</summary>
    public List<(Spell Spell, (int X, int Y, int Z) Hero, Direction Facing)> Casts { get; } = [];
}
