/*
 * Checks the text notations for notes, chords and progressions against results worked out by hand,
 * then the arithmetic of a song's length and the wrap of a looping buffer. Malformed text must
 * raise a FormatException whose message names the culprit. Positions and lengths of notes are
 * counted in steps, and pitches are MIDI numbers.
 */
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Game.Tests.Assets.Synth;

public class SynthPatternTests
{
    [Fact]
    public void Pattern_reads_notes_holds_rests_accents_and_bar_lines()
    {
        // Steps count from 8 and pitches rise by 12. C4 (60) becomes 72 and its hold makes it 2
        // long; the rest takes step 10; E4 starts at 11 and is held across the bar line for 3. The
        // accent lifts 0.8 to 1, and the bar line takes no step.
        List<Note> notes = NotePattern.Parse("C4 - . E4! | - - F#3 Bb5", firstStep: 8, transpose: 12);

        Assert.Equal(
            [new Note(8, 2, 72, 0.8f), new Note(11, 3, 76, 1f), new Note(14, 1, 66, 0.8f), new Note(15, 1, 94, 0.8f)],
            notes);
        Assert.Equal(8, NotePattern.CountSteps("C4 - . E4! | - - F#3 Bb5"));
        // A hold after a rest has nothing to hold.
        Assert.Equal([new Note(2, 1, 62, 0.8f)], NotePattern.Parse(". - D4"));
    }

    /// <summary>
    /// Twelve numbers to an octave, with octave -1 starting at 0: A4 is 12 * 5 + 9 = 69.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, NotePattern.MidiOf(name));

    /// <summary>
    /// The octave places the root and the other notes stack upwards from it, so Am in octave 3 runs
    /// 57, 60, 64 and ends in octave 4.
    /// </summary>
    [Theory]
    [InlineData("C", 3, new[] { 48, 52, 55 })]
    [InlineData("Am", 3, new[] { 57, 60, 64 })]
    [InlineData("G7", 2, new[] { 43, 47, 50, 53 })]
    [InlineData("Eb", 4, new[] { 63, 67, 70 })]
    [InlineData("F#m7", 3, new[] { 54, 57, 61, 64 })]
    public void Chord_symbols_spell_their_notes(string symbol, int octave, int[] expected) =>
        Assert.Equal(expected, NotePattern.Chord(symbol, octave));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx")]
    public void Bad_note_names_are_refused(string name)
    {
        // The valid C4 in front means the message has to pick out the second token.
        var error = Assert.Throws<FormatException>(() => NotePattern.Parse("C4 " + name));
        Assert.Contains(name, error.Message);
    }

    [Theory]
    [InlineData("C:8 Gsus9:8", "Gsus9")]
    [InlineData("C:8 G", "'G'")]
    [InlineData("C:0", "C:0")]
    public void Bad_progressions_are_refused(string progression, string culprit)
    {
        // Both parsing and chord lookup are inside the lambda, so a bad length and an unknown
        // chord are caught alike.
        var error = Assert.Throws<FormatException>(() =>
            ChordSpan.Parse(progression).ForEach(c => NotePattern.Chord(c.Symbol)));
        Assert.Contains(culprit, error.Message);
    }

    [Theory]
    [InlineData(110, 16, 2)]
    [InlineData(96, 16, 2)]
    [InlineData(70, 12, 4)]
    public void A_song_is_a_whole_number_of_equal_steps_close_to_its_tempo(double bpm, int bars, int stepsPerBeat)
    {
        var song = new Song(bpm, bars, stepsPerBeat);

        Assert.Equal(song.TotalSteps * song.SamplesPerStep, song.NewTrack().Length);
        // Four beats to a bar: 110 bpm over 16 bars is about 1539491 samples. A step is a whole
        // number of samples, so the song may miss that by up to 0.1%.
        double exact = 44100 * 60.0 / bpm * 4 * bars;
        Assert.InRange(song.TotalSamples, exact * 0.999, exact * 1.001);
    }

    [Fact]
    public void A_looping_buffer_wraps_a_tail_past_its_end_to_its_start()
    {
        var loop = new SampleBuffer(100, loop: true);
        var shot = new SampleBuffer(100);
        var tone = new Tone { Hz = 4410, Gate = 20.0 / 44100, Envelope = Envelope.Pad(0, 0) };

        // The tone starts at sample 90 with a gate of 20, so half of it lies past the end of a
        // 100-sample buffer. The loop carries that half to samples 0 to 9, while the one-shot must
        // leave everything before 90 untouched.
        Voices.Play(loop, 90.0 / 44100, tone);
        Voices.Play(shot, 90.0 / 44100, tone);

        Assert.Contains(loop.Data.Take(10), v => v != 0);
        Assert.All(shot.Data.Take(90), v => Assert.Equal(0, v));
    }
}
