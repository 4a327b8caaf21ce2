using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Hints;
using Quibbo.Game.Solver;

namespace Quibbo.Levels.Hints;

/// <summary>Turns the hints derived from a stored solution into the game's hint files (content/pistas).</summary>
public static class HintContent
{
    /// <summary>Only the basic world and Div Oroda offer hints in the game.</summary>
    public static bool HasHints(LevelFile file) => file.World is LevelRules.BasicWorld or LevelRules.DivOroda && file.Number != null;

    public static PistasNivel ToGame(LevelHints hints) => new(
        [.. hints.Diamonds.Select(d => new PistaOrden(d.Ordinal, At(d.Position)))],
        [.. hints.Spells.Select(s => new PistaHechizo(Enum.Parse<TipoSimbolo>(s.Symbol), At(s.Position), At(s.Direction)))],
        [.. hints.Rocks.Select(At)]);

    /// <summary>The hint file text of a level, derived from its stored solution.</summary>
    public static string Derive(LevelFile file) => ContenidoPistas.Escribir(ToGame(Hints(file)));

    /// <summary>
    /// The hints of a level from its stored solution: through the model when the model holds every
    /// cell of the level, otherwise (enemies, traps) through the real game, which alone knows what
    /// they do to rocks and diamonds.
    /// </summary>
    public static LevelHints Hints(LevelFile file)
    {
        var level = file.Load();
        string moves = SolutionText.Moves(File.ReadAllText(file.SolutionPath));
        var board = Board.FromLevel(level, out var unmodelled);
        return unmodelled.Count == 0 ? HintExtractor.Extract(board, moves) : GameHintRecorder.Record(file.Path, moves);
    }

    /// <summary>Where the level's hint file lives: <c>content/pistas/&lt;world&gt;/NNN.json</c> beside <c>content/levels</c>.</summary>
    public static string PathFor(string levelsRoot, LevelFile file)
    {
        if (file.World is not int w || file.Number is not int n) throw new ArgumentException($"{file.Path} is not a level of the game", nameof(file));
        string content = Path.GetDirectoryName(Path.GetFullPath(levelsRoot))!;
        return Path.Combine(content, "pistas", LevelContent.Folder(w), $"{n:000}.json");
    }

    private static Vector3 At(int[] p) => new(p[0], p[1], p[2]);
}
