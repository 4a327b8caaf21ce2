/*
 * Renders the sixteen-bar menu loop, with flute, electric piano with bass, and light drums each
 * built on its own track by a parallel job. Chords are broken into single notes by a fixed rolling
 * pattern rather than struck whole. When the jobs are done, only the flute is echoed, then the
 * three tracks are mixed and given a shared reverb.
 */
namespace Quibbo.Game.Assets.Synth;

/// <summary>The menu theme: an easy F-major tune on a soft flute over rolling electric-piano chords.</summary>
public static class MenuTune
{
    /// <summary>
    /// Every chord lasts eight steps, and the backing depends on it: one full roll and two bass
    /// notes per chord.
    /// </summary>
    private const string Chords =
        "F:8 Dm:8 Bb:8 C:8 F:8 Am:8 Bb:8 C:8 " +
        "Dm:8 Am:8 Bb:8 F:8 Gm:8 Am:8 Bb:8 C:8";

    private const string Melody = """
        A4 - - C5 F5 - E5 - | D5 - - - A4 - - - | Bb4 - D5 - F5 - E5 D5 | C5 - - - - - . . |
        A4 - C5 - F5 - A5 - | G5 - E5 - C5 - - - | D5 - F5 - Bb5 - A5 G5 | G5 - - - - - . . |
        F5 - - E5 D5 - A4 - | C5 - - - E5 - - - | D5 - C5 Bb4 F5 - - - | A5 - G5 F5 C5 - - - |
        Bb4 - D5 - G5 - F5 - | E5 - C5 - A4 - C5 - | D5 - - - F5 - D5 - | E5 - - - G5 - - - |
        """;

    // Which chord tone each eighth of a bar plays: a gentle rise and fall.
    private static readonly int[] Roll = [0, 1, 2, 3, 2, 1, 2, 1];

    public static SampleBuffer Render()
    {
        var song = new Song(bpm: 88, bars: 16);
        var melody = song.NewTrack();
        var backing = song.NewTrack();
        var drums = song.NewTrack();

        // The stems are independent buffers, so they render side by side.
        Parallel.Invoke(
            () =>
            {
                song.Each(NotePattern.Parse(Melody), (at, gate, n) => Instruments.Flute(melody, at, gate * 0.95, n.Midi, 0.55f * n.Velocity));
            },
            () =>
            {
                foreach (ChordSpan chord in ChordSpan.Parse(Chords))
                {
                    int[] tones = NotePattern.Chord(chord.Symbol, 4);
                    // The chord moves down an octave and its root is added on top, giving the four
                    // notes that Roll indexes. Tones 65, 69, 72 become 53, 57, 60, 65, played as
                    // 53 57 60 65 60 57 60 57. The chord must have at least three tones.
                    int[] voiced = [tones[0] - 12, tones[1] - 12, tones[2] - 12, tones[0]];
                    for (int s = 0; s < chord.Steps; s++)
                    {
                        // The remainder restarts the pattern if a chord is longer than eight
                        // steps.
                        Instruments.Keys(backing, song.At(chord.Step + s), song.StepSeconds, voiced[Roll[s % Roll.Length]], 0.28f);
                    }
                    int[] bass = NotePattern.Chord(chord.Symbol, 2);
                    Instruments.Bass(backing, song.At(chord.Step), song.StepSeconds * 3.5, bass[0], 0.6f);
                    // The fifth enters at step 4 whatever the chord's length, so under a four-step
                    // chord it would land on the next one. The 3.5-step gates leave half a step
                    // for the release.
                    Instruments.Bass(backing, song.At(chord.Step + 4), song.StepSeconds * 3.5, bass[2], 0.5f);
                }
            },
            () =>
            {
                for (int bar = 0; bar < song.Bars; bar++)
                {
                    int s0 = bar * song.StepsPerBar;
                    Drums.Kick(drums, song.At(s0), 0.45f);
                    Drums.Snare(drums, song.At(s0 + 4), 0.18f, (uint)bar + 400);
                    // Shakers take only the odd steps, leaving 0 to the kick and 4 to the snare.
                    for (int s = 1; s < 8; s += 2) Drums.Shaker(drums, song.At(s0 + s), 0.12f, (uint)(bar * 8 + s + 500));
                }
            });

        // The second repeat is at about 0.06 of the input, down from 0.2 for the first.
        var echo = new Echo(song.StepSeconds * 3, 0.3f, 0.2f, 0.4f);
        melody.Process(echo.Process);
        var master = song.NewTrack();
        master.Mix(melody, 0, 0.8f);
        master.Mix(backing, 0, 0.7f);
        master.Mix(drums, 0, 0.5f);
        var room = new Reverb(0.6f, 0.28f, 0.45f);
        master.Process(room.Process, warmUpSeconds: 8);
        return master;
    }
}
