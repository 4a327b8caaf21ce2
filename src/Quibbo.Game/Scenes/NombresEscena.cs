/*
 * Keeps scene names as compile-time constants, whose values are copied into the assemblies that
 * use them.
 */
namespace Quibbo.Game.Scenes;

/// <summary>The scene names of the game.</summary>
public static class NombresEscena
{
    public const string Inicio = "Inicio";
    public const string Carga = "Carga";
    /// <summary>
    /// The text differs from the identifier, so nameof cannot replace it.
    /// </summary>
    public const string MenuSlots = "Escena menu slots";
    public const string Menu = "Escena menu";
    public const string Juego = "Escena juego";
    public const string Celebracion = "Escena Celebracion";
    public const string Editor = "Escena editor";
}
