/*
 * Renders the cave loop into one buffer. Two parallel jobs turn the note and chord strings into
 * sound on separate tracks: one holds bells and drops, the other pads, bass and drums.
 * Parallel.Invoke returns only when both jobs are done, so the echo and mix work on finished
 * tracks. The echo touches the bells alone, while the reverb covers the whole mix.
 */
namespace Quibbo.Game.Assets.Synth;

/// <summary>The cave theme: a slow A-minor pulse, sparse glassy notes, long echoes and falling drops.</summary>
public static class CaveTune
{
    /// <summary>
    /// The lengths add up to 96 steps, matching the twelve eight-step bars of Melody. Starts are
    /// running sums, so changing one length shifts every later chord.
    /// </summary>
    private const string Chords = "Am:8 Am:8 F:8 F:8 Dm:8 Dm:8 E:8 E:8 Am:8 Am:8 F:8 E:8";

    private const string Melody = """
        E5 - - - . . . . | . . C5 - B4 - A4 - | . . . . C5 - . . | A4 - - - . . G4 - |
        F4 - - - . . A4 - | D5 - - - . . . . | . . B4 - G#4 - . . | E4 - - - . . . . |
        A5 - - - E5 - . . | . . G5 - E5 - C5 - | . . A4 - C5 - . . | B4 - - - G#4 - - - |
        """;

    // Steps at which a drop falls from the ceiling, and its pitch.
    private static readonly (double Step, int Midi)[] Drops =
    [
        (5.5, 91), (21, 88), (30.5, 93), (45, 86), (53.5, 91), (70, 89), (77.5, 84), (89, 93),
    ];

    public static SampleBuffer Render()
    {
        var song = new Song(bpm: 70, bars: 12);
        var bells = song.NewTrack();
        var backing = song.NewTrack();

        // The stems are independent buffers, so they render side by side.
        Parallel.Invoke(
            () =>
            {
                // The note's length is discarded: Glass takes a fixed decay of 2.2 instead of a
                // gate.
                song.Each(NotePattern.Parse(Melody), (at, _, n) => Instruments.Glass(bells, at, n.Midi, 0.6f * n.Velocity, 2.2));
                foreach ((double step, int midi) in Drops)
                {
                    double hz = Oscillator.MidiToHz(midi);
                    // The pitch rises: a nominal 1000 Hz would go from 700 to 1300. The gate ends
                    // before the 0.05 s decay does, so the release fades from about 0.18 of full
                    // level.
                    Voices.Play(bells, song.At(step), new Tone { Hz = hz * 0.7, EndHz = hz * 1.3, Gate = 0.03, Envelope = new(0.001, 0.05, 0, 0.06), Gain = 0.3f });
                }
            },
            () =>
            {
                foreach (ChordSpan chord in ChordSpan.Parse(Chords))
                {
                    double at = song.At(chord.Step);
                    double gate = chord.Steps * song.StepSeconds;
                    foreach (int m in NotePattern.Chord(chord.Symbol, 3)) Instruments.Pad(backing, at, gate, m, 0.16f, 500);
                    // At 0.8 of the chord's length the bass lets go before the pads, whose 0.6 s
                    // release runs on into the next chord.
                    Instruments.Bass(backing, at, gate * 0.8, NotePattern.Chord(chord.Symbol, 1)[0] + 12, 0.5f);
                }

                for (int bar = 0; bar < song.Bars; bar++)
                {
                    int s0 = bar * song.StepsPerBar;
                    // A slow heartbeat: deep tom on the one, a softer answer just after.
                    Drums.Tom(backing, song.At(s0), 0.6f, 70);
                    Drums.Tom(backing, song.At(s0 + 1), 0.3f, 66);
                    if (bar % 2 == 1) Drums.Hat(backing, song.At(s0 + 6), 0.06f, open: true, seed: (uint)bar + 300);
                }
            });

        // The first repeat sounds at 0.45 of the input and the second at about 0.225, less what
        // damping removes.
        var echo = new Echo(song.StepSeconds * 3, 0.5f, 0.45f, 0.45f);
        bells.Process(echo.Process);
        var master = song.NewTrack();
        master.Mix(bells, 0, 0.7f);
        master.Mix(backing, 0, 0.8f);
        var cave = new Reverb(0.9f, 0.5f, 0.3f, 1.3f);
        master.Process(cave.Process, warmUpSeconds: 10);
        return master;
    }
}
