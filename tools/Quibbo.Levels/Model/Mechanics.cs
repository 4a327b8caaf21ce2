namespace Quibbo.Levels.Model;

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
/// <item>A hero standing on a lift at rest rides it up one layer (if the map has a layer above); the lift stays up
///   while something stands on it and goes back down once its top is empty.</item>
/// <item>Taking the key opens the exit. Taking the open exit ends the level with the diamonds taken so far.</item>
/// </list>
/// </summary>
public static class Mechanics
{
    /// <summary>Plays one letter: returns the outcome and, unless refused, the board at rest afterwards.</summary>
    public static StepOutcome Step(Board board, Direction d, out Board next, Events? events = null)
    {
        next = board;
        var (x, y, z) = board.Hero;
        int nx = x + d.Dx, nz = z + d.Dz;
        if (!board.Inside(nx, y, nz)) return StepOutcome.Refused;
        Cell dest = board[nx, y, nz];
        bool pushed = false;
        var b = board.Clone();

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
        return b[x, y - 1, z] is Cell.Empty or Cell.Water or Cell.Solid or Cell.Rock or Cell.LiftDown or Cell.LiftUp or Cell.ExitClosed;
    }

    /// <summary>Moves the hero into a cell, collecting what is there. True when that ends the level.</summary>
    private static bool Enter(Board b, int x, int y, int z, Events? events)
    {
        Cell taken = b[x, y, z];
        b[b.HeroIndex] = b[b.HeroIndex] == Cell.Hero ? Cell.Empty : b[b.HeroIndex];
        b.HeroIndex = b.Index(x, y, z);
        b[x, y, z] = Cell.Hero;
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
                break;
            case Cell.ExitOpen:
                b.Finished = true;
                return true;
        }
        return false;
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
