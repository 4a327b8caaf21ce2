namespace Quibbo.Game.Assets.Synth;

/// <summary>A chord of a progression: its symbol and where it starts and how long it lasts in steps.</summary>
public readonly record struct ChordSpan(int Step, int Steps, string Symbol)
{
    /// <summary>Reads a progression written as "C:8 G:8 F:4 G:4" (symbol and length in steps).</summary>
    public static List<ChordSpan> Parse(string progression)
    {
        var spans = new List<ChordSpan>();
        int step = 0;
        foreach (string token in progression.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            if (colon <= 0 || !int.TryParse(token.AsSpan(colon + 1), out int steps) || steps <= 0)
            {
                throw new FormatException($"Chord token must look like 'Am:8', not '{token}'.");
            }
            spans.Add(new ChordSpan(step, steps, token[..colon]));
            step += steps;
        }
        return spans;
    }
}
