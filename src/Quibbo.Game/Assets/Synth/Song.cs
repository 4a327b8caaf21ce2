namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// The time grid of a looping tune. The loop is a whole number of bars whose length in samples is
/// exact, and the buffers it makes wrap, so the loop's last sample flows into its first.
/// </summary>
public sealed class Song
{
    public Song(double bpm, int bars, int stepsPerBeat = 2, int beatsPerBar = 4)
    {
        Bpm = bpm;
        Bars = bars;
        StepsPerBeat = stepsPerBeat;
        BeatsPerBar = beatsPerBar;
        SamplesPerStep = (int)Math.Round(SampleBuffer.DefaultSampleRate * 60.0 / bpm / stepsPerBeat);
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int StepsPerBeat { get; }
    public int BeatsPerBar { get; }
    public int SamplesPerStep { get; }
    public int StepsPerBar => StepsPerBeat * BeatsPerBar;
    public int TotalSteps => StepsPerBar * Bars;
    public int TotalSamples => TotalSteps * SamplesPerStep;
    public double StepSeconds => (double)SamplesPerStep / SampleBuffer.DefaultSampleRate;

    /// <summary>Start time in seconds of a step (steps past the end wrap into the loop).</summary>
    public double At(double step) => step * StepSeconds;

    /// <summary>A fresh, silent, looping buffer the length of the tune.</summary>
    public SampleBuffer NewTrack() => new(TotalSamples, loop: true);

    /// <summary>Calls <paramref name="play"/> for every note of a pattern with its start and held time in seconds.</summary>
    public void Each(IEnumerable<Note> notes, Action<double, double, Note> play)
    {
        foreach (Note n in notes) play(At(n.Step), n.Steps * StepSeconds, n);
    }
}
