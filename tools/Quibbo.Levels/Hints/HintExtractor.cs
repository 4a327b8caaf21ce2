using Quibbo.Game.Solver;

namespace Quibbo.Levels.Hints;

/// <summary>Derives the hints from a solution played through the model.</summary>
public static class HintExtractor
{
    public static LevelHints Extract(Board level, string moves)
    {
        var start = Mechanics.Start(level);
        var played = Playback.Play(level, moves);

        // Rocks: where they end up, leaving out cells that held a rock from the start (rocks never pushed).
        var rocks = new List<int[]>();
        for (int i = 0; i < played.Final.CellCount; i++)
            if (played.Final[i] == Cell.Rock && start[i] != Cell.Rock)
            {
                var (x, y, z) = played.Final.Position(i);
                rocks.Add([x, y, z]);
            }

        // Diamonds only ever move straight down, so the one taken at (x, _, z) is the one placed in that column.
        var diamonds = new List<DiamondOrder>();
        foreach (var (x, y, z) in played.Events.Diamonds)
        {
            int placedY = y;
            for (int yy = level.SizeY - 1; yy >= 0; yy--)
                if (level[x, yy, z] == Cell.Diamond)
                {
                    placedY = yy;
                    break;
                }
            diamonds.Add(new DiamondOrder(diamonds.Count + 1, [x, placedY, z]));
        }

        // Spells: a break spell marks the block it breaks; a projectile an arrow from the hero the way it flies;
        // a spell for the whole level the hero's own cell.
        var spells = new List<SpellPlace>();
        foreach (var (spell, (x, y, z), facing) in played.Events.Casts)
        {
            spells.Add(spell switch
            {
                Spell.Break => new SpellPlace("CUBO", [x + facing.Dx, y, z + facing.Dz], [facing.Dx, 0, facing.Dz]),
                Spell.Fire or Spell.Ice => new SpellPlace("FLECHA", [x, y, z], [facing.Dx, 0, facing.Dz]),
                _ => new SpellPlace("CUBO", [x, y, z], [0, 0, 0]),
            });
        }
        return new LevelHints(rocks, spells, diamonds);
    }
}
