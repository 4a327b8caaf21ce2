/*
 * Holds the pieces the level editor can paint, each with its block code, group, caption, swatch
 * colour and optional icon. EscenaEditor.Paleta walks the groups and makes a button of each entry,
 * whose click hands the entry's code to the editor. De goes the other way, from a number found in
 * a level to the entry describing it, which EditorTexts uses to name a piece in a problem message.
 * The English captions double as translation keys, so Textos passes them on to EditorTexts.Textos.
 */
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;

namespace Quibbo.Game.Editor;

/// <summary>
/// Every code a level may hold, as the editor offers it. The colours are the ones the cells take on
/// the top-down grid; the icons tell pieces of the same colour apart (which way a patrol walks).
/// </summary>
public static class EditorPalette
{
    /// <summary>
    /// Indexed by the numeric value of PaletteGroup: EscenaEditor.Paleta reads
    /// NombresGrupos[(int)grupo] for each group of the enum. The order here must therefore follow
    /// the enum's, and a group added there needs a name here, or building the palette fails with an
    /// index out of range.
    /// </summary>
    public static readonly IReadOnlyList<string> NombresGrupos = ["Terrain", "Blocks", "Pickups", "Enemies", "Traps"];

    /// <summary>
    /// Shared by the four walking variants of each enemy, which only their icons tell apart. These
    /// must stay above Entradas: static initialisers run in textual order, so below it the entries
    /// would copy Color's default value instead.
    /// </summary>
    private static readonly Color Patrulla = Color.FromHex(0xd0504a), Guardia = Color.FromHex(0xb83e78), Hechicero = Color.FromHex(0x7b52d6);

    /// <summary>
    /// Within a group, the order here is the order on screen: Paleta fills two columns from left to
    /// right, then moves down a row. Each code should appear once. De returns the first match, so a
    /// second entry for a code would never be found by it, and the two buttons would compete for
    /// one slot in the editor's indicadoresPaleta, which is keyed by code.
    /// </summary>
    public static readonly IReadOnlyList<PaletteEntry> Entradas =
    [
        new(TiposBloque.EMPTY, PaletteGroup.Terreno, "Empty", Color.FromHex(0x262c3a), IconNames.Close),
        new(TiposBloque.FLOOR, PaletteGroup.Terreno, "Floor", Color.FromHex(0x6cb35a), null),
        new(TiposBloque.OBSTACLE, PaletteGroup.Terreno, "Wall", Color.FromHex(0x8d94a0), null),
        new(TiposBloque.LIQUID, PaletteGroup.Terreno, "Water", Color.FromHex(0x3d8fd6), null),
        new(TiposBloque.ARENA, PaletteGroup.Terreno, "Sand", Color.FromHex(0xdcc07a), null),
        new(TiposBloque.DECORATIVE, PaletteGroup.Terreno, "Scenery", Color.FromHex(0x3c7a3e), null),

        new(TiposBloque.MOVING, PaletteGroup.Bloques, "Rock", Color.FromHex(0xa3744c), null),
        new(TiposBloque.LIFT, PaletteGroup.Bloques, "Lift", Color.FromHex(0xc9a227), IconNames.ArrowUp),
        new(TiposBloque.PLAYER, PaletteGroup.Bloques, "Hero", Color.FromHex(0xffd34d), IconNames.Quibbo),
        new(TiposBloque.DESTINY, PaletteGroup.Bloques, "Exit", Color.FromHex(0x9b59d0), IconNames.Lock),

        new(TiposBloque.DIAMOND, PaletteGroup.Recogibles, "Diamond", Color.FromHex(0x2fb8c8), IconNames.Diamond),
        new(TiposBloque.LLAVE, PaletteGroup.Recogibles, "Key", Color.FromHex(0xe0a92a), IconNames.Key),
        new(TiposBloque.FIRESPELL, PaletteGroup.Recogibles, "Fire spell", Color.FromHex(0xe0603c), IconNames.SpellFire),
        new(TiposBloque.ICESPELL, PaletteGroup.Recogibles, "Ice spell", Color.FromHex(0x58b6e0), IconNames.SpellIce),
        new(TiposBloque.SLEEPSPELL, PaletteGroup.Recogibles, "Sleep spell", Color.FromHex(0x8a6ed8), IconNames.SpellSleep),
        new(TiposBloque.BREAKSPELL, PaletteGroup.Recogibles, "Break spell", Color.FromHex(0xa8794e), IconNames.SpellBreak),
        new(TiposBloque.WATERSPELL, PaletteGroup.Recogibles, "Water spell", Color.FromHex(0x3a7fe0), IconNames.SpellWater),

        new(TiposBloque.VERTICALPATROL, PaletteGroup.Enemigos, "Patrol, up and down", Patrulla, IconNames.ArrowUp),
        new(TiposBloque.HORIZONTALPATROL, PaletteGroup.Enemigos, "Patrol, side to side", Patrulla, IconNames.ArrowRight),
        new(TiposBloque.RIGHTPATROL, PaletteGroup.Enemigos, "Patrol, turning right", Patrulla, IconNames.RotateCw),
        new(TiposBloque.LEFTPATROL, PaletteGroup.Enemigos, "Patrol, turning left", Patrulla, IconNames.RotateCcw),
        new(TiposBloque.CAVEPATROL, PaletteGroup.Enemigos, "Cave patrol", Color.FromHex(0x8e3a34), IconNames.ArrowUp),
        new(TiposBloque.VERTICALGUARD, PaletteGroup.Enemigos, "Guard, up and down", Guardia, IconNames.ArrowUp),
        new(TiposBloque.HORIZONTALGUARD, PaletteGroup.Enemigos, "Guard, side to side", Guardia, IconNames.ArrowRight),
        new(TiposBloque.RIGHTGUARD, PaletteGroup.Enemigos, "Guard, turning right", Guardia, IconNames.RotateCw),
        new(TiposBloque.LEFTGUARD, PaletteGroup.Enemigos, "Guard, turning left", Guardia, IconNames.RotateCcw),
        new(TiposBloque.VERTICALSORCERER, PaletteGroup.Enemigos, "Sorcerer, up and down", Hechicero, IconNames.ArrowUp),
        new(TiposBloque.HORIZONTALSORCERER, PaletteGroup.Enemigos, "Sorcerer, side to side", Hechicero, IconNames.ArrowRight),
        new(TiposBloque.RIGHTSORCERER, PaletteGroup.Enemigos, "Sorcerer, turning right", Hechicero, IconNames.RotateCw),
        new(TiposBloque.LEFTSORCERER, PaletteGroup.Enemigos, "Sorcerer, turning left", Hechicero, IconNames.RotateCcw),
        new(TiposBloque.MARAUDER, PaletteGroup.Enemigos, "Marauder", Color.FromHex(0xc8642c), null),
        new(TiposBloque.MAGICCHASER, PaletteGroup.Enemigos, "Magic chaser", Color.FromHex(0xe0449a), null),
        new(TiposBloque.PALMERAMOVIL, PaletteGroup.Enemigos, "Creeping palm", Color.FromHex(0x4f9a4a), null),
        new(TiposBloque.SENTINEL, PaletteGroup.Enemigos, "Sentinel", Color.FromHex(0x667688), null),

        new(TiposBloque.MAGICTRAP, PaletteGroup.Trampas, "Magic trap", Color.FromHex(0xd08a30), IconNames.Star),
        new(TiposBloque.ROCKTRAP, PaletteGroup.Trampas, "Rock launcher", Color.FromHex(0x8c6040), IconNames.Next),
        new(TiposBloque.BOMBTRAP, PaletteGroup.Trampas, "Bomb launcher", Color.FromHex(0x4a4a52), IconNames.Next),
        new(TiposBloque.ROTATINGROCK, PaletteGroup.Trampas, "Rolling rock", Color.FromHex(0x7c6a58), IconNames.Retry),
        new(TiposBloque.SUMMONTRAP, PaletteGroup.Trampas, "Summoning trap", Color.FromHex(0xa050a8), IconNames.Star),
    ];

    /// <summary>The entry of a code; codes no level holds get a plain grey one, so a foreign file still draws.</summary>
    public static PaletteEntry De(int codigo)
    {
        // A plain scan over about forty entries, comparing numbers, so any int read from a level
        // can be asked for without checking first that the enum defines it.
        foreach (var e in Entradas)
            if ((int)e.Codigo == codigo) return e;
        // The cast accepts any number, so the entry keeps the foreign code as it was read. It is
        // built anew on each call and is not part of Entradas, so it gets no palette button.
        return new((TiposBloque)codigo, PaletteGroup.Terreno, "Unknown", Color.FromHex(0x555555), null);
    }

    /// <summary>Every caption of the palette (entries and groups), for the captions table.</summary>
    public static IEnumerable<string> Textos() => Entradas.Select(e => e.Nombre).Concat(NombresGrupos);
}
