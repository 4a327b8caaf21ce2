/*
 * Turns the object by a fixed angle on some frames and rests on those between, so its speed
 * follows the frame rate and not the clock.
 */
using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Game.World;

/// <summary>Turns the level light about an axis in steps counted in frames.</summary>
public sealed class SLuz : Component, IStart, IUpdate
{
    public float ciclosCalculoVueltaCompleta = 3600;
    public float anguloPorCicloCalculo;
    public Vector3 ejeGiroY = new(0, 1, 0);
    public int actualizarCadaXFrames = 2;
    public int cuentaAtras;

    public void Start() => anguloPorCicloCalculo = 360f / ciclosCalculoVueltaCompleta;

    public void Update()
    {
        // With a wait of 2 the light turns on one update in three; at 3600 steps of 0.1 degrees, a
        // full turn takes 10800 updates.
        if (cuentaAtras > 0)
        {
            cuentaAtras--;
            return;
        }
        var giro = Quaternion.CreateFromAxisAngle(Vector3.Normalize(ejeGiroY), anguloPorCicloCalculo * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(giro * Transform.LocalRotation);
        cuentaAtras = actualizarCadaXFrames;
    }
}
