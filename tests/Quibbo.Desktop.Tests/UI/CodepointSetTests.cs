/*
 * Checks how CodepointSet decides when the font atlas must be rebuilt. Require notes the
 * characters of a text, and TakeReload reports whether a rebuild is due and clears the request, so
 * call order matters. Rebuilds are limited by maxReloads.
 */
using Quibbo.Desktop.UI;

namespace Quibbo.Desktop.Tests.UI;

public class CodepointSetTests
{
    [Theory]
    [InlineData("Nivel 12 – ¡Bien hecho! Ñandú, garçon, Œuvre, „Grüße“…")]
    [InlineData("Zażółć gęślą jaźń")]
    public void Latin_texts_never_ask_for_a_new_atlas(string text)
    {
        var set = new CodepointSet(maxReloads: 3);
        set.Require(text);
        Assert.False(set.TakeReload());
    }

    [Fact]
    public void New_characters_ask_for_one_rebuild_that_then_holds_them()
    {
        var set = new CodepointSet(maxReloads: 3);
        set.Require("Привет");
        set.Require("мир");
        Assert.True(set.TakeReload());
        // The first call consumed the request, and both texts before it were covered by that one
        // rebuild.
        Assert.False(set.TakeReload());
        Assert.True(set.Contains('П'));
        set.Require("Привет мир");
        Assert.False(set.TakeReload());
    }

    [Fact]
    public void Rebuilds_stop_at_the_budget_even_if_new_characters_keep_coming()
    {
        var set = new CodepointSet(maxReloads: 2);
        int reloads = 0;
        foreach (var text in new[] { "日本", "中文", "한국", "Ελλάδα" })
        {
            set.Require(text);
            if (set.TakeReload()) reloads++;
        }
        Assert.Equal(2, reloads);
        // This letter comes from the last text, after the budget was spent: characters are still
        // recorded when no rebuild is granted.
        Assert.True(set.Contains('Ε'));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_are_kept_whole()
    {
        var set = new CodepointSet(maxReloads: 1);
        set.Require("⭐🎲");
        Assert.True(set.Contains(0x1F3B2));
        // 0xD83C is the first half of the die's UTF-16 surrogate pair, which must not be stored as
        // a character.
        Assert.False(set.Contains(0xD83C));
    }

    [Fact]
    public void Another_script_can_start_from_its_own_set()
    {
        // The given set replaces the Latin default, so even a plain "a" is new here.
        var set = new CodepointSet(maxReloads: 1, initial: "あいう".Select(c => (int)c));
        set.Require("いう");
        Assert.False(set.TakeReload());
        set.Require("a");
        Assert.True(set.TakeReload());
    }
}
