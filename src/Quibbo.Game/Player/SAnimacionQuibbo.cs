using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.Player;

/// <summary>
/// The hero's procedural animation: a hop with squash and stretch for "Mover", a lean into the rock
/// for "Push", and a slow breath at rest. Reads the animation controller, so a pause (which switches
/// the controller off) freezes the pose.
/// </summary>
public sealed class SAnimacionQuibbo : Component, IUpdate
{
    public Animator? animador;
    public SJugador? jugador;

    /// <summary>The part that bobs and squashes; its origin sits at the hero's feet.</summary>
    public Transform? pivote;

    public Vector3 posicionBase;

    public float alturaSalto = 0.16f;

    /// <summary>Length of a hop when no hero times it (the hero's friends).</summary>
    public float duracionSalto = 0.2f;
    public float aplastamiento = 0.14f;
    public float inclinacionEmpuje = 12f;
    public float periodoRespiracion = 1.8f;
    public float amplitudRespiracion = 0.03f;

    public void Update()
    {
        if (animador == null || pivote == null || !animador.Enabled) return;
        float t = animador.StateTime;
        float duracion = animador.State switch
        {
            SJugador.AnimMover => jugador?.tiempoMovimiento ?? duracionSalto,
            SJugador.AnimPush => jugador?.tiempoMovimientoEmpujando ?? 0.26f,
            _ => 0f,
        };
        float altura = 0f, escalaY = 1f, inclinacion = 0f;
        if (duracion > 0 && t < duracion)
        {
            float f = t / duracion;
            float arco = MathF.Sin(MathF.PI * f);
            if (animador.State == SJugador.AnimMover)
            {
                altura = alturaSalto * arco;
                // Squashed at take-off and landing, stretched at the top of the hop.
                escalaY = 1f + aplastamiento * MathF.Cos(2f * MathF.PI * f) * -1f;
            }
            else
            {
                inclinacion = inclinacionEmpuje * arco;
                escalaY = 1f - aplastamiento * 0.6f * arco;
            }
        }
        else
        {
            float reposo = duracion > 0 ? t - duracion : t;
            escalaY = 1f + amplitudRespiracion * MathF.Sin(2f * MathF.PI * reposo / periodoRespiracion);
        }
        float escalaXZ = 1f / MathF.Sqrt(MathF.Max(escalaY, 0.5f));
        pivote.LocalPosition = posicionBase + new Vector3(0, altura, 0);
        pivote.LocalScale = new Vector3(escalaXZ, escalaY, escalaXZ);
        pivote.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, inclinacion * MathF.PI / 180f);
    }
}
