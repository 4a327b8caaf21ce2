using System.Numerics;

namespace Quibbo.Game.Hints;

/// <summary>One diamond-order marker: the number to show and where (scene space).</summary>
public sealed record PistaOrden(int ordinal, Vector3 posicion);
