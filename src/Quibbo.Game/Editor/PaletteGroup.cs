namespace Quibbo.Game.Editor;

/// <summary>The groups the editor's palette shows its codes in, in this order.</summary>
public enum PaletteGroup
{
    Terreno,
    Bloques,
    Recogibles,
    Enemigos,
    Trampas,
}
