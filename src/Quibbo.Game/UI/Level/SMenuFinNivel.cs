using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Level;

/// <summary>The three score diamonds of the level-finished panel.</summary>
public sealed class SMenuFinNivel : Component, IUpdate
{
    public UiImage? diamante1;
    public UiImage? diamante2;
    public UiImage? diamante3;

    /// <summary>One chime per diamond lit, each a step higher, after the level-finished fanfare has had its moment.</summary>
    public AudioClip[] sonidosEstrellas = [.. SoundNames.Stars.Select(n => Sonidos.Clip(n))];

    public float esperaPrimeraEstrella = 0.45f;
    public float esperaEntreEstrellas = 0.28f;

    private int _estrellas;
    private int _sonadas;
    private float _espera;

    public void Update()
    {
        if (_sonadas >= _estrellas) return;
        // Real seconds: the panel shows while the game is paused, whatever the game speed.
        _espera -= Time.UnscaledDeltaTime;
        if (_espera > 0) return;
        if (_sonadas < sonidosEstrellas.Length) SGestorDeJuego.Instance?.ReproducirSFX(sonidosEstrellas[_sonadas]);
        _sonadas++;
        _espera = esperaEntreEstrellas;
    }

    /// <summary>Lights one diamond per diamond taken; a count outside 0..3 changes nothing.</summary>
    public void MostrarScoreDiamantes(int n)
    {
        if (n < 0 || n > 3) return;
        diamante1?.Object.SetActive(n >= 1);
        diamante2?.Object.SetActive(n >= 2);
        diamante3?.Object.SetActive(n >= 3);
        _estrellas = n;
        _sonadas = 0;
        _espera = esperaPrimeraEstrella;
    }
}
