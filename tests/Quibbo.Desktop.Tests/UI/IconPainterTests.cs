/*
 * Checks which icon names IconPainter.Knows accepts: the first theory lists names that must have a
 * drawing, the second lists names that must be refused. Nothing is painted, so the look of an icon
 * is not covered.
 */
using Quibbo.Desktop.UI;

namespace Quibbo.Desktop.Tests.UI;

/// <summary>
/// The names are written out by hand, so an icon added to the interface is checked only once it has
/// a row here.
/// </summary>
public class IconPainterTests
{
    /// <summary>The icon names the game's interface uses.</summary>
    [Theory]
    [InlineData("arrow_up")]
    [InlineData("arrow_down")]
    [InlineData("arrow_left")]
    [InlineData("arrow_right")]
    [InlineData("pause")]
    [InlineData("play")]
    [InlineData("slow")]
    [InlineData("fast")]
    [InlineData("rotate_cw")]
    [InlineData("rotate_ccw")]
    [InlineData("zoom_in")]
    [InlineData("zoom_out")]
    [InlineData("gear")]
    [InlineData("star")]
    [InlineData("diamond")]
    [InlineData("key")]
    [InlineData("lock")]
    [InlineData("spell_fire")]
    [InlineData("spell_ice")]
    [InlineData("spell_sleep")]
    [InlineData("spell_move")]
    [InlineData("spell_break")]
    [InlineData("spell_water")]
    [InlineData("next")]
    [InlineData("retry")]
    [InlineData("map")]
    [InlineData("hint")]
    [InlineData("close")]
    [InlineData("sound")]
    [InlineData("music")]
    [InlineData("check")]
    public void Every_icon_the_interface_names_has_a_drawing(string name) => Assert.True(IconPainter.Knows(name));

    /// <summary>
    /// Matching is exact: "Arrow_Up" is refused although "arrow_up" is known.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Arrow_Up")]
    [InlineData("no_such_icon")]
    public void Unknown_names_draw_nothing(string name) => Assert.False(IconPainter.Knows(name));
}
