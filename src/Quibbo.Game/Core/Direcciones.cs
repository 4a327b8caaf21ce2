using System.Numerics;

namespace Quibbo.Game.Core;

/// <summary>The grid's unit steps and vector equality (squared distance below 1e-10).</summary>
public static class Direcciones
{
    public static readonly Vector3 Derecha = new(1, 0, 0);
    public static readonly Vector3 Izquierda = new(-1, 0, 0);
    public static readonly Vector3 Adelante = new(0, 0, 1);
    public static readonly Vector3 Atras = new(0, 0, -1);
    public static readonly Vector3 Arriba = new(0, 1, 0);
    public static readonly Vector3 Abajo = new(0, -1, 0);

    /// <summary>The four horizontal directions: right, left, forward, back.</summary>
    public static readonly Vector3[] Horizontales = [Derecha, Izquierda, Adelante, Atras];

    public static bool Igual(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    /// <summary>A grid position rounded to whole numbers (positions are whole numbers held in floats).</summary>
    public static Vector3 Redondear(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
