namespace Quibbo.Game.Editor;

/// <summary>An editor left for a test play, taken up again as it was when the play ends.</summary>
public sealed record EditorSession(LevelEditor Nivel, string Archivo, int Codigo, int Giros, string? Aviso)
{
    public int Mundo { get; init; }
    public int NivelJuego { get; init; }
}
