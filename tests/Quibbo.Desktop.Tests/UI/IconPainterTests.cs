/*
 * Keeps the icon names in IconNames and the drawings in IconPainter in step. One test asks the
 * painter about each listed name, another compares constants, list and drawings as whole sets, and
 * the last checks that unknown names are denied.
 */
using System.Reflection;
using Quibbo.Desktop.UI;
using Quibbo.Game.Assets;

namespace Quibbo.Desktop.Tests.UI;

public class IconPainterTests
{
    public static TheoryData<string> Named() => [.. IconNames.All];

    /// <summary>The game names icons only through <see cref="IconNames"/>; a name without a drawing would leave its button blank.</summary>
    [Theory]
    [MemberData(nameof(Named))]
    public void Every_icon_the_game_names_has_a_drawing(string name) => Assert.True(IconPainter.Knows(name), $"no drawing for \"{name}\"");

    [Fact]
    public void The_list_holds_every_name_once_and_every_drawing_has_a_name()
    {
        // IsLiteral keeps only const fields, so a constant added without a list entry fails the
        // next comparison.
        var declared = typeof(IconNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(declared.Order(StringComparer.Ordinal), IconNames.All.Order(StringComparer.Ordinal));
        Assert.Equal(IconNames.All.Count, IconNames.All.Distinct().Count());
        // Both sides are sorted, so only content counts, not order.
        Assert.Equal(IconNames.All.Order(StringComparer.Ordinal), IconPainter.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Arrow_Up")]
    [InlineData("no_such_icon")]
    public void Unknown_names_draw_nothing(string name) => Assert.False(IconPainter.Knows(name));
}
