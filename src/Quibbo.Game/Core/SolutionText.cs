using System.Text;

namespace Quibbo.Game.Core;

/// <summary>A stored solution: play letters, with <c>#</c> comments and whitespace allowed for readability.</summary>
public static class SolutionText
{
    public static string Moves(string text)
    {
        var sb = new StringBuilder();
        foreach (var raw in text.Split('\n'))
        {
            int hash = raw.IndexOf('#');
            foreach (char c in hash >= 0 ? raw[..hash] : raw)
                if (!char.IsWhiteSpace(c)) sb.Append(c);
        }
        return sb.ToString();
    }
}
