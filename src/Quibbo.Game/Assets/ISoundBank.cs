namespace Quibbo.Game.Assets;

/// <summary>
/// Where the playback gets the samples of a clip. The game names its clips (<c>AudioClip.Name</c>);
/// a bank turns a name into sound (the game's own is <c>Synth.SynthSoundBank</c>); the backend only plays it.
/// <list type="bullet">
/// <item>Return mono, signed 16-bit samples and their rate (for example 44100). The caller keeps
/// the array; a bank may hand out a cached one as long as it never changes it afterwards.</item>
/// <item>Effects are played whole; music clips are looped from start to end, so a music clip
/// should end where it can join its beginning.</item>
/// <item>Unknown names should return something short (or an empty array for silence); a bank that throws
/// an ArgumentException instead leaves that clip silent.</item>
/// <item>Called on the main thread, once per name (results are cached by the caller).</item>
/// </list>
/// </summary>
public interface ISoundBank
{
    short[] Render(string name, out int sampleRate);
}
