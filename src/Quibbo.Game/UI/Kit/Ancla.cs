using System.Numerics;

namespace Quibbo.Game.UI.Kit;

/// <summary>Where a control hangs in its parent: anchor corners and pivot, as fractions of the parent.</summary>
public readonly record struct Ancla(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public Ancla(float x, float y) : this(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y)) { }

    public static readonly Ancla Centro = new(0.5f, 0.5f);
    public static readonly Ancla AbajoIzquierda = new(0f, 0f);
    public static readonly Ancla AbajoDerecha = new(1f, 0f);
    public static readonly Ancla AbajoCentro = new(0.5f, 0f);
    public static readonly Ancla ArribaIzquierda = new(0f, 1f);
    public static readonly Ancla ArribaDerecha = new(1f, 1f);
    public static readonly Ancla ArribaCentro = new(0.5f, 1f);
    public static readonly Ancla Izquierda = new(0f, 0.5f);
    public static readonly Ancla Derecha = new(1f, 0.5f);

    /// <summary>Fills the parent (size then shrinks or grows it by the given amount).</summary>
    public static readonly Ancla Estirar = new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));

    /// <summary>The anchor point of <paramref name="punto"/> with the pivot at the control's centre (positions then place its centre).</summary>
    public static Ancla CentradaEn(Ancla punto) => punto with { Pivot = new Vector2(0.5f, 0.5f) };
}
