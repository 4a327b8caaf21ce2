using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Preferences;

/// <summary>
/// The preferences panel of the world map: music and effects on or off and their volumes, read from
/// and written through the game manager (which stores them).
/// </summary>
public sealed class SPreferenciasMapa : Component
{
    public UiToggle? musicaOn;
    public UiToggle? efectosOn;
    public UiSlider? barraVolumenMusica;
    public UiSlider? barraVolumenEfectos;

    public override void Awake()
    {
        musicaOn?.ValueChanged += on => SGestorDeJuego.Instance?.SetMusicaOn(on);
        efectosOn?.ValueChanged += on => SGestorDeJuego.Instance?.SetEfectosOn(on);
    }

    /// <summary>Puts the controls where the stored settings are, without writing them back.</summary>
    public void ActualizarMenu()
    {
        var juego = SGestorDeJuego.Instance;
        if (juego == null) return;
        musicaOn?.SetWithoutNotify(juego.LeerMusicaOn());
        efectosOn?.SetWithoutNotify(juego.LeerEfectoOn());
        // The bars read the game manager themselves.
        barraVolumenMusica?.GetComponent<SBarraVolumenMusica>()?.ActualizarBarraVolumenMusica();
        barraVolumenEfectos?.GetComponent<SBarraVolumenEfectos>()?.ActualizarBarraVolumenEfectos();
    }
}
