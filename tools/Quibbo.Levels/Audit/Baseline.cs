namespace Quibbo.Levels.Audit;

/// <summary>
/// The committed list of rules that levels do not meet yet, one "level rule" a line (what follows is the
/// measure when the line was written, for the reader). A failure missing from the list is new; a listed
/// one that no longer fails has been fixed and its line must go, so the list only shrinks.
/// </summary>
public sealed class Baseline
{
    public const string FileName = "audit-baseline.txt";

    private Baseline(IReadOnlyDictionary<string, string> entries) => Entries = entries;

    /// <summary>"basic/025 spells" → the line as written.</summary>
    public IReadOnlyDictionary<string, string> Entries { get; }

    public static string? DefaultPath()
    {
        string? levels = LevelFile.ContentRoot();
        if (levels == null) return null;
        string root = Path.GetFullPath(Path.Combine(levels, "..", "..", "..", ".."));
        return Path.Combine(root, "tools", "Quibbo.Levels", FileName);
    }

    public static Baseline Read(string path)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        int number = 0;
        foreach (string raw in File.ReadAllLines(path))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !AuditRules.All.Any(r => r.Rule == parts[1]))
                throw new FormatException($"{path}:{number}: expected 'level rule', with a rule of {string.Join(", ", AuditRules.All.Select(r => r.Rule))}");
            if (!entries.TryAdd($"{parts[0]} {parts[1]}", line)) throw new FormatException($"{path}:{number}: {parts[0]} {parts[1]} is listed twice");
        }
        return new Baseline(entries);
    }

    /// <summary>Failures not listed, and listed entries (of the levels audited) that no longer fail.</summary>
    public (IReadOnlyList<AuditFailure> New, IReadOnlyList<string> Met) Compare(IReadOnlyList<AuditFailure> failures, IReadOnlySet<string> audited)
    {
        var ids = failures.Select(f => f.Id).ToHashSet(StringComparer.Ordinal);
        var fresh = failures.Where(f => !Entries.ContainsKey(f.Id)).ToList();
        var met = Entries.Keys.Where(id => audited.Contains(id.Split(' ')[0]) && !ids.Contains(id)).Order(StringComparer.Ordinal).ToList();
        return (fresh, met);
    }

    public static string Format(IEnumerable<AuditFailure> failures)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append("# Rules of `audit` that these levels do not meet yet: \"level rule\", then what was measured.\n");
        sb.Append("# The test suite fails on a failure missing here and on a line here that now passes:\n");
        sb.Append("# when you fix one, delete its line (`audit --all --shrink-baseline`). Never add lines.\n");
        foreach (var f in failures) sb.Append(f).Append('\n');
        return sb.ToString();
    }
}
