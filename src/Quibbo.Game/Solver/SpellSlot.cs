namespace Quibbo.Game.Solver;

/// <summary>One spell slot: the spell and its charges (at least one while the slot exists).</summary>
public readonly record struct SpellSlot(Spell Spell, int Charges);
