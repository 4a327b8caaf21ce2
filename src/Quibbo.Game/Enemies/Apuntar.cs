using System.Numerics;
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>Aiming along a shared row or column, as every shooter and chaser does.</summary>
public static class Apuntar
{
    /// <summary>(0,0,±1) when the x coordinates are equal, else (±1,0,0), the sign pointing at the target.</summary>
    public static Vector3 Hacia(Vector3 propia, Vector3 objetivo)
    {
        if ((int)propia.X == (int)objetivo.X) return propia.Z < objetivo.Z ? Direcciones.Adelante : Direcciones.Atras;
        return propia.X < objetivo.X ? Direcciones.Derecha : Direcciones.Izquierda;
    }

    /// <summary>The random turn of the chasers: r uniform in [0, 5], whole part minus 1 picks back, forward, right or left.</summary>
    public static Vector3 Aleatoria(Quibbo.Engine.Time.RandomSource random)
    {
        while (true)
        {
            float r = random.Range(0f, 5f);
            switch ((int)MathF.Floor(r) - 1)
            {
                case 0: return Direcciones.Atras;
                case 1: return Direcciones.Adelante;
                case 2: return Direcciones.Derecha;
                case 3: return Direcciones.Izquierda;
            }
        }
    }
}
