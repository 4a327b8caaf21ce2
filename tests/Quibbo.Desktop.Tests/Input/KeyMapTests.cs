using System.Reflection;
using Quibbo.Desktop.Input;
using Quibbo.Game.Assets;

namespace Quibbo.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    public static TheoryData<string> Named() => [.. KeyNames.All];

    /// <summary>The game reads keys only through <see cref="KeyNames"/>; a name the window never sets is a key that never works.</summary>
    [Theory]
    [MemberData(nameof(Named))]
    public void Every_key_the_game_reads_is_held_by_some_keyboard_key(string name)
    {
        // The right mouse button is set by the mouse mapping, not by a keyboard key.
        if (name == KeyNames.MouseRight) return;
        Assert.Contains(KeyMap.Keys, k => k.Name == name && k.Keys.Length > 0);
    }

    [Fact]
    public void The_list_holds_every_name_once_and_the_window_sets_no_other()
    {
        var declared = typeof(KeyNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(declared.Order(StringComparer.Ordinal), KeyNames.All.Order(StringComparer.Ordinal));
        Assert.Equal(KeyNames.All.Count, KeyNames.All.Distinct().Count());
        Assert.All(KeyMap.Keys, k => Assert.Contains(k.Name, KeyNames.All));
        Assert.DoesNotContain(KeyMap.Keys, k => k.Name == KeyNames.MouseRight);
        Assert.Equal(KeyMap.Keys.Count, KeyMap.Keys.Select(k => k.Name).Distinct().Count());
    }
}
