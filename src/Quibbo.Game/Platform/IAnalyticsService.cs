namespace Quibbo.Game.Platform;

/// <summary>The analytics service: a named level-attempt event with its values, and a level-start event.</summary>
public interface IAnalyticsService
{
    /// <summary>The level-attempt event "FinIntento" with "nivel", "estrellas" and "resultado", in this order.</summary>
    void FinIntento(int nivel, int estrellas, string resultado);

    /// <summary>The level-start event: a level name and the level number.</summary>
    void NivelIniciado(string nombreNivel, int nivel);
}
