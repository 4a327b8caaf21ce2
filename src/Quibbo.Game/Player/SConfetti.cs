/*
 * Fills a box around its own transform with falling paper flakes. Start builds the flakes as flat
 * child cubes and records each one's spin and sway phase in a list; Update then moves every
 * recorded flake by frame time. All positions are local, so the shower follows its parent, and
 * flakes are reused rather than destroyed and created.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.Player;

/// <summary>
/// One confetti shower of the celebration. It waits inactive under the camera; once switched on it
/// scatters paper flakes that flutter down in front of the lens and start again from the top.
/// </summary>
public sealed class SConfetti : Component, IStart, IUpdate
{
    private static readonly Color[] Colores =
    [
        Color.FromHex(0xff5a5f), Color.FromHex(0xffd34d), Color.FromHex(0x4dd17a),
        Color.FromHex(0x4da6ff), Color.FromHex(0xc77dff), Color.FromHex(0xff9f40),
    ];

    public int cantidad = 40;
    public Vector3 tamanoZona = new(5f, 8f, 2f);
    public float velocidadCaida = 1.6f;

    private readonly List<(Transform Pieza, Vector3 Giro, float Fase)> piezas = new();

    public void Start()
    {
        var materiales = Colores.Select(c => new Material("Confetti", c) { Emission = 0.3f }).ToArray();
        for (int i = 0; i < cantidad; i++)
        {
            var o = Runtime.CreateObject("Papel", Transform);
            o.AddComponent(new MeshRenderer(MeshShape.Cube, materiales[i % materiales.Length]) { CastsShadow = false });
            o.Transform.LocalScale = new Vector3(0.14f, 0.02f, 0.09f);
            // The first heights span the whole box, so the shower is already full on its first
            // frame instead of arriving as one sheet.
            o.Transform.LocalPosition = PuntoAlAzar(Runtime.Random.Range(-0.5f, 0.5f));
            var giro = new Vector3(Runtime.Random.Range(-4f, 4f), Runtime.Random.Range(-4f, 4f), Runtime.Random.Range(-4f, 4f));
            piezas.Add((o.Transform, giro, Runtime.Random.Range(0f, MathF.Tau)));
        }
    }

    public void Update()
    {
        float dt = Time.DeltaTime;
        double t = Time.Elapsed;
        foreach (var (pieza, giro, fase) in piezas)
        {
            var p = pieza.LocalPosition;
            p.Y -= velocidadCaida * dt;
            // Adding up this sideways speed gives a sway of about 0.3 units to each side; the
            // phase keeps flakes out of step.
            p.X += MathF.Sin((float)t * 2f + fase) * 0.6f * dt;
            // With a height of 8, a flake below -4 returns to +4 at a new random X and Z.
            if (p.Y < -tamanoZona.Y * 0.5f) p = PuntoAlAzar(0.5f);
            pieza.LocalPosition = p;
            var q = Quaternion.CreateFromYawPitchRoll(giro.Y * dt, giro.X * dt, giro.Z * dt);
            // Multiplying on the right spins the flake about its own axes; normalizing stops
            // rounding errors from building up over many frames.
            pieza.LocalRotation = Quaternion.Normalize(pieza.LocalRotation * q);
        }
    }

    private Vector3 PuntoAlAzar(float alturaRelativa) => new(
        Runtime.Random.Range(-0.5f, 0.5f) * tamanoZona.X,
        alturaRelativa * tamanoZona.Y,
        Runtime.Random.Range(-0.5f, 0.5f) * tamanoZona.Z);
}
