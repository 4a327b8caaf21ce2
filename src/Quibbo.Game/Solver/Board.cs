using Quibbo.Game.Core;

namespace Quibbo.Game.Solver;

/// <summary>
/// One position of a level in the puzzle model: every cell's content, with the hero among them.
/// Cells are indexed like the level data, (y * sizeX + x) * sizeZ + z.
/// </summary>
public sealed class Board
{
    private readonly Cell[] cells;

    // Which spell each spell pickup gives, by its column (pickups only ever move straight down); shared by every position.
    private readonly Dictionary<int, Spell> spellColumns;

    private Board(int sizeX, int sizeY, int sizeZ, Cell[] cells, int hero, int diamondsTaken, bool dead, bool finished, Dictionary<int, Spell> spellColumns)
    {
        this.spellColumns = spellColumns;
        SizeX = sizeX;
        SizeY = sizeY;
        SizeZ = sizeZ;
        this.cells = cells;
        HeroIndex = hero;
        DiamondsTaken = diamondsTaken;
        Dead = dead;
        Finished = finished;
    }

    public int SizeX { get; }
    public int SizeY { get; }
    public int SizeZ { get; }
    public int HeroIndex { get; internal set; }
    public int DiamondsTaken { get; internal set; }
    public bool Dead { get; internal set; }
    public bool Finished { get; internal set; }
    public bool KeyTaken { get; internal set; }

    /// <summary>The level holds spell pickups: only then do facing and spell slots belong to a position.</summary>
    public bool HasSpells => spellColumns.Count > 0;

    /// <summary>The direction the hero faces, an index into <see cref="Direction.All"/>; forward at the start.</summary>
    public int Facing { get; internal set; }

    /// <summary>The spells collected, in order of first pickup.</summary>
    public IReadOnlyList<SpellSlot> Slots { get; internal set; } = [];

    public int Selected { get; internal set; }

    public Spell SpellAt(int x, int z) => spellColumns.TryGetValue(x * SizeZ + z, out var s) ? s : Spell.Fire;

    public int CellCount => cells.Length;

    public (int X, int Y, int Z) Hero => Position(HeroIndex);

    /// <summary>Builds the model of a level. Codes the model does not know (enemies, traps, bridges) are listed in <paramref name="unsupported"/>.</summary>
    /// <summary>Enemies that walk or roll away from where they start; the others stay put (traps, launchers, the sentinel).</summary>
    public static bool Wanders(TiposBloque code) => code is >= TiposBloque.VERTICALPATROL and <= TiposBloque.LEFTGUARD
        or TiposBloque.CAVEPATROL or >= TiposBloque.VERTICALSORCERER and <= TiposBloque.PALMERAMOVIL
        or TiposBloque.CREEDPLAYFULL or TiposBloque.MARAUDER or TiposBloque.MAGICCHASER or TiposBloque.ROTATINGROCK;

    /// <param name="wanderersAsEmpty">
    /// Read the cells of enemies that walk away as empty instead of solid: the model has no clock, so a
    /// patrol standing in a corridor would otherwise close it for good. Such a route is then timed past
    /// the enemies in the real game (<c>replay --fit</c>).
    /// </param>
    public static Board FromLevel(DatosNivel level, out IReadOnlyList<string> unsupported, bool wanderersAsEmpty = false)
    {
        var problems = new List<string>();
        int sx = level.SizeX, sy = level.SizeY, sz = level.SizeZ;
        var cells = new Cell[sx * sy * sz];
        var spells = new Dictionary<int, Spell>();
        int hero = -1;
        for (int y = 0; y < sy; y++)
            for (int x = 0; x < sx; x++)
                for (int z = 0; z < sz; z++)
                {
                    int code = level.Codigo(x, y, z);
                    int i = (y * sx + x) * sz + z;
                    Cell? c = wanderersAsEmpty && Wanders((TiposBloque)code) ? Cell.Empty : FromCode(code);
                    if (c == null)
                    {
                        problems.Add($"code {code} ({(TiposBloque)code}) at ({x}, {y}, {z}) is not part of the puzzle model");
                        c = Cell.Solid;
                    }
                    // The walkable water lasts a while on the game's clock; the model keeps the water as water.
                    if (code == (int)TiposBloque.WATERSPELL)
                        problems.Add($"code {code} ({(TiposBloque)code}) at ({x}, {y}, {z}) makes water walkable for a while, which the puzzle model does not time");
                    if (c == Cell.Hero) hero = i;
                    if (c == Cell.Spell) spells[x * sz + z] = SpellOf((TiposBloque)code);
                    cells[i] = c.Value;
                }
        if (hero < 0) throw new InvalidOperationException("the level has no hero");
        unsupported = problems;
        var board = new Board(sx, sy, sz, cells, hero, 0, false, false, spells);
        return board;
    }

    private static Cell? FromCode(int code) => (TiposBloque)code switch
    {
        TiposBloque.EMPTY => Cell.Empty,
        TiposBloque.OBSTACLE => Cell.Wall,
        TiposBloque.FLOOR or TiposBloque.ARENA or TiposBloque.DECORATIVE => Cell.Solid,
        TiposBloque.LIQUID => Cell.Water,
        TiposBloque.MOVING => Cell.Rock,
        TiposBloque.LIFT => Cell.LiftDown,
        TiposBloque.DIAMOND => Cell.Diamond,
        TiposBloque.LLAVE => Cell.Key,
        TiposBloque.DESTINY => Cell.ExitClosed,
        TiposBloque.PLAYER => Cell.Hero,
        TiposBloque.FIRESPELL or TiposBloque.SLEEPSPELL or TiposBloque.ICESPELL or TiposBloque.BREAKSPELL or TiposBloque.WATERSPELL => Cell.Spell,
        _ => null,
    };

    private static Spell SpellOf(TiposBloque code) => code switch
    {
        TiposBloque.BREAKSPELL => Spell.Break,
        TiposBloque.ICESPELL => Spell.Ice,
        TiposBloque.SLEEPSPELL => Spell.Sleep,
        TiposBloque.WATERSPELL => Spell.Water,
        _ => Spell.Fire,
    };

    public Board Clone() => new(SizeX, SizeY, SizeZ, (Cell[])cells.Clone(), HeroIndex, DiamondsTaken, Dead, Finished, spellColumns)
    {
        KeyTaken = KeyTaken,
        Facing = Facing,
        Slots = Slots,
        Selected = Selected,
    };

    public int Index(int x, int y, int z) => (y * SizeX + x) * SizeZ + z;

    public (int X, int Y, int Z) Position(int index)
    {
        int z = index % SizeZ;
        int rest = index / SizeZ;
        return (rest % SizeX, rest / SizeX, z);
    }

    public bool Inside(int x, int y, int z) => x >= 0 && x < SizeX && y >= 0 && y < SizeY && z >= 0 && z < SizeZ;

    public Cell this[int x, int y, int z]
    {
        get => cells[Index(x, y, z)];
        internal set => cells[Index(x, y, z)] = value;
    }

    public Cell this[int index]
    {
        get => cells[index];
        internal set => cells[index] = value;
    }

    public int Count(Cell kind) => cells.Count(c => c == kind);

    /// <summary>The cells as bytes, packed two to a byte, with the flags: equal keys are equal positions.</summary>
    public byte[] Key()
    {
        int packed = (cells.Length + 1) / 2;
        var key = new byte[packed + 1 + (HasSpells ? 2 + Slots.Count * 2 : 0)];
        for (int i = 0; i < cells.Length; i++)
            key[i / 2] |= (byte)((byte)cells[i] << (i % 2 * 4));
        key[packed] = (byte)((KeyTaken ? 1 : 0) | (DiamondsTaken << 1));
        if (HasSpells)
        {
            key[packed + 1] = (byte)Facing;
            key[packed + 2] = (byte)Selected;
            for (int s = 0; s < Slots.Count; s++)
            {
                key[packed + 3 + s * 2] = (byte)Slots[s].Spell;
                key[packed + 4 + s * 2] = (byte)Slots[s].Charges;
            }
        }
        return key;
    }

    /// <summary>A board shaped like this one holding the position of a key made by <see cref="Key"/>.</summary>
    public Board FromKey(byte[] key)
    {
        var c = new Cell[cells.Length];
        int hero = -1;
        for (int i = 0; i < c.Length; i++)
        {
            c[i] = (Cell)((key[i / 2] >> (i % 2 * 4)) & 0xF);
            if (c[i] == Cell.Hero) hero = i;
        }
        int packed = (cells.Length + 1) / 2;
        var board = new Board(SizeX, SizeY, SizeZ, c, hero, key[packed] >> 1, false, false, spellColumns) { KeyTaken = (key[packed] & 1) != 0 };
        if (HasSpells)
        {
            board.Facing = key[packed + 1];
            board.Selected = key[packed + 2];
            var slots = new SpellSlot[(key.Length - packed - 3) / 2];
            for (int s = 0; s < slots.Length; s++) slots[s] = new SpellSlot((Spell)key[packed + 3 + s * 2], key[packed + 4 + s * 2]);
            board.Slots = slots;
        }
        return board;
    }

    /// <summary>Layer by layer, one row per x, for messages and tests.</summary>
    public override string ToString()
    {
        var sb = new System.Text.StringBuilder();
        for (int y = 0; y < SizeY; y++)
        {
            sb.Append("layer ").Append(y).Append('\n');
            for (int x = 0; x < SizeX; x++)
            {
                for (int z = 0; z < SizeZ; z++) sb.Append(Glyph(this[x, y, z]));
                sb.Append('\n');
            }
        }
        return sb.ToString();
    }

    public static char Glyph(Cell c) => c switch
    {
        Cell.Empty => '.',
        Cell.Solid => '=',
        Cell.Wall => '#',
        Cell.Water => '~',
        Cell.Rock => 'R',
        Cell.LiftDown => 'A',
        Cell.LiftUp => 'L',
        Cell.Diamond => 'D',
        Cell.Key => 'K',
        Cell.Spell => 's',
        Cell.ExitClosed => 'E',
        Cell.ExitOpen => 'e',
        Cell.Hero => 'P',
        _ => '?',
    };
}
