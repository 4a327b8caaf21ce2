using System.Globalization;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// Reads tunes written as text, one token per step: a note name with octave starts a note ("C5",
/// "F#4", "Bb3", with a trailing "!" for an accent), "-" holds the previous note one more step,
/// "." is a rest and "|" marks a bar line for the reader's eye only.
/// </summary>
public static class NotePattern
{
    public static List<Note> Parse(string pattern, int firstStep = 0, int transpose = 0)
    {
        var notes = new List<Note>();
        int step = firstStep;
        foreach (string token in pattern.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "-")
            {
                if (notes.Count > 0 && notes[^1].Step + notes[^1].Steps == step)
                {
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                }
            }
            else if (token != ".")
            {
                bool accent = token.EndsWith('!');
                string name = accent ? token[..^1] : token;
                notes.Add(new Note(step, 1, MidiOf(name) + transpose, accent ? 1f : 0.8f));
            }
            step++;
        }
        return notes;
    }

    /// <summary>Number of steps in a pattern (bar lines excluded).</summary>
    public static int CountSteps(string pattern) =>
        pattern.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries).Count(t => t != "|");

    /// <summary>MIDI number of a note name such as "C4" (60), "F#3" or "Bb5".</summary>
    public static int MidiOf(string name)
    {
        if (name.Length < 2) throw new FormatException($"Not a note name: '{name}'.");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: '{name}'."),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>MIDI notes of a chord symbol ("C", "Am", "G7", "Fmaj7", "Dm7", "Esus4") with its root in the given octave.</summary>
    public static int[] Chord(string symbol, int octave = 3)
    {
        int split = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        int root = MidiOf(symbol[..split] + octave.ToString(CultureInfo.InvariantCulture));
        int[] intervals = symbol[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "5" => [0, 7],
            _ => throw new FormatException($"Unknown chord: '{symbol}'."),
        };
        return [.. intervals.Select(x => root + x)];
    }
}
