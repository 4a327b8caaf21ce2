using Quibbo.Game.Content;
using Quibbo.Game.Content.Synth;

namespace Quibbo.Desktop.Audio;

/// <summary>The game's synthesized sounds; a name the synthesizer does not know gets the placeholder beep.</summary>
public sealed class GameSoundBank : ISoundBank
{
    private readonly SynthSoundBank _synth = new();
    private readonly PlaceholderSoundBank _placeholder = new();

    /// <summary>Renders every clip on a worker thread, so that no clip stalls a frame the first time it plays.</summary>
    public void PrepareInBackground() => Task.Run(_synth.Prepare);

    public short[] Render(string name, out int sampleRate) =>
        SynthSoundBank.Contains(name) ? _synth.Render(name, out sampleRate) : _placeholder.Render(name, out sampleRate);
}
