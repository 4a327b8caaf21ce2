/*
 * Keeps the hint files in step with the stored solutions. For each level that offers hints, the
 * text derived by HintContent must equal the file on disk and also the hints that the game loads
 * from its resources. Further tests look for files without such a level, check that the command
 * refuses a world without hints, and check that malformed text is rejected under its file name. A
 * changed solution therefore needs its hint file written again before these pass.
 */
using Quibbo.Game.Hints;
using Quibbo.Levels.Hints;

namespace Quibbo.Levels.Tests;

/// <summary>The hint files the game ships must be exactly what the tools derive from the stored solutions.</summary>
// Levels with enemies are hinted from the real game, so these tests take turns with the other game runs.
[Collection(RealGameCollection.Name)]
public class HintContentTests
{
    /// <summary>
    /// Both the theory data and the tests use this root, so a missing content folder stops them all
    /// instead of passing with no cases.
    /// </summary>
    private static readonly string Root = LevelFile.ContentRoot() ?? throw new InvalidOperationException("no content folder");

    public static TheoryData<string> HintedLevels()
    {
        var data = new TheoryData<string>();
        // Only the path goes into the data, so each level is a case of its own and the test builds
        // its LevelFile again.
        foreach (var f in LevelFile.All(Root).Where(HintContent.HasHints)) data.Add(f.Path);
        return data;
    }

    [Theory]
    [MemberData(nameof(HintedLevels))]
    public void The_committed_hint_file_matches_the_stored_solution_and_is_the_one_built_in(string path)
    {
        var file = LevelFile.FromPath(path);
        string derived = HintContent.Derive(file);
        string hintPath = HintContent.PathFor(Root, file);
        Assert.True(File.Exists(hintPath), $"{file.Label}: no hint file; run `hints --all --write`");
        // The comparison is of exact text, so even a difference in spacing or line endings counts
        // as stale.
        Assert.True(derived == File.ReadAllText(hintPath), $"{file.Label}: hint file is stale; run `hints --all --write`");

        // What the game reads from its resources says the same as the text.
        var built = ContenidoPistas.Cargar(file.World!.Value, file.Number!.Value);
        Assert.NotNull(built);
        // Writing the loaded hints back must give the derived text again, so this checks the
        // writer along with the built-in copy.
        Assert.Equal(derived, ContenidoPistas.Escribir(built));
    }

    [Fact]
    public void Every_hint_file_belongs_to_a_level_that_offers_hints()
    {
        // Full paths are used on both sides, so that one file spelled in two ways is not taken for
        // an orphan.
        var expected = LevelFile.All(Root).Where(HintContent.HasHints).Select(f => Path.GetFullPath(HintContent.PathFor(Root, f))).ToHashSet();
        string pistas = Path.Combine(Path.GetDirectoryName(Root)!, "pistas");
        var orphans = Directory.GetFiles(pistas, "*", SearchOption.AllDirectories).Where(p => !expected.Contains(Path.GetFullPath(p))).ToList();
        Assert.Empty(orphans);
    }

    [Fact]
    public void Writing_hint_files_is_refused_for_a_world_without_hints()
    {
        var level = LevelFile.All(Root).First(f => f.World == 3);
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, Quibbo.Levels.Commands.HintsCommand.Run([level.Path], all: false, write: true, output, error));
        Assert.Contains("only levels of the basic world and Div Oroda", error.ToString());
        // The refusal must come before anything is written, so not even the world's folder may
        // appear.
        Assert.False(Directory.Exists(Path.Combine(Path.GetDirectoryName(Root)!, "pistas", "skarrowlands")));
    }

    /// <summary>
    /// The cases are a position with two coordinates instead of three, an unknown symbol, a diamond
    /// with nothing but its position, and text that is not JSON. All must end in the same exception
    /// type.
    /// </summary>
    [Theory]
    [InlineData("{ \"lugarCubos\": [[1, 2]] }")]
    [InlineData("{ \"lugarHechizos\": [{ \"simbolo\": \"ESTRELLA\", \"posicion\": [0, 1, 0], \"direccion\": [0, 0, 1] }] }")]
    [InlineData("{ \"ordenDiamantes\": [{ \"posicion\": [0, 1, 0] }] }")]
    [InlineData("not json")]
    public void A_malformed_hint_file_is_refused_with_its_name(string text)
    {
        var e = Assert.Throws<FormatException>(() => ContenidoPistas.Leer(text, "pistas/basic/099.json"));
        Assert.Contains("pistas/basic/099.json", e.Message);
    }
}
