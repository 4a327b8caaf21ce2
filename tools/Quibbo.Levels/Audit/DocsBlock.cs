namespace Quibbo.Levels.Audit;

/// <summary>
/// A generated part of a hand-kept document, between <c>&lt;!-- NAME:begin --&gt;</c> and <c>&lt;!-- NAME:end --&gt;</c>:
/// the tools rewrite what lies between the marks and leave the rest of the file as written.
/// </summary>
public static class DocsBlock
{
    public static string Begin(string name) => $"<!-- {name}:begin (written by the level tools; do not edit by hand) -->";

    public static string End(string name) => $"<!-- {name}:end -->";

    /// <summary>The text with the block replaced, or with the block added at the end when it has none.</summary>
    public static string Replace(string text, string name, string content)
    {
        string begin = Begin(name), end = End(name);
        string block = begin + "\n" + content.TrimEnd('\n') + "\n" + end;
        int b = text.IndexOf(begin, StringComparison.Ordinal);
        int e = b < 0 ? -1 : text.IndexOf(end, b, StringComparison.Ordinal);
        if (b < 0 || e < 0) return text.TrimEnd('\n') + (text.Length == 0 ? "" : "\n\n") + block + "\n";
        return text[..b] + block + text[(e + end.Length)..];
    }

    public static bool Has(string text, string name) => text.Contains(Begin(name), StringComparison.Ordinal);
}
