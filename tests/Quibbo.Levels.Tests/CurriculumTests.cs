/*
 * Checks the curriculum text against the level files and the documentation, so that adding or
 * moving a basic level without updating its line, or leaving the docs stale, fails here. The
 * remaining tests pin display names and parse errors.
 */
using Quibbo.Levels.Commands;

namespace Quibbo.Levels.Tests;

public sealed class CurriculumTests
{
    private static string ContentRoot() => LevelFile.ContentRoot() ?? throw new InvalidOperationException("no level content found");

    [Fact]
    public void Every_level_of_the_basic_world_has_one_line_in_level_order()
    {
        var labels = Curriculum.Load().SelectMany(a => a.Levels).Select(l => l.Label).Where(l => l.StartsWith("basic/", StringComparison.Ordinal)).ToList();
        var levels = LevelFile.All(ContentRoot()).Where(f => f.World == 1).Select(f => f.Label).ToList();
        // List equality is ordered, so a missing, repeated or misplaced line fails.
        Assert.Equal(levels, labels);
        Assert.All(Curriculum.Load().SelectMany(a => a.Levels), l => Assert.False(string.IsNullOrWhiteSpace(l.Idea), l.Label));
    }

    [Fact]
    public void Docs_show_the_curriculum_as_the_table_command_writes_it()
    {
        // docs/levels.md lies three folders above the level content (src/Quibbo.Game/content/levels).
        string docs = Path.GetFullPath(Path.Combine(ContentRoot(), "..", "..", "..", "..", "docs", "levels.md"));
        // Line endings are normalised first, so a checkout with CRLF still matches; text around
        // the section is free to change.
        Assert.Contains(Curriculum.Section(Curriculum.Load()), File.ReadAllText(docs).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The short T form still holds at 20 and has ended by 21; leading zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData("basic/001", "T1")]
    [InlineData("basic/020", "T20")]
    [InlineData("basic/021", "basic 21")]
    [InlineData("divoroda/008", "Div Oroda 8")]
    public void Levels_are_named_as_the_player_knows_them(string label, string name) => Assert.Equal(name, Curriculum.Name(label));

    [Theory]
    [InlineData("basic/001\tWalking.", "under an area heading")]
    [InlineData("## Area\nbasic/001 no tab", "line 2")]
    public void A_malformed_line_is_named(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => Curriculum.Parse(text)).Message);
}
