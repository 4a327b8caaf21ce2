using Quibbo.Engine.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Player;

/// <summary>The menu scenes' input counterpart: it only forwards the volume settings to the game manager.</summary>
public sealed class SGestorInputMenu : Component
{
    public void SetVolumentMusica(float v) => SGestorDeJuego.Instance?.SetVolumenMusica(v);

    public void SetVolumenEfectos(float v) => SGestorDeJuego.Instance?.SetVolumenSFX(v);

    public void SetMusicaOn(bool on) => SGestorDeJuego.Instance?.SetMusicaOn(on);

    public void SetEfectosOn(bool on) => SGestorDeJuego.Instance?.SetEfectosOn(on);
}
