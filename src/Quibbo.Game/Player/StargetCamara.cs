using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Game.Player;

/// <summary>
/// The smoothed target the camera looks at: each frame it covers a fixed fraction of the way to the
/// target point (per frame, not per second, like the quarter turn).
/// </summary>
public sealed class StargetCamara : Component, IStart, IUpdate
{
    public SceneObject? targetTarget;
    public float velocidadInterpolacion = AjustesCamara.VelocidadInterpolacion;
    public Vector3 direccion;
    public float interpolacion;
    public Vector3 posicion;

    public void Start() => Iniciar();

    /// <summary>Jumps onto the target point.</summary>
    public void Iniciar()
    {
        if (targetTarget == null) return;
        Transform.Position = targetTarget.Transform.Position;
    }

    public void Update()
    {
        if (targetTarget == null) return;
        posicion = Transform.Position;
        direccion = targetTarget.Transform.Position - posicion;
        interpolacion = Math.Clamp(velocidadInterpolacion, 0f, 1f);
        Transform.Position = posicion + direccion * interpolacion;
    }
}
