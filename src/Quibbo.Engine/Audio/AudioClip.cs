namespace Quibbo.Engine.Audio;

/// <summary>A named sound. The backend makes (or loads) the samples for the name.</summary>
public sealed class AudioClip(string name, bool music = false)
{
    public string Name { get; } = name;

    /// <summary>Music clips stream and loop; effect clips are short and play whole.</summary>
    public bool IsMusic { get; } = music;

    public override string ToString() => Name;
}
