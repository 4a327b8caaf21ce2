using System.Numerics;
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>The route rules shared by patrols and guards: start directions and the turns when blocked.</summary>
public static class RutaPatrulla
{
    public const int VERTICAL = 0;
    public const int HORIZONTAL = 1;
    public const int DERECHA = 2;
    public const int IZQUIERDA = 3;

    public static Vector3? DireccionInicial(int ruta) => ruta switch
    {
        VERTICAL => Direcciones.Adelante,
        HORIZONTAL => Direcciones.Derecha,
        DERECHA => Direcciones.Adelante,
        IZQUIERDA => Direcciones.Adelante,
        _ => null,
    };

    /// <summary>(x, 0, z) becomes (z, 0, −x).</summary>
    public static Vector3 GirarDerecha(Vector3 d) => new(d.Z, 0, -d.X);

    /// <summary>(x, 0, z) becomes (−z, 0, x).</summary>
    public static Vector3 GirarIzquierda(Vector3 d) => new(-d.Z, 0, d.X);

    /// <summary>The direction after being blocked, following the route.</summary>
    public static Vector3 Siguiente(int ruta, Vector3 d) => ruta switch
    {
        VERTICAL or HORIZONTAL => -d,
        DERECHA => GirarDerecha(d),
        IZQUIERDA => GirarIzquierda(d),
        _ => d,
    };
}
