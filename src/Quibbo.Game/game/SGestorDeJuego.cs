/*
 * Keeps one manager reachable through Instance and alive across scene loads, holding the chosen
 * world and level and two audio sources. Awake settles which object holds Instance, and OnDestroy
 * releases it. Selections are stored as given, and playback does nothing while its source is
 * unset.
 */
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;

namespace Quibbo.Game.Game;

/// <summary>The game-wide manager: selection of world and level, audio channels, speed, scenes, settings.</summary>
public sealed class SGestorDeJuego : Component
{
    public const int MUNDOBASICO = 1;
    public const int MUNDODIVORODA = 2;
    public const int MUNDOSKARROLANDS = 3;
    public const int MUNDOVIRORURIZI = 4;

    public static SGestorDeJuego? Instance { get; private set; }

    public int nivelSeleccionado;
    public int mundoSeleccionado;
    public int ultimoNivelCreado = 113;

    public AudioSource? musica;
    public AudioSource? sfx;

    public override void Awake()
    {
        // Only a live instance in the same Runtime makes this one a duplicate; a dead one, or one
        // from another Runtime, is replaced.
        if (Instance != null && Instance != this && Instance.Object.IsAlive && Instance.Object.Runtime == Object.Runtime)
        {
            Runtime.Destroy(Object);
            return;
        }
        Instance = this;
        Object.SurvivesSceneLoad = true;
    }

    public override void OnDestroy()
    {
        // A destroyed duplicate must not clear the surviving manager's reference.
        if (Instance == this) Instance = null;
    }

    public int NivelSeleccionado() => nivelSeleccionado;
    public void SeleccionarNivel(int nivel) => nivelSeleccionado = nivel;
    public int MundoSeleccionado() => mundoSeleccionado;
    public void SeleccionarMundo(int mundo) => mundoSeleccionado = mundo;

    public void ReproducirMusica(AudioClip? clip)
    {
        // A null clip leaves the current music playing.
        if (musica == null || clip == null) return;
        musica.Stop();
        musica.Clip = clip;
        musica.Loop = true;
        musica.Play();
    }

    public void ReproducirSFX(AudioClip? clip) => sfx?.PlayOneShot(clip);
}
