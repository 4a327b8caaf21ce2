using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.World;

/// <summary>
/// Plays the named animation states of an Animator on a model part procedurally: hops for
/// walking, a shake for "Vibrate", a recoil for "Disparar", a swell for "Explode", a spin for "Rotation1",
/// and a gentle idle breath otherwise.
/// </summary>
public sealed class SAnimadorProcedural : Component, IStart, IUpdate
{
    public Animator? animador;
    public Transform? objetivo;

    /// <summary>Height of a walking hop, in cells.</summary>
    public float alturaSalto = 0.12f;

    /// <summary>Length of one walking hop in seconds.</summary>
    public float duracionSalto = 0.45f;

    private Vector3 _base;
    private Vector3 _escalaBase;
    private Quaternion _giroBase;

    public void Start()
    {
        animador ??= Object.GetComponentInChildren<Animator>();
        if (objetivo == null) return;
        _base = objetivo.LocalPosition;
        _escalaBase = objetivo.LocalScale;
        _giroBase = objetivo.LocalRotation;
    }

    public void Update()
    {
        if (objetivo == null || animador == null || !animador.Enabled) return;
        float t = animador.StateTime;
        var pos = _base;
        var escala = _escalaBase;
        var giro = _giroBase;
        switch (animador.State)
        {
            case "Mover":
            case "Mover025":
            {
                float d = animador.State == "Mover025" ? duracionSalto * 0.4f : duracionSalto;
                float f = Math.Clamp(t / d, 0, 1);
                pos.Y += MathF.Sin(f * MathF.PI) * alturaSalto;
                float squash = 1 + 0.12f * MathF.Sin(f * MathF.PI * 2);
                escala = new Vector3(escala.X * (2 - squash), escala.Y * squash, escala.Z * (2 - squash));
                break;
            }
            case "Vibrate":
                pos.X += MathF.Sin(t * 80f) * 0.04f;
                pos.Z += MathF.Cos(t * 67f) * 0.04f;
                break;
            case "Disparar":
            {
                float f = Math.Clamp(t / 0.3f, 0, 1);
                pos.Z -= MathF.Sin(f * MathF.PI) * 0.12f;
                escala *= 1 + 0.15f * MathF.Sin(f * MathF.PI);
                break;
            }
            case "Explode":
                escala *= 1 + Math.Min(t, 1f) * 0.6f + MathF.Sin(t * 40f) * 0.05f;
                break;
            case "Rotation1":
                giro = Quaternion.CreateFromAxisAngle(Vector3.UnitX, t * 8f) * _giroBase;
                break;
            default:
                escala = new Vector3(escala.X, escala.Y * (1 + 0.03f * MathF.Sin(t * 3f)), escala.Z);
                break;
        }
        objetivo.LocalPosition = pos;
        objetivo.LocalScale = escala;
        objetivo.LocalRotation = giro;
    }
}
