/*
 * Defines each spell once, so that SGestorHechizos can stack charges by comparing references. The
 * names double as keys: casting and the tutorial notes compare them literally, so renaming a spell
 * here means changing those strings too.
 */
namespace Quibbo.Game.Spells;

/// <summary>The spell definitions of the game; one shared object per spell. Pickups carry them.</summary>
public static class Hechizos
{
    public static readonly Hechizo Fuego = new("Fire Spell", "Throws a fireball straight ahead that defeats the first enemy it meets.", "spell_fire", Hechizo.TiposHechizo.PROYECTIL);
    public static readonly Hechizo Hielo = new("Ice Spell", "Throws a frost bolt that freezes an enemy into a block of ice you can push.", "spell_ice", Hechizo.TiposHechizo.PROYECTIL);
    public static readonly Hechizo Dormir = new("Sleep Spell", "Sends every enemy in the level to sleep for a while.", "spell_sleep", Hechizo.TiposHechizo.GENERAL);
    public static readonly Hechizo Agua = new("Water Spell", "Makes all the water walkable for a short time.", "spell_water", Hechizo.TiposHechizo.GENERAL);
    public static readonly Hechizo Mover = new("Move Spell", "Makes the block you face pushable.", "spell_move", Hechizo.TiposHechizo.CONTACTO);
    public static readonly Hechizo Romper = new("Break Spell", "Breaks the block you face.", "spell_break", Hechizo.TiposHechizo.CONTACTO);

    /// <summary>
    /// Must stay below the spell fields: static initialisers run in textual order, and placed above
    /// them this list would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<Hechizo> Todos { get; } = [Fuego, Hielo, Dormir, Agua, Mover, Romper];
}
