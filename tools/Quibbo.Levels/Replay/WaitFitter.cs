namespace Quibbo.Levels.Replay;

/// <summary>
/// Times a solution past the enemies: the model has no clock, so a route it proves may walk the hero
/// into a patrol. Whenever the real game ends in a death, waits (<c>.</c>) are tried a little before
/// the fatal letter, fewest and nearest first, and the first try that gets further through the
/// original letters is kept; repeated until the level is finished or no try helps.
/// </summary>
public sealed class WaitFitter
{
    private readonly Func<string, ReplayResult> play;

    public WaitFitter(Func<string, ReplayResult> play) => this.play = play;

    /// <summary>How far back from the fatal letter a wait may go.</summary>
    public int Reach { get; init; } = 8;

    /// <summary>Most waits put in at one place.</summary>
    public int MostWaits { get; init; } = 6;

    /// <summary>Most deaths to get past before giving up.</summary>
    public int MostFixes { get; init; } = 40;

    /// <summary>The fitted moves and the game's result for them; <c>Fitted</c> is false when a death could not be timed away.</summary>
    public (string Moves, ReplayResult Result, bool Fitted) Fit(string moves, int diamonds)
    {
        var letters = moves.Where(c => !char.IsWhiteSpace(c)).ToList();
        var inserted = new List<bool>(letters.Select(_ => false));
        var result = play(new string(letters.ToArray()));
        for (int fix = 0; fix < MostFixes; fix++)
        {
            if (result.Result == "finished" && result.Diamonds >= diamonds) return (new string(letters.ToArray()), result, true);
            if (result.Result != "died") break;
            int reached = Originals(inserted, result.Letters);
            bool helped = false;
            for (int waits = 1; waits <= MostWaits && !helped; waits++)
            {
                for (int back = 0; back <= Reach && !helped; back++)
                {
                    int at = result.Letters - 1 - back;
                    if (at < 0) break;
                    var tryLetters = new List<char>(letters);
                    var tryInserted = new List<bool>(inserted);
                    tryLetters.InsertRange(at, Enumerable.Repeat('.', waits));
                    tryInserted.InsertRange(at, Enumerable.Repeat(true, waits));
                    var tryResult = play(new string(tryLetters.ToArray()));
                    bool done = tryResult.Result == "finished" && tryResult.Diamonds >= diamonds;
                    if (done || (tryResult.Result == "died" && Originals(tryInserted, tryResult.Letters) > reached))
                    {
                        letters = tryLetters;
                        inserted = tryInserted;
                        result = tryResult;
                        helped = true;
                    }
                }
            }
            if (!helped) break;
        }
        bool fitted = result.Result == "finished" && result.Diamonds >= diamonds;
        return (new string(letters.ToArray()), result, fitted);
    }

    /// <summary>Letters of the original solution among the first <paramref name="begun"/> letters played.</summary>
    private static int Originals(List<bool> inserted, int begun)
    {
        int n = 0;
        for (int i = 0; i < begun && i < inserted.Count; i++)
            if (!inserted[i]) n++;
        return n;
    }
}
