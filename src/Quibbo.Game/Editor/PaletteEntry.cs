using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.Editor;

/// <summary>One code of the palette: its group, its caption (English, translated through the captions table), its colour and icon.</summary>
public sealed record PaletteEntry(TiposBloque Codigo, PaletteGroup Grupo, string Nombre, Color Color, string? Icono);
