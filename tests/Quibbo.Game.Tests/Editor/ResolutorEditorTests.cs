/*
 * Runs SResolutorEditor.Buscar on small levels and checks its verdict, its move count and how it
 * ends early. Levels are drawn with LevelEditor and passed on as a snapshot, together with a
 * version number that comes back in the result and a cancellation token. A search can end with an
 * answer, with an exception once the token is cancelled, or by giving up at a limit of positions.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Editor;
using Quibbo.Game.Solver;
using Estado = Quibbo.Game.Editor.SResolutorEditor.Estado;

namespace Quibbo.Game.Tests.Editor;

/// <summary>What the editor's solver says about a level as drawn, and that an edit can stop it.</summary>
public sealed class ResolutorEditorTests
{
    /// <summary>A level of 10 x 2 whose layer 1 is drawn as rows of letters (z = 0 first); the rest is empty.</summary>
    private static DatosNivel Drawn(params string[] rows)
    {
        var e = LevelEditor.New(10, 2, DatosNivel.TiposMundo.FOREST);
        var legend = new Dictionary<char, TiposBloque>
        {
            ['H'] = TiposBloque.PLAYER,
            ['D'] = TiposBloque.DIAMOND,
            ['K'] = TiposBloque.LLAVE,
            ['E'] = TiposBloque.DESTINY,
            ['#'] = TiposBloque.OBSTACLE,
            ['r'] = TiposBloque.MOVING,
            ['p'] = TiposBloque.HORIZONTALPATROL,
            ['w'] = TiposBloque.WATERSPELL,
        };
        // The row number is z and the place within the row is x, so "HDDDKE" runs along x. Letters
        // that are not in the legend leave the cell empty.
        for (int z = 0; z < rows.Length; z++)
            for (int x = 0; x < rows[z].Length; x++)
                if (legend.TryGetValue(rows[z][x], out var code)) e.Paint(x, z, (int)code);
        return e.Snapshot();
    }

    /// <summary>
    /// The number is the count of moves, one per cell: from H at x = 0 to E at x = 5 takes 5. It is
    /// 0 for every outcome other than Resuelto. In the second level, walls shut the hero into the
    /// first three cells.
    /// </summary>
    public static TheoryData<string[], Estado, int> Levels() => new()
    {
        { ["HDDDKE"], Estado.Resuelto, 5 },
        { ["HDD#KE", "###..."], Estado.SinSolucion, 0 },
        { ["HDrDKE"], Estado.Resuelto, 7 }, // round the rock: pushed, it would stop against the diamond
        { ["HDDDKE", ".....p"], Estado.NecesitaJuego, 0 },
        { ["HDDDKE", "w....."], Estado.NecesitaJuego, 0 },
        { ["DDDKE."], Estado.SinHeroe, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solver_says_shortest_no_solution_or_needs_the_game(string[] rows, Estado expected, int moves)
    {
        var r = SResolutorEditor.Buscar(Drawn(rows), 7, CancellationToken.None);
        Assert.Equal(expected, r.Estado);
        Assert.Equal(moves, r.Movimientos);
        // The version passed in must come back unchanged, which lets a caller tell which state of
        // the drawing an answer belongs to.
        Assert.Equal(7, r.Version);
    }

    [Fact]
    public void A_cancelled_search_stops_instead_of_answering()
    {
        // An open floor with the exit walled off: the search would have to try every position.
        var rows = Enumerable.Range(0, 10).Select(z => z == 9 ? "#########E" : z == 8 ? "########D#" : "H.r.r.r.r.").ToArray();
        using var stop = new CancellationTokenSource();
        int reports = 0;
        // ThrowsAny also accepts types derived from OperationCanceledException, such as
        // TaskCanceledException.
        Assert.ThrowsAny<OperationCanceledException>(() => SResolutorEditor.Buscar(Drawn(rows), 1, stop.Token, _ =>
        {
            // Cancels from inside the progress callback, at the second report, so the search is
            // surely running at that moment.
            if (++reports == 2) stop.Cancel();
        }));
        // A third report would mean that the search went on after the token was cancelled.
        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_wide_level_of_rocks_gives_up_at_the_editors_limit()
    {
        var e = LevelEditor.New(20, 2, DatosNivel.TiposMundo.FOREST);
        e.Paint(1, 1, (int)TiposBloque.PLAYER);
        e.Paint(17, 3, (int)TiposBloque.DIAMOND);
        e.Paint(15, 15, (int)TiposBloque.LLAVE);
        e.Paint(19, 19, (int)TiposBloque.DESTINY);
        // With the wall painted below, this closes both open sides of the corner exit at (19, 19),
        // so no solution can end the search early.
        e.Fill(18, 18, 18, 19, (int)TiposBloque.OBSTACLE);
        e.Paint(19, 18, (int)TiposBloque.OBSTACLE);
        // Rocks go on x = 3, 6, 9, 12, 15 and z = 3, 7, 11, 15. That is 20 cells, of which (15,
        // 15) already holds the key, leaving 19 rocks and a huge number of arrangements.
        for (int x = 3; x < 17; x += 3)
            for (int z = 3; z < 17; z += 4)
                if (e.Code(x, 1, z) == 0) e.Paint(x, z, (int)TiposBloque.MOVING);
        var r = SResolutorEditor.Buscar(e.Snapshot(), 1, CancellationToken.None);
        Assert.Equal(Estado.Rendido, r.Estado);
        // Giving up is right only after the limit has been reached, not before.
        Assert.True(r.Posiciones >= SResolutorEditor.Limite, $"{r.Posiciones} positions");
    }
}
