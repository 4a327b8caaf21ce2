/*
 * Holds one fixed table that gives each block code offered by the editor a group, an English
 * caption, a colour and an optional icon. De turns a code read from a level into its entry by
 * searching that table, and makes a grey entry on the spot when the search finds nothing. Textos
 * draws the captions from the same table and from the group names, so a new entry joins the
 * captions without another list to keep. The tables are filled once, when the class is
 * initialised, and the methods only read them.
 */
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;

namespace Quibbo.Game.Editor;

/// <summary>
/// Every code a level may hold, as the editor offers it. The colours are the ones the cells take on
/// the top-down grid; the icons tell pieces of the same colour apart (which way a patrol walks).
/// </summary>
public static class PaletaEditor
{
    /// <summary>
    /// The captions stand in the order of the groups, Terreno first and Trampas last: position 2,
    /// "Pickups", goes with Recogibles. Nothing ties the two lists together, so a group that is
    /// added or moved needs the same change here.
    /// </summary>
    public static readonly IReadOnlyList<string> NombresGrupos = ["Terrain", "Blocks", "Pickups", "Enemies", "Traps"];

    /// <summary>
    /// One colour for each family of four walkers; within a family only the icon differs. These
    /// must stay above Entradas: static fields are initialised in the order they are written, and
    /// further down they would still hold their default value when the entries read them.
    /// </summary>
    private static readonly Color Patrulla = Color.FromHex(0xd0504a), Guardia = Color.FromHex(0xb83e78), Hechicero = Color.FromHex(0x7b52d6);

    /// <summary>
    /// Each code should appear once, since De returns the first match and a second entry would
    /// never be found. Colour and icon work as a pair: "Rock launcher" and "Bomb launcher" share an
    /// icon and differ in colour, while the four guards share a colour and differ in icon. A null
    /// icon leaves the colour alone to identify the piece.
    /// </summary>
    public static readonly IReadOnlyList<EntradaPaleta> Entradas =
    [
        new(TiposBloque.EMPTY, GrupoPaleta.Terreno, "Empty", Color.FromHex(0x262c3a), IconNames.Close),
        new(TiposBloque.FLOOR, GrupoPaleta.Terreno, "Floor", Color.FromHex(0x6cb35a), null),
        new(TiposBloque.OBSTACLE, GrupoPaleta.Terreno, "Wall", Color.FromHex(0x8d94a0), null),
        new(TiposBloque.LIQUID, GrupoPaleta.Terreno, "Water", Color.FromHex(0x3d8fd6), null),
        new(TiposBloque.ARENA, GrupoPaleta.Terreno, "Sand", Color.FromHex(0xdcc07a), null),
        new(TiposBloque.DECORATIVE, GrupoPaleta.Terreno, "Scenery", Color.FromHex(0x3c7a3e), null),

        new(TiposBloque.MOVING, GrupoPaleta.Bloques, "Rock", Color.FromHex(0xa3744c), null),
        new(TiposBloque.LIFT, GrupoPaleta.Bloques, "Lift", Color.FromHex(0xc9a227), IconNames.ArrowUp),
        new(TiposBloque.PLAYER, GrupoPaleta.Bloques, "Hero", Color.FromHex(0xffd34d), IconNames.Quibbo),
        new(TiposBloque.DESTINY, GrupoPaleta.Bloques, "Exit", Color.FromHex(0x9b59d0), IconNames.Lock),

        new(TiposBloque.DIAMOND, GrupoPaleta.Recogibles, "Diamond", Color.FromHex(0x2fb8c8), IconNames.Diamond),
        new(TiposBloque.LLAVE, GrupoPaleta.Recogibles, "Key", Color.FromHex(0xe0a92a), IconNames.Key),
        new(TiposBloque.FIRESPELL, GrupoPaleta.Recogibles, "Fire spell", Color.FromHex(0xe0603c), IconNames.SpellFire),
        new(TiposBloque.ICESPELL, GrupoPaleta.Recogibles, "Ice spell", Color.FromHex(0x58b6e0), IconNames.SpellIce),
        new(TiposBloque.SLEEPSPELL, GrupoPaleta.Recogibles, "Sleep spell", Color.FromHex(0x8a6ed8), IconNames.SpellSleep),
        new(TiposBloque.BREAKSPELL, GrupoPaleta.Recogibles, "Break spell", Color.FromHex(0xa8794e), IconNames.SpellBreak),
        new(TiposBloque.WATERSPELL, GrupoPaleta.Recogibles, "Water spell", Color.FromHex(0x3a7fe0), IconNames.SpellWater),

        new(TiposBloque.VERTICALPATROL, GrupoPaleta.Enemigos, "Patrol, up and down", Patrulla, IconNames.ArrowUp),
        new(TiposBloque.HORIZONTALPATROL, GrupoPaleta.Enemigos, "Patrol, side to side", Patrulla, IconNames.ArrowRight),
        new(TiposBloque.RIGHTPATROL, GrupoPaleta.Enemigos, "Patrol, turning right", Patrulla, IconNames.RotateCw),
        new(TiposBloque.LEFTPATROL, GrupoPaleta.Enemigos, "Patrol, turning left", Patrulla, IconNames.RotateCcw),
        new(TiposBloque.CAVEPATROL, GrupoPaleta.Enemigos, "Cave patrol", Color.FromHex(0x8e3a34), IconNames.ArrowUp),
        new(TiposBloque.VERTICALGUARD, GrupoPaleta.Enemigos, "Guard, up and down", Guardia, IconNames.ArrowUp),
        new(TiposBloque.HORIZONTALGUARD, GrupoPaleta.Enemigos, "Guard, side to side", Guardia, IconNames.ArrowRight),
        new(TiposBloque.RIGHTGUARD, GrupoPaleta.Enemigos, "Guard, turning right", Guardia, IconNames.RotateCw),
        new(TiposBloque.LEFTGUARD, GrupoPaleta.Enemigos, "Guard, turning left", Guardia, IconNames.RotateCcw),
        new(TiposBloque.VERTICALSORCERER, GrupoPaleta.Enemigos, "Sorcerer, up and down", Hechicero, IconNames.ArrowUp),
        new(TiposBloque.HORIZONTALSORCERER, GrupoPaleta.Enemigos, "Sorcerer, side to side", Hechicero, IconNames.ArrowRight),
        new(TiposBloque.RIGHTSORCERER, GrupoPaleta.Enemigos, "Sorcerer, turning right", Hechicero, IconNames.RotateCw),
        new(TiposBloque.LEFTSORCERER, GrupoPaleta.Enemigos, "Sorcerer, turning left", Hechicero, IconNames.RotateCcw),
        new(TiposBloque.MARAUDER, GrupoPaleta.Enemigos, "Marauder", Color.FromHex(0xc8642c), null),
        new(TiposBloque.MAGICCHASER, GrupoPaleta.Enemigos, "Magic chaser", Color.FromHex(0xe0449a), null),
        new(TiposBloque.PALMERAMOVIL, GrupoPaleta.Enemigos, "Creeping palm", Color.FromHex(0x4f9a4a), null),
        new(TiposBloque.SENTINEL, GrupoPaleta.Enemigos, "Sentinel", Color.FromHex(0x667688), null),

        new(TiposBloque.MAGICTRAP, GrupoPaleta.Trampas, "Magic trap", Color.FromHex(0xd08a30), IconNames.Star),
        new(TiposBloque.ROCKTRAP, GrupoPaleta.Trampas, "Rock launcher", Color.FromHex(0x8c6040), IconNames.Next),
        new(TiposBloque.BOMBTRAP, GrupoPaleta.Trampas, "Bomb launcher", Color.FromHex(0x4a4a52), IconNames.Next),
        new(TiposBloque.ROTATINGROCK, GrupoPaleta.Trampas, "Rolling rock", Color.FromHex(0x7c6a58), IconNames.Retry),
        new(TiposBloque.SUMMONTRAP, GrupoPaleta.Trampas, "Summoning trap", Color.FromHex(0xa050a8), IconNames.Star),
    ];

    /// <summary>The entry of a code; codes no level holds get a plain grey one, so a foreign file still draws.</summary>
    public static EntradaPaleta De(int codigo)
    {
        // A plain search from the top, over 39 entries. The grid asks for every cell that isn't
        // empty on every frame, up to 400 on a 20 by 20 layer, so this loop should stay free of
        // allocations and heavier work.
        foreach (var e in Entradas)
            if ((int)e.Codigo == codigo) return e;
        // Casting a number that the enum doesn't define is legal in C# and keeps the number, so
        // the entry still carries the code it was asked for. It is built anew on each call and
        // isn't part of Entradas, so Textos doesn't yield its caption.
        return new((TiposBloque)codigo, GrupoPaleta.Terreno, "Unknown", Color.FromHex(0x555555), null);
    }

    /// <summary>Every caption of the palette (entries and groups), for the captions table.</summary>
    public static IEnumerable<string> Textos() => Entradas.Select(e => e.Nombre).Concat(NombresGrupos);
}
