using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Enemies;

namespace Quibbo.Game.World;

/// <summary>
/// Plays the named animation states of an Animator on a model part procedurally, so that each state
/// reads at a glance: a hop for "Mover" (a quick low dash for the charge, "Mover025"), a raised arm
/// and a flash for "Disparar", a shiver for "Vibrate", a swelling red pulse for "Explode", a roll
/// along the way of travel for "Rotation1", and a gentle breath otherwise.
/// </summary>
public sealed class SAnimadorProcedural : Component, IStart, IUpdate
{
    public Animator? animador;
    public Transform? objetivo;

    /// <summary>Height of a walking hop, in cells.</summary>
    public float alturaSalto = 0.12f;

    /// <summary>Length of one walking hop in seconds.</summary>
    public float duracionSalto = 0.45f;

    /// <summary>The part raised when shooting (a sorcerer's staff and orb); optional.</summary>
    public Transform? brazo;

    /// <summary>A part that flashes when shooting or pulses before a blast (an orb, a bomb's shell); optional.</summary>
    public MeshRenderer? destello;

    /// <summary>The colour the flashing part pulses towards.</summary>
    public Color colorDestello = Color.FromHex(0xff3030);

    /// <summary>Radius of a rolling body, in cells: sets how fast it turns per cell travelled.</summary>
    public float radioRodar = 0.4f;

    /// <summary>Seconds one rolled cell takes.</summary>
    public float duracionRodar = 0.22f;

    private Vector3 _base;
    private Vector3 _escalaBase;
    private Quaternion _giroBase;
    private Vector3 _brazoBase;
    private Quaternion _brazoGiro;
    private Color _colorBase;
    private Quaternion _rodado = Quaternion.Identity;
    private SLogicaEnemigo? _enemigo;
    private float _reloj;

    public void Start()
    {
        animador ??= Object.GetComponentInChildren<Animator>();
        _enemigo = GetComponent<SLogicaEnemigo>();
        if (brazo != null)
        {
            _brazoBase = brazo.LocalPosition;
            _brazoGiro = brazo.LocalRotation;
        }
        if (destello != null) _colorBase = destello.Material.Color;
        if (objetivo == null) return;
        _base = objetivo.LocalPosition;
        _escalaBase = objetivo.LocalScale;
        _giroBase = objetivo.LocalRotation;
    }

    public void Update()
    {
        if (objetivo == null || animador == null || !animador.Enabled) return;
        float t = animador.StateTime;
        _reloj += Time.DeltaTime;
        var pos = _base;
        var escala = _escalaBase;
        float subirBrazo = 0;
        float brillo = 0;
        bool rodando = false;
        switch (animador.State)
        {
            case "Mover":
            case "Mover025":
                {
                    bool carga = animador.State == "Mover025";
                    float d = carga ? duracionSalto * 0.4f : duracionSalto;
                    float f = Math.Clamp(t / d, 0, 1);
                    pos.Y += MathF.Sin(f * MathF.PI) * alturaSalto * (carga ? 0.35f : 1f);
                    float squash = 1 + 0.12f * MathF.Sin(f * MathF.PI * 2);
                    escala = new Vector3(escala.X * (2 - squash), escala.Y * squash, escala.Z * (2 - squash));
                    // A charge leans into the run.
                    if (carga) pos.Z += 0.06f * MathF.Sin(f * MathF.PI);
                    break;
                }
            case "Vibrate":
                pos.X += MathF.Sin(t * 80f) * 0.04f;
                pos.Z += MathF.Cos(t * 67f) * 0.04f;
                break;
            case "Disparar":
                {
                    float f = Math.Clamp(t / 0.45f, 0, 1);
                    float arco = MathF.Sin(f * MathF.PI);
                    subirBrazo = arco;
                    brillo = arco;
                    pos.Z -= arco * 0.06f;
                    escala *= 1 + 0.06f * arco;
                    break;
                }
            case "Explode":
                {
                    // The fuse burns: the shell swells and pulses red, faster and faster.
                    float ritmo = 6f + 14f * Math.Min(t / 1.5f, 1f);
                    float latido = 0.5f + 0.5f * MathF.Sin(t * ritmo);
                    escala *= 1 + Math.Min(t / 1.5f, 1f) * 0.3f + latido * 0.07f;
                    brillo = latido;
                    break;
                }
            case "Rotation1":
                rodando = t < duracionRodar * 1.05f;
                break;
            default:
                escala = new Vector3(escala.X, escala.Y * (1 + 0.03f * MathF.Sin(_reloj * 3f)), escala.Z);
                break;
        }
        if (rodando) Rodar();
        else _rodado = Quaternion.Slerp(_rodado, Quaternion.Identity, Math.Min(1f, Time.DeltaTime * 3f));
        objetivo.LocalPosition = pos;
        objetivo.LocalScale = escala;
        objetivo.LocalRotation = _rodado * _giroBase;
        if (brazo != null)
        {
            brazo.LocalPosition = _brazoBase + new Vector3(0, 0.16f * subirBrazo, 0.06f * subirBrazo);
            brazo.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f * subirBrazo) * _brazoGiro;
        }
        if (destello != null)
            destello.Material.Color = Color.Lerp(_colorBase, colorDestello.WithAlpha(_colorBase.A), brillo);
    }

    /// <summary>Turns the body about the axis across its way of travel, as a ball rolls.</summary>
    private void Rodar()
    {
        var dir = _enemigo?.direccionMovimiento ?? Vector3.UnitZ;
        if (dir.LengthSquared() < 1e-6f) return;
        var ejeMundo = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(dir));
        var padre = objetivo!.Parent;
        var eje = padre != null ? Vector3.Transform(ejeMundo, Quaternion.Inverse(padre.Rotation)) : ejeMundo;
        if (eje.LengthSquared() < 1e-6f) return;
        float velocidad = 1f / (duracionRodar * Math.Max(0.05f, radioRodar));
        _rodado = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(eje), velocidad * Time.DeltaTime) * _rodado);
    }
}
