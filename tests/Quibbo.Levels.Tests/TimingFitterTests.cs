using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Tests;

/// <summary>The fitters that re-time a solution for every seed and for a person's slack, against a stand-in game.</summary>
public sealed class TimingFitterTests
{
    /// <summary>
    /// A stand-in game: the hero dies on the route's move <paramref name="move"/> unless the waits made before
    /// it lie in [<paramref name="from"/> + shift, <paramref name="to"/> + shift], where the seed picks the shift.
    /// </summary>
    private static Func<string, int, Task<ReplayResult>> Window(int move, int from, int to, Func<int, int> shift) => (moves, seed) =>
    {
        int route = 0, waits = 0;
        for (int i = 0; i < moves.Length; i++)
        {
            if (moves[i] == '.')
            {
                waits++;
                continue;
            }
            if (route == move && (waits < from + shift(seed) || waits > to + shift(seed)))
                return Task.FromResult(new ReplayResult("died", 0, i, "", i + 1));
            route++;
        }
        return Task.FromResult(new ReplayResult("finished", 3, moves.Length, "", moves.Length));
    };

    [Theory]
    [InlineData("UUUUUU", 4, true)]     // odd seeds want 4 to 8 waits before move 3, even ones 7 to 11: 7 or 8 serve all
    [InlineData("UUU....UUU", 4, true)] // wins on the odd seeds alone: it gets the waits the even ones need
    [InlineData("UUUUUU", 2, false)]    // 4-6 against 7-9: no length serves every seed
    public async Task Seed_fitting_finds_waits_that_win_on_every_seed_or_reports_the_seeds_lost(string moves, int width, bool all)
    {
        var play = Window(move: 3, from: 4, to: 4 + width, shift: seed => seed % 2 == 0 ? 3 : 0);
        var score = await new SeedFitter(play) { Seeds = 4 }.Fit(moves, diamonds: 3);
        Assert.Equal(all, score.Won == 4);
        Assert.Equal(moves.Replace(".", "", StringComparison.Ordinal), score.Moves.Replace(".", "", StringComparison.Ordinal));
        if (!all) Assert.NotEmpty(score.Lost);
    }

    [Fact]
    public async Task Widening_moves_the_waits_to_where_late_starts_and_longer_waits_still_win()
    {
        // 3 to 9 waits before move 2 win; the stored 8 leave no room for a late start or a longer wait.
        var play = Window(move: 2, from: 3, to: 9, shift: _ => 0);
        var widener = new WindowWidener(m => play(m, 1));
        var before = await widener.Evaluate("UU........UU", diamonds: 3);
        Assert.Equal((true, 2), (before.Wins, before.Failing)); // two late, or two waits more, make 10
        var after = await widener.Widen("UU........UU", diamonds: 3);
        Assert.Equal((true, 0), (after.Wins, after.Failing));
        int waits = after.Moves.Count(c => c == '.');
        Assert.InRange(waits, 3, 7);
    }
}
