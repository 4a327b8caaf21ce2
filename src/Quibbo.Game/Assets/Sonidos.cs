using System.Collections.Concurrent;
using Quibbo.Engine.Audio;

namespace Quibbo.Game.Assets;

/// <summary>
/// One clip object per sound name, shared by every model that plays it: models ask here and never
/// make a clip of their own. Safe to ask from type initializers on any thread.
/// </summary>
public static class Sonidos
{
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static AudioClip Clip(string nombre, bool musica = false) => Clips.GetOrAdd(nombre, n => new AudioClip(n, musica));

    public static AudioClip Musica(string nombre) => Clip(nombre, musica: true);
}
