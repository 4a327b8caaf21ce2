using Quibbo.Game.Core;

namespace Quibbo.Game.Editor;

/// <summary>What the editor is asked to open: a file, and the size and look of a new level when it does not exist.</summary>
public sealed record EditorRequest(string Archivo, int Lado = 10, int Altura = 3, DatosNivel.TiposMundo Look = DatosNivel.TiposMundo.FOREST);
