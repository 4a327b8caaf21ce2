namespace Quibbo.Game.Assets.Synth;

/// <summary>Level figures of a rendered clip, for checking a bank by the numbers.</summary>
public readonly record struct ClipStats(string Name, double Seconds, double PeakDb, double RmsDb)
{
    public static ClipStats Of(string name, SampleBuffer buffer) =>
        new(name, buffer.Seconds, ToDb(buffer.Peak()), ToDb(buffer.Rms()));

    private static double ToDb(float linear) => linear <= 1e-9f ? -180 : 20 * Math.Log10(linear);
}
