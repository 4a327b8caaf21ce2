using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Preferences;

/// <summary>The effects volume bar of a preferences panel: shows the game manager's slider position and moves the volume.</summary>
public sealed class SBarraVolumenEfectos : Component
{
    public UiSlider? barraVolumenEfectos;

    public override void Awake()
    {
        barraVolumenEfectos ??= GetComponent<UiSlider>();
        barraVolumenEfectos?.ValueChanged += v => SGestorDeJuego.Instance?.SetVolumenSFX(v);
    }

    /// <summary>Puts the bar where the game manager's effects slider is, without setting the volume again.</summary>
    public void ActualizarBarraVolumenEfectos()
    {
        if (SGestorDeJuego.Instance is { } juego) barraVolumenEfectos?.SetWithoutNotify(juego.LeerSliderVolumenEfectos());
    }
}
