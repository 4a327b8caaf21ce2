using System.Reflection;
using System.Text;

namespace Quibbo.Levels.Commands;

/// <summary>
/// The curriculum of the levels, kept in <c>Curriculum.txt</c> beside the tool (built into it): areas, and one
/// line per level saying the idea it teaches or combines. The table command writes it into docs/levels.md.
/// </summary>
internal static class Curriculum
{
    /// <summary>One area: its heading and its levels, each a label (<c>basic/024</c>) and an idea.</summary>
    public sealed record Area(string Heading, IReadOnlyList<(string Label, string Idea)> Levels);

    public static IReadOnlyList<Area> Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Quibbo.Levels.Curriculum.txt")
            ?? throw new InvalidOperationException("the curriculum is not built into the tool");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return Parse(reader.ReadToEnd());
    }

    public static IReadOnlyList<Area> Parse(string text)
    {
        var areas = new List<Area>();
        List<(string, string)>? levels = null;
        int number = 0;
        foreach (string raw in text.Split('\n'))
        {
            number++;
            string line = raw.TrimEnd('\r');
            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                levels = [];
                areas.Add(new Area(line[3..].Trim(), levels));
                continue;
            }
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int tab = line.IndexOf('\t');
            if (tab <= 0 || levels == null)
                throw new FormatException($"curriculum line {number}: expected \"<world>/<NNN><TAB><idea>\" under an area heading");
            levels.Add((line[..tab], line[(tab + 1)..].Trim()));
        }
        return areas;
    }

    /// <summary>How a level is named to a player: the tutorial's T1 to T20, "basic 24", "Div Oroda 8".</summary>
    public static string Name(string label)
    {
        int slash = label.IndexOf('/');
        string world = label[..slash];
        int n = int.Parse(label[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return world switch
        {
            "basic" when n <= 20 => $"T{n}",
            "basic" => $"basic {n}",
            "divoroda" => $"Div Oroda {n}",
            _ => label,
        };
    }

    /// <summary>The "## Curriculum" section of docs/levels.md.</summary>
    public static string Section(IReadOnlyList<Area> areas)
    {
        var sb = new StringBuilder();
        sb.Append("## Curriculum\n\n");
        sb.Append("What each level teaches or combines, area by area (kept in `tools/Quibbo.Levels/Curriculum.txt`).\n");
        foreach (var area in areas)
        {
            sb.Append($"\n### {area.Heading}\n\n| Level | Idea |\n|---|---|\n");
            foreach (var (label, idea) in area.Levels) sb.Append($"| {Name(label)} | {idea} |\n");
        }
        sb.Append('\n');
        return sb.ToString();
    }
}
