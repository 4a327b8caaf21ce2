namespace Quibbo.Game.Models;

/// <summary>The tag and grid flags a cell code's model starts with.</summary>
public readonly record struct FilaBloque(
    string Tag,
    bool Moves = false,
    bool Blocks = false,
    bool Walkable = false,
    bool Liquid = false,
    bool Falls = false,
    bool Breakable = false,
    bool Ascensor = false,
    bool Explodes = false);
