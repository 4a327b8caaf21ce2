using Quibbo.Game.Core;

namespace Quibbo.Levels.Audit;

/// <summary>What the audit measured of one level; the rules are judged from these figures.</summary>
public sealed record LevelMeasure
{
    public required LevelFile File { get; init; }

    /// <summary>Set when the level or its solution could not be read; nothing else is measured then.</summary>
    public string? Error { get; init; }

    public DatosNivel? Level { get; init; }
    public string Moves { get; init; } = "";
    public int Diamonds { get; init; }

    /// <summary>Letters that move or cast, and the waits between them.</summary>
    public int Steps => Moves.Count(c => c != '.');
    public int Waits => Moves.Count(c => c == '.');
    public int LongestIdle { get; init; }

    /// <summary>Pushes of the stored solution in the model (enemies read as empty).</summary>
    public int Pushes { get; init; }

    /// <summary>The stored solution's result in the game on seed 1.</summary>
    public string Result { get; init; } = "";
    public int ResultDiamonds { get; init; }

    /// <summary>Whether the game's random choices can change a run (otherwise every seed plays like seed 1).</summary>
    public bool Chance { get; init; }

    /// <summary>Seeds of 1–20 on which the stored solution wins with every diamond (all 20 when chance plays no part and seed 1 wins).</summary>
    public IReadOnlyList<int> SeedsLost { get; init; } = [];
    public int SeedsWon => 20 - SeedsLost.Count;

    /// <summary>How many of the starts 0, 1, 2 steps late win, counted from 0 until the first that fails.</summary>
    public int StartWindow { get; init; }

    /// <summary>Per run of waits: its letter index, its length and how many of the lengths k, k+1, k+2 win, counted from k.</summary>
    public IReadOnlyList<(int At, int Length, int Window)> WaitRuns { get; init; } = [];

    /// <summary>The narrowest timing window in steps (3 meaning three or more), over the start and every run of waits.</summary>
    public int NarrowestWindow => WaitRuns.Select(r => r.Window).Append(StartWindow).Min();

    /// <summary>Letter indexes of casts the solution wins without.</summary>
    public IReadOnlyList<int> UnneededCasts { get; init; } = [];
    public int Casts { get; init; }

    public bool HasEnemies { get; init; }

    /// <summary>The model's shortest route with walking enemies read as empty ("" when there is none within the limit), and whether the game lets it win.</summary>
    public string BlindRoute { get; init; } = "";
    public string BlindStatus { get; init; } = "";
    public bool BlindWins { get; init; }

    public IReadOnlyList<TiposBloque> Spells { get; init; } = [];

    /// <summary>For the tutorial and the first area: the solver's pushes and the share of reachable positions that are dead ends (null when the count was cut short).</summary>
    public int? ShortestPushes { get; init; }
    public double? DeadEndShare { get; init; }

    public bool Wins => Result == "finished" && ResultDiamonds >= Diamonds;
}
