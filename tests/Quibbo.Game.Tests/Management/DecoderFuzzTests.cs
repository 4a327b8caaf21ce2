using Quibbo.Stress;

namespace Quibbo.Game.Tests.Management;

/// <summary>
/// Fixed-seed damaged copies of a good file through every decoder, read by the code that meets the
/// file in the game. Every case ends read or kept aside, and the store saves again afterwards.
/// The long run is <c>tools/Quibbo.Stress fuzz</c>. The stores are single instances, so these
/// run in the collection of tests that touch class-level state; the other decoders run beside them.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public class DecoderFuzzTests
{
    [Theory]
    [InlineData("slot", 2000)]
    [InlineData("hints", 2000)]
    public void Every_damaged_file_is_read_or_kept_aside_and_never_leaves_the_store_unable_to_save(string target, int cases)
    {
        var report = DecoderFuzz.Run(target, cases, seed: 16);

        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures.Take(5)));
        Assert.True(report.Read > 0 && report.SetAside > 0, $"the cases should reach both ends: {report}");
    }
}

public class FileDecoderFuzzTests
{
    [Theory]
    [InlineData("settings", 1000)]
    [InlineData("cloud", 1000)]
    [InlineData("level", 1000)]
    public void Every_damaged_file_is_read_or_refused_and_the_file_saves_again(string target, int cases)
    {
        var report = DecoderFuzz.Run(target, cases, seed: 16);

        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures.Take(5)));
        Assert.True(report.Read > 0 && report.SetAside > 0, $"the cases should reach both ends: {report}");
    }
}
