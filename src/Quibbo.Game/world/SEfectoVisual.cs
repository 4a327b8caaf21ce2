/*
 * Animates the children of its own object by formula, not by simulation. Start records a
 * direction, a phase and the starting colour for each child; Update advances one clock and works
 * out the pieces' places, sizes and fades afresh from those records. Children added after Start
 * are therefore not animated, and the pieces must be in place before it runs.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.World;

/// <summary>
/// A short-lived effect made of small pieces: a puff that bursts outwards and fades, sleep marks that
/// drift up, sparkles that twinkle, or a glow that pulses. It removes itself when its time is up
/// (a lifetime of 0 keeps it until its owner removes it).
/// </summary>
public sealed class SEfectoVisual : Component, IStart, IUpdate
{
    public enum Tipos
    {
        Estallido,
        Sueno,
        Destellos,
        Brillo,
    }

    public Tipos tipo;
    public float vida = 1.2f;
    private float _t;
    private readonly List<(Transform T, Vector3 Dir, float Fase, MeshRenderer? R, Color C)> _piezas = new();

    public void Start()
    {
        int i = 0;
        foreach (var hijo in Transform.Children)
        {
            var r = hijo.Object.GetComponent<MeshRenderer>();
            // Each piece turns about 137.5 degrees on from the one before, so pieces 0, 1 and 2
            // point to 0, 137.5 and 275 degrees. The height stays between 0.2 and 1, so no
            // direction points down.
            float ang = i * 2.399963f;
            var dir = new Vector3(MathF.Cos(ang), 0.6f + 0.4f * MathF.Sin(i * 1.7f), MathF.Sin(ang));
            // The colour is taken once because Update overwrites it; fading from the live value
            // would compound frame after frame.
            _piezas.Add((hijo, dir, i * 0.37f, r, r?.Material.Color ?? Color.White));
            i++;
        }
    }

    public void Update()
    {
        _t += Time.DeltaTime;
        if (vida > 0 && _t >= vida)
        {
            Runtime.Destroy(Object);
            return;
        }
        // Progress from 0 to 1. With a lifetime of 0 it stays 0, so a burst holds its first pose
        // while the marks, sparkles and glow, which read the clock, keep moving.
        float f = vida > 0 ? _t / vida : 0;
        foreach (var (t, dir, fase, r, c) in _piezas)
        {
            switch (tipo)
            {
                case Tipos.Estallido:
                    // The root makes the burst quick at first: a quarter into its life it is at
                    // 0.55 of the way scale, at the end at 0.95.
                    t.LocalPosition = dir * (0.15f + 0.8f * MathF.Sqrt(f));
                    t.LocalScale = Vector3.One * (0.28f * (1 - f) + 0.02f);
                    if (r != null) r.Material.Color = c.WithAlpha(c.A * (1 - f));
                    break;
                case Tipos.Sueno:
                {
                    // One rise takes 2 seconds whatever the lifetime; the phase puts piece 1 ahead
                    // of piece 0 by 0.37 of a rise.
                    float ciclo = (_t * 0.5f + fase) % 1f;
                    t.LocalPosition = new Vector3(0.25f + 0.15f * MathF.Sin(ciclo * 6.28f), 0.55f + ciclo * 0.8f, 0);
                    t.LocalScale = Vector3.One * (0.08f + 0.12f * ciclo);
                    if (r != null) r.Material.Color = c.WithAlpha(1 - ciclo);
                    break;
                }
                case Tipos.Destellos:
                {
                    float s = 0.5f + 0.5f * MathF.Sin(_t * 9f + fase * 6f);
                    t.LocalPosition = dir * 0.45f + new Vector3(0, 0.2f * f, 0);
                    t.LocalScale = Vector3.One * 0.1f * s;
                    break;
                }
                case Tipos.Brillo:
                {
                    float s = 1.05f + 0.06f * MathF.Sin(_t * 5f);
                    t.LocalScale = Vector3.One * s;
                    if (r != null) r.Material.Color = c.WithAlpha(0.25f + 0.15f * MathF.Sin(_t * 5f));
                    break;
                }
            }
        }
    }
}
