/*
 * Renders the sixteen-bar desert loop from three tracks filled in parallel: melody, backing and
 * drums. Plucked string and flute share the melody track, so they are written one after the other
 * inside a single job. Once all jobs have finished, the melody alone gets an echo, the tracks are
 * mixed at their own levels, and a reverb is run over the sum.
 */
namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// The desert theme: a warm D-mode melody (the major third over a flat second) on a plucked string,
/// answered by a breathy flute, over a drone and goblet-drum hand percussion.
/// </summary>
public static class DesertTune
{
    /// <summary>
    /// Both halves come to 64 steps, 128 in all, which has to match the sixteen eight-step bars of
    /// the melodies.
    /// </summary>
    private const string Chords =
        "D:8 D:8 Eb:8 D:8 Cm:8 Eb:8 D:8 D:8 " +
        "Gm:8 Gm:8 Eb:8 D:8 Cm:8 Eb:8 D:8 Eb:4 D:4";

    /// <summary>
    /// The string leads for eight bars, then rests apart from two pickups: one under the flute in
    /// bar 12, and a closing A4 that leads back to the A4 at the loop's start.
    /// </summary>
    private const string StringMelody = """
        A4 - Bb4 A4 F#4 - G4 A4 | Bb4 A4 G4 F#4 Eb4 - D4 - | Eb4 G4 Bb4 - C5 Bb4 A4 G4 | A4 - - - F#4 G4 A4 - |
        G4 - C5 - Eb5 D5 C5 Bb4 | Bb4 - Eb5 - D5 C5 Bb4 A4 | A4 Bb4 A4 G4 F#4 G4 Eb4 F#4 | D4 - - - . . A4 - |
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . D4 F#4 A4 - |
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . A4 - |
        """;

    /// <summary>
    /// The eight bars of rests hold the flute back until the string has finished its half; removing
    /// them would move its entry forward.
    /// </summary>
    private const string FluteMelody = """
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . |
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . |
        D5 - - G5 F#5 - G5 - | A5 - G5 F#5 G5 - D5 - | Eb5 - G5 - Bb5 - A5 G5 | F#5 - - - D5 - . . |
        Eb5 - D5 C5 D5 - Eb5 - | G5 - F#5 Eb5 D5 - C5 - | D5 Eb5 F#5 G5 A5 - F#5 - | G5 - F#5 - Eb5 - D5 - |
        """;

    public static SampleBuffer Render()
    {
        var song = new Song(bpm: 96, bars: 16);
        var melody = song.NewTrack();
        var backing = song.NewTrack();
        var drums = song.NewTrack();

        // The stems are independent buffers, so they render side by side.
        Parallel.Invoke(
            () =>
            {
                // The counter restarts at 1 on each render and belongs to this job alone, so the
                // seeds do not depend on how the parallel jobs are scheduled. String also adds the
                // MIDI number to it.
                uint pluckSeed = 1;
                song.Each(NotePattern.Parse(StringMelody), (at, gate, n) => Instruments.String(melody, at, gate, n.Midi, 1.5f * n.Velocity, pluckSeed++));
                song.Each(NotePattern.Parse(FluteMelody), (at, gate, n) => Instruments.Flute(melody, at, gate * 0.95, n.Midi, 0.5f * n.Velocity));
            },
            () =>
            {
                // The drone never stops: D and A held across the whole loop, wrapping into itself.
                int[] drone = [NotePattern.MidiOf("D2"), NotePattern.MidiOf("A2")];
                // Each drone note lasts 32 steps, the same as four eight-step bars, so the next
                // begins as its gate ends. The pad's 0.6 s release then covers the new note's 0.4
                // s attack. Change the stride and the length together.
                for (int bar = 0; bar < song.Bars; bar += 4)
                {
                    foreach (int m in drone) Instruments.Pad(backing, song.At(bar * song.StepsPerBar), song.StepSeconds * 32, m, 0.25f, 700);
                }
                foreach (ChordSpan chord in ChordSpan.Parse(Chords))
                {
                    int[] low = NotePattern.Chord(chord.Symbol, 2);
                    int[] mid = NotePattern.Chord(chord.Symbol, 3);
                    // A 3+3+2 pulse on the bass string.
                    foreach (int s in new[] { 0, 3, 6 }.Where(s => s < chord.Steps))
                    {
                        // The filter keeps pulses inside short chords: an eight-step chord plays
                        // at 0, 3 and 6, but the closing Eb:4 at step 120 plays only 120 and 123
                        // before D takes over at 124. The absolute step serves as seed, so no two
                        // pulses share one.
                        Instruments.String(backing, song.At(chord.Step + s), song.StepSeconds * 2, low[0], 0.6f, (uint)(chord.Step + s));
                    }
                    foreach (int m in mid) Instruments.Pad(backing, song.At(chord.Step), chord.Steps * song.StepSeconds * 0.9, m, 0.08f, 1100);
                }
            },
            () =>
            {
                for (int bar = 0; bar < song.Bars; bar++)
                {
                    int s0 = bar * song.StepsPerBar;
                    // Dum tek . tek dum . tek . — the steady walking rhythm of the caravan.
                    Drums.Dum(drums, song.At(s0), 0.9f);
                    // Five seeds are set aside per bar, of which the Tek strokes use up to four:
                    // bar 0 has 1 to 4, bar 1 starts at 6.
                    Drums.Tek(drums, song.At(s0 + 1), 0.45f, (uint)bar * 5 + 1);
                    Drums.Tek(drums, song.At(s0 + 3), 0.5f, (uint)bar * 5 + 2);
                    Drums.Dum(drums, song.At(s0 + 4), 0.75f);
                    Drums.Tek(drums, song.At(s0 + 6), 0.5f, (uint)bar * 5 + 3);
                    // Every fourth bar gets an extra stroke on the half step, together with the
                    // last shaker hit.
                    if (bar % 4 == 3) Drums.Tek(drums, song.At(s0 + 7.5), 0.35f, (uint)bar * 5 + 4);
                    for (int s = 0; s < 8; s++) Drums.Shaker(drums, song.At(s0 + s + 0.5), 0.14f, (uint)(bar * 8 + s + 200));
                }
            });

        // A light echo: repeats start at 0.18 of the input and the second is already near 0.036.
        var echo = new Echo(song.StepSeconds * 3, 0.2f, 0.18f, 0.5f);
        melody.Process(echo.Process);
        var master = song.NewTrack();
        master.Mix(melody, 0, 0.8f);
        master.Mix(backing, 0, 0.7f);
        master.Mix(drums, 0, 0.6f);
        var tent = new Reverb(0.5f, 0.22f, 0.55f);
        master.Process(tent.Process, warmUpSeconds: 8);
        return master;
    }
}
