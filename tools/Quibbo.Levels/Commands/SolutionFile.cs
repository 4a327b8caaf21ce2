namespace Quibbo.Levels.Commands;

/// <summary>The stored form of a solution: a comment naming the letters, then the moves in lines of 40.</summary>
internal static class SolutionFile
{
    public static string Format(string moves)
    {
        var sb = new System.Text.StringBuilder("# U = +z, D = -z, R = +x, L = -x with the camera unturned\n");
        for (int i = 0; i < moves.Length; i += 40)
            sb.Append(moves.AsSpan(i, Math.Min(40, moves.Length - i))).Append('\n');
        return sb.ToString();
    }
}
