namespace Quibbo.Game.Solver;

/// <summary>
/// The deterministic rules of a hero's move, from one position at rest to the next one at rest.
/// This is the reference the game is replayed against, so each rule is stated where it is applied:
/// <list type="bullet">
/// <item>The hero steps one cell horizontally. It never leaves the map and never climbs.</item>
/// <item>It may enter an empty cell, a pickup (collected on entry) or the open exit (the level ends).
///   Any other occupant blocks, except a rock, which it tries to push.</item>
/// <item>It refuses a destination above something that cannot be walked on (a pickup, the open exit);
///   above a hole it walks in and falls, above water it walks in and drowns.</item>
/// <item>A rock moves one cell if it is not at the map's edge, the cell beyond is empty and what lies below
///   that cell is empty, water or walkable. The hero then takes the rock's old cell.</item>
/// <item>At rest, rocks and pickups fall one layer at a time into empty cells and sink into water, taking the
///   water's cell: a sunk rock is ground from then on, and the cell counts as a rock (it can be pushed out again).</item>
/// <item>The hero falls one layer at a time into empty cells and onto pickups below it (collecting them);
///   standing above water it drowns. The bottom layer always carries.</item>
/// <item>A pickup resting on the hero's head falls into the cell the hero walks out of and is taken on the way:
///   the two meet while the hero is still leaving.</item>
/// <item>A hero standing on a lift at rest rides it up one layer (if the map has a layer above); the lift stays up
///   while something stands on it and goes back down once its top is empty.</item>
/// <item>Taking the key opens the exit. Taking the open exit ends the level with the diamonds taken so far.</item>
/// <item>Spells (only tracked in levels that hold spell pickups): see <see cref="Cast"/> and <see cref="NextSpell"/>.</item>
/// </list>
/// </summary>
public static class Mechanics
{
    /// <summary>Plays one letter: returns the outcome and, unless refused, the board at rest afterwards.</summary>
    public static StepOutcome Step(Board board, Direction d, out Board next, Events? events = null)
    {
        // The hero always turns first, so a refused move still changes where a spell would go.
        int facing = IndexOf(d);
        if (board.HasSpells && board.Facing != facing)
        {
            board = board.Clone();
            board.Facing = facing;
        }
        next = board;
        var (x, y, z) = board.Hero;
        int nx = x + d.Dx, nz = z + d.Dz;
        if (!board.Inside(nx, y, nz)) return StepOutcome.Refused;
        Cell dest = board[nx, y, nz];
        bool pushed = false;
        var b = board.Clone();
        b.Facing = facing;

        if (dest == Cell.Rock)
        {
            int tx = nx + d.Dx, tz = nz + d.Dz;
            if (!board.Inside(tx, y, tz) || board[tx, y, tz] != Cell.Empty || !GroundAccepts(board, tx, y, tz))
                return StepOutcome.Refused;
            b[tx, y, tz] = Cell.Rock;
            pushed = true;
        }
        else if (dest is Cell.Empty or Cell.Diamond or Cell.Key or Cell.Spell or Cell.ExitOpen)
        {
            if (!GroundAccepts(board, nx, y, nz)) return StepOutcome.Refused;
        }
        else
        {
            return StepOutcome.Refused;
        }

        // A pickup resting on the hero's head drops into the cell the hero is leaving and meets it on the way out.
        if (y + 1 < b.SizeY && b[x, y + 1, z] is Cell.Diamond or Cell.Key or Cell.Spell)
        {
            Cell caught = b[x, y + 1, z];
            b[x, y + 1, z] = Cell.Empty;
            Collect(b, caught, x, y + 1, z, events);
        }
        if (Enter(b, nx, y, nz, events))
        {
            next = b;
            return StepOutcome.Finished;
        }
        Settle(b, events);
        next = b;
        if (b.Finished) return StepOutcome.Finished;
        if (b.Dead) return StepOutcome.Died;
        return pushed ? StepOutcome.Pushed : StepOutcome.Walked;
    }

    /// <summary>The board at rest before the first move: pickups over holes drop, the hero lands.</summary>
    public static Board Start(Board board, Events? events = null)
    {
        var b = board.Clone();
        Settle(b, events);
        return b;
    }

    /// <summary>What lies below a destination lets a mover in: nothing, water, or something walkable. The bottom layer always does.</summary>
    private static bool GroundAccepts(Board b, int x, int y, int z)
    {
        if (y == 0) return true;
        return b[x, y - 1, z] is Cell.Empty or Cell.Water or Cell.Solid or Cell.Wall or Cell.Rock or Cell.LiftDown or Cell.LiftUp or Cell.ExitClosed;
    }

    /// <summary>Moves the hero into a cell, collecting what is there. True when that ends the level.</summary>
    private static bool Enter(Board b, int x, int y, int z, Events? events)
    {
        Cell taken = b[x, y, z];
        b[b.HeroIndex] = b[b.HeroIndex] == Cell.Hero ? Cell.Empty : b[b.HeroIndex];
        b.HeroIndex = b.Index(x, y, z);
        b[x, y, z] = Cell.Hero;
        return Collect(b, taken, x, y, z, events);
    }

    /// <summary>The effect of taking a pickup. True when it is the open exit, which ends the level.</summary>
    private static bool Collect(Board b, Cell taken, int x, int y, int z, Events? events)
    {
        switch (taken)
        {
            case Cell.Diamond:
                b.DiamondsTaken++;
                events?.Diamonds.Add((x, y, z));
                break;
            case Cell.Key:
                b.KeyTaken = true;
                if (events != null) events.Key = true;
                for (int i = 0; i < b.CellCount; i++)
                    if (b[i] == Cell.ExitClosed) b[i] = Cell.ExitOpen;
                break;
            case Cell.Spell:
                if (events != null) events.Spells++;
                if (b.HasSpells) AddSpell(b, b.SpellAt(x, z));
                break;
            case Cell.ExitOpen:
                b.Finished = true;
                return true;
        }
        return false;
    }

    /// <summary>Every letter that changes the position, with its outcome and the position after it.</summary>
    public static IEnumerable<(char Letter, StepOutcome Outcome, Board Next)> Successors(Board board)
    {
        foreach (var d in Direction.All)
        {
            var outcome = Step(board, d, out var next);
            // A refused move only matters when turning does (a spell may be cast that way).
            if (outcome == StepOutcome.Refused && ReferenceEquals(next, board)) continue;
            yield return (d.Letter, outcome, next);
        }
        if (Cast(board, out var cast)) yield return ('c', cast.Dead ? StepOutcome.Died : StepOutcome.Walked, cast);
        if (NextSpell(board, out var selected)) yield return ('n', StepOutcome.Refused, selected);
    }

    private static int IndexOf(Direction d)
    {
        for (int i = 0; i < Direction.All.Count; i++)
            if (Direction.All[i] == d) return i;
        return 0;
    }

    /// <summary>A picked-up spell adds a charge to its slot, or a new slot at the end; either way it becomes the selected one.</summary>
    private static void AddSpell(Board b, Spell spell)
    {
        var slots = b.Slots.ToList();
        int found = slots.FindIndex(s => s.Spell == spell);
        if (found >= 0)
            slots[found] = slots[found] with { Charges = slots[found].Charges + 1 };
        else
            slots.Add(new SpellSlot(spell, 1));
        b.Slots = slots;
        b.Selected = found >= 0 ? found : slots.Count - 1;
    }

    /// <summary>
    /// The letter <c>c</c>: casts the selected spell at the cell the hero faces. Answers false when nothing
    /// changes (no spell; a break spell facing an empty cell or something that does not break).
    /// </summary>
    public static bool Cast(Board board, out Board next, Events? events = null)
    {
        next = board;
        if (board.Slots.Count == 0) return false;
        var spell = board.Slots[board.Selected].Spell;
        var b = board.Clone();
        if (spell == Spell.Break)
        {
            var (x, y, z) = board.Hero;
            var d = Direction.All[board.Facing];
            int tx = x + d.Dx, tz = z + d.Dz;
            if (!board.Inside(tx, y, tz) || board[tx, y, tz] is not (Cell.Wall or Cell.Rock)) return false;
            b[tx, y, tz] = Cell.Empty;
        }
        events?.Casts.Add((spell, board.Hero, Direction.All[board.Facing]));
        Spend(b);
        Settle(b, events);
        next = b;
        return true;
    }

    /// <summary>The letter <c>n</c>: selects the next slot, wrapping round. False with fewer than two slots.</summary>
    public static bool NextSpell(Board board, out Board next)
    {
        next = board;
        if (board.Slots.Count < 2) return false;
        next = board.Clone();
        next.Selected = (board.Selected + 1) % board.Slots.Count;
        return true;
    }

    // One charge from the selected slot; an emptied slot goes and the selection stays at its index, or moves back to the last.
    private static void Spend(Board b)
    {
        var slots = b.Slots.ToList();
        var slot = slots[b.Selected];
        if (slot.Charges > 1)
        {
            slots[b.Selected] = slot with { Charges = slot.Charges - 1 };
        }
        else
        {
            slots.RemoveAt(b.Selected);
            if (slots.Count == 0) b.Selected = 0;
            else if (b.Selected >= slots.Count) b.Selected = slots.Count - 1;
        }
        b.Slots = slots;
    }

    /// <summary>Lets everything fall, sink, ride and come down until nothing changes.</summary>
    private static void Settle(Board b, Events? events)
    {
        bool changed = true;
        while (changed && !b.Dead && !b.Finished)
        {
            changed = false;
            for (int y = 1; y < b.SizeY; y++)
                for (int x = 0; x < b.SizeX; x++)
                    for (int z = 0; z < b.SizeZ; z++)
                    {
                        Cell c = b[x, y, z];
                        if (c is not (Cell.Rock or Cell.Diamond or Cell.Key or Cell.Spell)) continue;
                        if (b[x, y - 1, z] is Cell.Empty or Cell.Water)
                        {
                            // Sinking takes the water's cell for good; falling frees the cell above.
                            b[x, y - 1, z] = c;
                            b[x, y, z] = Cell.Empty;
                            changed = true;
                        }
                    }

            var (hx, hy, hz) = b.Hero;
            if (hy > 0)
            {
                Cell below = b[hx, hy - 1, hz];
                if (below is Cell.Empty or Cell.Diamond or Cell.Key or Cell.Spell or Cell.ExitOpen)
                {
                    if (Enter(b, hx, hy - 1, hz, events)) return;
                    changed = true;
                    continue;
                }
                if (below == Cell.Water)
                {
                    b.Dead = true;
                    return;
                }
                if (below == Cell.LiftDown && hy + 1 < b.SizeY && b[hx, hy + 1, hz] == Cell.Empty)
                {
                    b[hx, hy - 1, hz] = Cell.Empty;
                    b[hx, hy, hz] = Cell.LiftUp;
                    b.HeroIndex = b.Index(hx, hy + 1, hz);
                    b[b.HeroIndex] = Cell.Hero;
                    changed = true;
                    continue;
                }
            }

            for (int i = 0; i < b.CellCount; i++)
            {
                if (b[i] != Cell.LiftUp) continue;
                var (x, y, z) = b.Position(i);
                bool topFree = y + 1 >= b.SizeY || b[x, y + 1, z] == Cell.Empty;
                if (topFree && y > 0 && b[x, y - 1, z] == Cell.Empty)
                {
                    b[x, y, z] = Cell.Empty;
                    b[x, y - 1, z] = Cell.LiftDown;
                    changed = true;
                }
            }
        }
    }
}
