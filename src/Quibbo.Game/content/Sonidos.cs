using Quibbo.Engine.Audio;

namespace Quibbo.Game.Content;

/// <summary>One clip object per sound name, shared by every model that plays it.</summary>
public static class Sonidos
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static AudioClip Clip(string nombre, bool musica = false)
    {
        if (!Clips.TryGetValue(nombre, out var c))
        {
            c = new AudioClip(nombre, musica);
            Clips[nombre] = c;
        }
        return c;
    }

    public static AudioClip Musica(string nombre) => Clip(nombre, musica: true);
}
