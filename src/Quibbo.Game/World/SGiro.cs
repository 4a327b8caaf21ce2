/*
 * Turns and bobs an object by rebuilding its pose on every update from the rest pose saved in
 * Start and the total time run so far, so rounding errors don't add up.
 */
using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Game.World;

/// <summary>Spins a pickup's visible part about the vertical axis and lets it float up and down.</summary>
public sealed class SGiro : Component, IStart, IUpdate
{
    public float gradosPorSegundo = 90f;
    public float alturaFlotar = 0.06f;
    public float periodoFlotar = 1.6f;

    private Vector3 posicionBase;
    private Quaternion giroBase;
    private float tiempo;

    public void Start()
    {
        posicionBase = Transform.LocalPosition;
        giroBase = Transform.LocalRotation;
    }

    public void Update()
    {
        tiempo += Time.DeltaTime;
        var giro = Quaternion.CreateFromAxisAngle(Vector3.UnitY, gradosPorSegundo * tiempo * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(giro * giroBase);
        // With a height of 0.06 and a period of 1.6, the offset is 0.06 at 0.4 s, 0 at 0.8 s and
        // -0.06 at 1.2 s.
        Transform.LocalPosition = posicionBase + new Vector3(0, alturaFlotar * MathF.Sin(2f * MathF.PI * tiempo / periodoFlotar), 0);
    }
}
