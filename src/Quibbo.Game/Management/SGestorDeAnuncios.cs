using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Management;

/// <summary>
/// Decides, each time a level is finished, whether to ask for a store rating now: far enough into
/// the game, enough level loads in this run, and the rating period open. Single instance; survives scene loads.
/// </summary>
public sealed class SGestorDeAnuncios : Component
{
    public const string LineaRatingSolicitado = "rating solicitado";

    public static SGestorDeAnuncios? Instance { get; private set; }

    /// <summary>The finished level's number must be above this (scene-set).</summary>
    public int nivelMinimoParaRating = 24;

    /// <summary>Map loads in this run needed before asking (scene-set).</summary>
    public int frecuenciaCargasMinimaParaRating = 4;

    /// <summary>Map loads (retries included) since this instance was created.</summary>
    public int contadorCargasMapaSesion;

    public override void Awake()
    {
        if (!InstanciaUnica.Reclamar(this, Instance)) return;
        Instance = this;
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void IncrementarContadorCargasEnSesion() => contadorCargasMapaSesion++;

    /// <summary>Called by the bus when a level is finished, before the level's end is announced.</summary>
    public void DecidirSiMostrarAnuncioYPeticionRating(int nivel)
    {
        var juego = SGestorDeJuego.Instance;
        if (juego == null) return;
        if (nivel <= nivelMinimoParaRating || contadorCargasMapaSesion < frecuenciaCargasMinimaParaRating || !juego.RatingDisponible()) return;
        Runtime.Log.Write(LineaRatingSolicitado);
        // The period closes before the flow starts, whatever the flow's outcome.
        juego.ConsumirRating();
        Runtime.FindObjectOfType<sGooglePlayReview>()?.LanzarReview();
    }
}
