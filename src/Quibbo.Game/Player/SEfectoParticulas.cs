using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Game.Player;

/// <summary>
/// A small effect made of child pieces that drift away from where they started and shrink; it starts
/// over when <see cref="bucle"/> is set (the doze bubbles), else it plays once (the death burst).
/// </summary>
public sealed class SEfectoParticulas : Component, IStart, IUpdate
{
    public float vida = 1f;
    public bool bucle;
    public float gravedad;

    /// <summary>Speed of each child, in the order of the children.</summary>
    public Vector3[] velocidades = [];

    /// <summary>Start delay of each child (seconds), so looping pieces follow one another.</summary>
    public float[] retrasos = [];

    private Vector3[] origen = [];
    private Vector3[] escala = [];
    private float tiempo;

    public void Start()
    {
        var hijos = Transform.Children;
        origen = new Vector3[hijos.Count];
        escala = new Vector3[hijos.Count];
        for (int i = 0; i < hijos.Count; i++)
        {
            origen[i] = hijos[i].LocalPosition;
            escala[i] = hijos[i].LocalScale;
        }
        Aplicar();
    }

    public void Update()
    {
        tiempo += Time.DeltaTime;
        Aplicar();
    }

    private void Aplicar()
    {
        var hijos = Transform.Children;
        for (int i = 0; i < hijos.Count && i < origen.Length; i++)
        {
            float t = tiempo - (i < retrasos.Length ? retrasos[i] : 0f);
            if (bucle) t = ((t % vida) + vida) % vida;
            float f = Math.Clamp(t / vida, 0f, 1f);
            var v = i < velocidades.Length ? velocidades[i] : Vector3.Zero;
            var h = hijos[i];
            h.LocalPosition = origen[i] + v * t + new Vector3(0, -0.5f * gravedad * t * t, 0);
            h.LocalScale = escala[i] * (t < 0 ? 0f : MathF.Sin(MathF.PI * MathF.Min(f * 1.2f + 0.2f, 1f)));
        }
    }
}
