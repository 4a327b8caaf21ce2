using Quibbo.Game.Assets;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Desktop.Audio;

/// <summary>The game's synthesized sounds; a name the synthesizer does not know gets the placeholder beep.</summary>
public sealed class GameSoundBank : ISoundBank
{
    // The player keeps the loops it plays itself: the bank holds the effects only.
    private readonly SynthSoundBank _synth = new() { KeepMusic = false };
    private readonly PlaceholderSoundBank _placeholder = new();

    /// <summary>Renders every effect on a worker thread, so that no clip stalls a frame the first time it plays.</summary>
    public void PrepareInBackground() => Task.Run(() =>
    {
        _synth.Prepare();
        ReturnScratchMemory();
    });

    /// <summary>
    /// Making a clip takes many times its own size in scratch buffers; once a batch is made, the
    /// runtime is asked to give that memory back to the system rather than keep it for later.
    /// </summary>
    public static void ReturnScratchMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    public short[] Render(string name, out int sampleRate) =>
        SynthSoundBank.Contains(name) ? _synth.Render(name, out sampleRate) : _placeholder.Render(name, out sampleRate);
}
