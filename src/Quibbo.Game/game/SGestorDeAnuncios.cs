using Quibbo.Engine.Core;

namespace Quibbo.Game.Game;

/// <summary>Counts the map loads of the run and decides, when a level is finished, whether to ask for a rating.</summary>
public sealed class SGestorDeAnuncios : Component
{
    public static SGestorDeAnuncios? Instance { get; private set; }

    public int nivelMinimoParaRating = 5;
    public int frecuenciaCargasMinimaParaRating = 3;
    public int contadorCargasMapaSesion;

    public override void Awake()
    {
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
        if (Instance == this) Instance = null;
    }

    public void IncrementarContadorCargasEnSesion() => contadorCargasMapaSesion++;

    public void DecidirSiMostrarAnuncioYPeticionRating(int nivel)
    {
    }
}
