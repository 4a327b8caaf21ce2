using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Preferences;

/// <summary>The music volume bar of a preferences panel: shows the game manager's slider position and moves the volume.</summary>
public sealed class SBarraVolumenMusica : Component
{
    public UiSlider? barraVolumenMusica;

    public override void Awake()
    {
        barraVolumenMusica ??= GetComponent<UiSlider>();
        barraVolumenMusica?.ValueChanged += v => SGestorDeJuego.Instance?.SetVolumenMusica(v);
    }

    /// <summary>Puts the bar where the game manager's music slider is, without setting the volume again.</summary>
    public void ActualizarBarraVolumenMusica()
    {
        if (SGestorDeJuego.Instance is { } juego) barraVolumenMusica?.SetWithoutNotify(juego.LeerSliderVolumenMusica());
    }
}
