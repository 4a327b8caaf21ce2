namespace Quibbo.Game.Solver;

/// <summary>The spells a pickup can give, with what casting one does in the model.</summary>
public enum Spell : byte
{
    /// <summary>Removes the wall or rock in the cell the hero faces; a charge is spent only when something breaks.</summary>
    Break,

    /// <summary>Projectiles: they only act on enemies, which the model does not hold, so a cast just spends the charge.</summary>
    Fire,
    Ice,
    Sleep,

    /// <summary>Makes water walkable for a while; the model has no clock, so a cast just spends the charge.</summary>
    Water,
}
