using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.World;

/// <summary>
/// A short-lived effect made of small pieces: a puff that bursts outwards and fades, sleep marks that
/// drift up, sparkles that twinkle, or a glowing outline that pulses. A piece may be a group (a "Z"
/// made of three bars); it moves and fades as one. It removes itself when its time is up (a
/// lifetime of 0 keeps it until its owner removes it).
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
    private Vector3 _escalaRaiz = Vector3.One;
    private readonly List<Pieza> _piezas = new();

    private sealed record Pieza(Transform T, Vector3 Dir, float Fase, float Tamano, float Vuelo, Vector3 Escala, List<(MeshRenderer R, Color C)> Partes);

    public void Start()
    {
        _escalaRaiz = Transform.LocalScale;
        int i = 0;
        var renderers = new List<MeshRenderer>();
        foreach (var hijo in Transform.Children)
        {
            renderers.Clear();
            hijo.Object.GetComponentsInChildren(renderers);
            var partes = renderers.ConvertAll(r => (r, r.Material.Color));
            // Golden-angle spread, so any number of pieces fans out evenly.
            float ang = i * 2.399963f;
            var dir = new Vector3(MathF.Cos(ang), 0.6f + 0.4f * MathF.Sin(i * 1.7f), MathF.Sin(ang));
            float tamano = 0.75f + 0.5f * (0.5f + 0.5f * MathF.Sin(i * 2.3f));
            float vuelo = 0.5f + 0.5f * MathF.Sin(i * 3.7f + 1f);
            _piezas.Add(new Pieza(hijo, dir, i * 0.37f, tamano, vuelo, hijo.LocalScale, partes));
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
        float f = vida > 0 ? _t / vida : 0;
        if (tipo == Tipos.Brillo)
        {
            float latido = 0.5f + 0.5f * MathF.Sin(_t * 5f);
            Transform.LocalScale = _escalaRaiz * (1.0f + 0.04f * latido);
            foreach (var p in _piezas) Fundir(p, 0.45f + 0.5f * latido);
            return;
        }
        foreach (var p in _piezas)
        {
            var t = p.T;
            switch (tipo)
            {
                case Tipos.Estallido:
                    // Pieces fly at different speeds, so the burst fills in rather than making a ring.
                    t.LocalPosition = p.Dir * (0.1f + (0.35f + 0.6f * p.Vuelo) * MathF.Sqrt(f)) + new Vector3(0, 0.25f * f, 0);
                    t.LocalScale = Vector3.One * (0.3f * p.Tamano * (1 - f) + 0.02f);
                    Fundir(p, 1 - f * f);
                    break;
                case Tipos.Sueno:
                    {
                        float ciclo = (_t * 0.45f + p.Fase) % 1f;
                        t.LocalPosition = new Vector3(0.22f + 0.12f * MathF.Sin(ciclo * 6.28f) + ciclo * 0.15f, 0.55f + ciclo * 0.75f, 0);
                        t.LocalScale = p.Escala * (0.5f + 0.8f * ciclo);
                        Fundir(p, MathF.Min(1, (1 - ciclo) * 2.5f));
                        break;
                    }
                case Tipos.Destellos:
                    {
                        float s = 0.5f + 0.5f * MathF.Sin(_t * 9f + p.Fase * 6f);
                        t.LocalPosition = p.Dir * (0.3f + 0.25f * f) + new Vector3(0, 0.2f * f, 0);
                        t.LocalScale = p.Escala * (0.3f + s) * (1 - 0.5f * f);
                        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _t * 4f + p.Fase);
                        break;
                    }
            }
        }
    }

    private static void Fundir(Pieza p, float alfa)
    {
        foreach (var (r, c) in p.Partes) r.Material.Color = c.WithAlpha(c.A * alfa);
    }
}
