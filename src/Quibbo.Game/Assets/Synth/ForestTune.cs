/*
 * Renders the sixteen-bar forest loop. Three jobs run in parallel, each filling a track of its
 * own: lead with sparkles, bass with chord stabs, and drums. The drum job works from bar numbers,
 * while the others follow the parsed strings, so all must agree on eight steps to a bar. After the
 * jobs end, the lead gets an echo, the tracks are mixed and a reverb is applied to the result.
 */
namespace Quibbo.Game.Assets.Synth;

/// <summary>The forest theme: a bright, bouncy C-major romp for the green worlds.</summary>
public static class ForestTune
{
    /// <summary>
    /// F:4 G:4 share one bar; with them each half still comes to 64 steps, as the melody needs.
    /// </summary>
    private const string Chords =
        "C:8 G:8 Am:8 F:8 C:8 G:8 F:4 G:4 C:8 " +
        "F:8 G:8 Em:8 Am:8 F:8 G:8 Dm:8 G7:8";

    private const string Melody = """
        E5 - G5 E5 C5 - D5 E5 | D5 - B4 - G4 - . G4 | A4 B4 C5 - E5 - C5 - | F5 - E5 - C5 - . . |
        E5 - G5 E5 C6 - B5 A5 | G5 - D5 - B4 - D5 - | A5 - G5 F5 E5 - D5 - | C5 - - - . . G4 A4 |
        C5 - A4 C5 F5 - E5 F5 | G5 - D5 - B4 - . D5 | E5 - G5 - B5 - G5 E5 | A5 - - E5 C5 - . . |
        F5 - A5 F5 C5 - F5 - | G5 - B5 G5 D5 - G5 - | F5 - E5 D5 A4 - D5 E5 | F5 - D5 - B4 - G4 - |
        """;

    // Sparkles over the second half, an octave above the tune.
    private const string Sparkle = """
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . |
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . |
        A6 . . . C7 . . . | B6 . . . G6 . . . | G6 . . . B6 . . . | C7 . . . E6 . . . |
        A6 . . . F6 . . . | B6 . . . D7 . . . | A6 . . . F6 . . . | G6 . . . B6 . . . |
        """;

    public static SampleBuffer Render()
    {
        var song = new Song(bpm: 110, bars: 16);
        var lead = song.NewTrack();
        var backing = song.NewTrack();
        var drums = song.NewTrack();

        // The stems are independent buffers, so they render side by side.
        Parallel.Invoke(
            () =>
            {
                song.Each(NotePattern.Parse(Melody), (at, gate, n) => Instruments.Lead(lead, at, gate * 0.9, n.Midi, n.Velocity));
                // Sparkles ignore the written velocity and length, using a fixed gain and decay.
                // They go on the lead track, so the echo repeats them too.
                song.Each(NotePattern.Parse(Sparkle), (at, _, n) => Instruments.Glass(lead, at, n.Midi, 0.18f, 0.8));
            },
            () =>
            {
                foreach (ChordSpan chord in ChordSpan.Parse(Chords))
                {
                    int[] bass = NotePattern.Chord(chord.Symbol, 2);
                    int[] stab = NotePattern.Chord(chord.Symbol, 4);
                    // Over an eight-step chord the bass plays root at 0 and 4, fifth at 2 and 6,
                    // and the root an octave up at 7. A four-step chord never reaches 7, so it
                    // gets only root and fifth.
                    for (int s = 0; s < chord.Steps; s++)
                    {
                        double at = song.At(chord.Step + s);
                        // Root and fifth bouncing an octave apart: the "walk" of the hero's little feet.
                        int? bassNote = (s % 4) switch { 0 => bass[0], 2 => bass[2], 3 when s == 7 => bass[0] + 12, _ => null };
                        // Null marks a step without bass. A gate of 1.6 steps nearly fills the
                        // two-step spacing, and lets the note at 7 overlap the next chord's root.
                        if (bassNote is int b) Instruments.Bass(backing, at, song.StepSeconds * 1.6, b, 0.9f);
                        // Stabs fall on odd steps, between the bass notes, except at step 7, where
                        // both sound.
                        if (s % 2 == 1)
                        {
                            // At most three tones are played, so a chord with more does not make
                            // the stab thicker or louder.
                            foreach (int m in stab.Take(3)) Instruments.Stab(backing, at, m, 0.12f);
                        }
                    }
                }
            },
            () =>
            {
                for (int bar = 0; bar < song.Bars; bar++)
                {
                    int s0 = bar * song.StepsPerBar;
                    Drums.Kick(drums, song.At(s0), 0.9f);
                    Drums.Kick(drums, song.At(s0 + 4), 0.8f);
                    if (bar % 2 == 1) Drums.Kick(drums, song.At(s0 + 7), 0.5f);
                    Drums.Snare(drums, song.At(s0 + 2), 0.55f, (uint)bar + 40);
                    // In bars 8 and 16 a roll replaces the snare at step 6: hits at 6, 6.5, 7 and
                    // 7.5 with gains rising from 0.3 to 0.6.
                    if (bar % 8 == 7)
                    {
                        // A little roll into the next section.
                        for (int k = 0; k < 4; k++) Drums.Snare(drums, song.At(s0 + 6 + k * 0.5), 0.3f + 0.1f * k, (uint)(bar * 4 + k + 60));
                    }
                    else
                    {
                        Drums.Snare(drums, song.At(s0 + 6), 0.55f, (uint)bar + 80);
                    }
                    for (int s = 0; s < 8; s++)
                    {
                        // The open hat closes every fourth bar, on its last step.
                        bool open = bar % 4 == 3 && s == 7;
                        // Odd steps are louder, 0.22 against 0.12, which puts the accent on the
                        // off-beat with the stabs.
                        Drums.Hat(drums, song.At(s0 + s), s % 2 == 1 ? 0.22f : 0.12f, open, (uint)(bar * 8 + s + 100));
                    }
                }
            });

        // Damping is left at its default of 0.3. Repeats begin at 0.22 of the input and fall to
        // about a quarter each time.
        var echo = new Echo(song.StepSeconds * 3, 0.25f, 0.22f);
        lead.Process(echo.Process);
        var master = song.NewTrack();
        master.Mix(lead, 0, 0.8f);
        master.Mix(backing, 0, 0.7f);
        master.Mix(drums, 0, 0.6f);
        var room = new Reverb(0.35f, 0.18f, 0.5f);
        master.Process(room.Process, warmUpSeconds: 8);
        return master;
    }
}
