/*
 * Creates the shared spell objects, each with its name, description, icon and cast type.
 * SGestorHechizos chooses the cast path by type and then, for contact and general spells, compares
 * the name text, so a name changed here alone would leave that spell without effect.
 */
using Quibbo.Game.Assets;

namespace Quibbo.Game.Spells;

/// <summary>The spell definitions of the game; one shared object per spell. Pickups carry them.</summary>
public static class Hechizos
{
    public static readonly Hechizo Fuego = new("Fire Spell", "Throws a fireball straight ahead that defeats the first enemy it meets.", IconNames.SpellFire, Hechizo.TiposHechizo.PROYECTIL);
    public static readonly Hechizo Hielo = new("Ice Spell", "Throws a frost bolt that freezes an enemy into a block of ice you can push.", IconNames.SpellIce, Hechizo.TiposHechizo.PROYECTIL);
    public static readonly Hechizo Dormir = new("Sleep Spell", "Sends every enemy in the level to sleep for a while.", IconNames.SpellSleep, Hechizo.TiposHechizo.GENERAL);
    public static readonly Hechizo Agua = new("Water Spell", "Makes all the water walkable for a short time.", IconNames.SpellWater, Hechizo.TiposHechizo.GENERAL);
    public static readonly Hechizo Mover = new("Move Spell", "Makes the block you face pushable.", IconNames.SpellMove, Hechizo.TiposHechizo.CONTACTO);
    public static readonly Hechizo Romper = new("Break Spell", "Breaks the block you face.", IconNames.SpellBreak, Hechizo.TiposHechizo.CONTACTO);

    /// <summary>
    /// Static initializers run in textual order, so this list has to stay below the spell fields;
    /// above them it would hold nulls.
    /// </summary>
    public static IReadOnlyList<Hechizo> Todos { get; } = [Fuego, Hielo, Dormir, Agua, Mover, Romper];
}
