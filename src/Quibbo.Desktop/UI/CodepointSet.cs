using System.Text;

namespace Quibbo.Desktop.UI;

/// <summary>
/// The characters a font atlas must hold. Starts with Latin (ASCII, Latin-1, Latin Extended-A and
/// common punctuation) so most languages never trigger a reload; texts with other characters ask
/// for one, and reloads are capped so a stream of new characters cannot rebuild the atlas every frame.
/// </summary>
public sealed class CodepointSet
{
    private readonly SortedSet<int> _codepoints = new();
    private readonly HashSet<string> _checked = new(StringComparer.Ordinal);

    /// <param name="maxReloads">How many rebuilds new characters may cause.</param>
    /// <param name="initial">The characters to start with; null for the Latin set.</param>
    public CodepointSet(int maxReloads, IEnumerable<int>? initial = null)
    {
        MaxReloads = maxReloads;
        foreach (var c in initial ?? Latin()) _codepoints.Add(c);
    }

    /// <summary>ASCII, Latin-1, Latin Extended-A and the punctuation and symbols the interface likes.</summary>
    public static IEnumerable<int> Latin()
    {
        for (int c = 0x20; c <= 0x7e; c++) yield return c;
        for (int c = 0xa0; c <= 0x17f; c++) yield return c;
        foreach (var c in "–—‘’‚“”„•…‹›€™←↑→↓★☆✓") yield return c;
    }

    public int MaxReloads { get; }
    public int Reloads { get; private set; }

    /// <summary>Set when a text brought characters the atlas lacks; cleared by <see cref="TakeReload"/>.</summary>
    public bool Dirty { get; private set; }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Notes the characters of a text. Texts already seen cost one lookup.</summary>
    public void Require(string text)
    {
        if (text.Length == 0 || _checked.Contains(text)) return;
        if (_checked.Count > 4096) _checked.Clear();
        _checked.Add(text);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) && rune.Value != ' ') continue;
            if (_codepoints.Add(rune.Value)) Dirty = true;
        }
    }

    /// <summary>Asks for a rebuild without a new character (new glyphs of shaped text, such as a conjunct).</summary>
    public void MarkDirty() => Dirty = true;

    /// <summary>True (once) when the atlas should be rebuilt now; false when nothing is new or the budget is spent.</summary>
    public bool TakeReload()
    {
        if (!Dirty || Reloads >= MaxReloads) return false;
        Dirty = false;
        Reloads++;
        return true;
    }

    public int[] ToArray() => _codepoints.ToArray();
}
