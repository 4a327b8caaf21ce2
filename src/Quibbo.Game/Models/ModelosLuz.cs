using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>The level light of each look: a warm sun over the forest, a hot one over the desert, a cold glow in the cave.</summary>
public static class ModelosLuz
{
    private static Model Luz(string nombre, Color color, float intensidad, Color ambiente, float inclinacion) => new(nombre, () =>
    {
        // The light turns slowly about the vertical axis; its child holds the tilt.
        var o = new SceneObject(nombre);
        o.AddComponent(new SLuz { ciclosCalculoVueltaCompleta = 7200, actualizarCadaXFrames = 1 });
        o.AddComponent(new SCieloNivel());
        var sol = new SceneObject("sol");
        sol.Transform.SetParent(o.Transform);
        sol.Transform.LocalRotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.45f, -inclinacion, 0.7f)), Vector3.UnitY);
        sol.AddComponent(new Light { Color = color, Intensity = intensidad, Ambient = ambiente });
        return o;
    });

    public static readonly Model Forest = Luz("Luz bosque", Color.FromHex(0xfff3dc), 1.0f, new Color(0.46f, 0.5f, 0.56f), 1.0f);
    public static readonly Model Desert = Luz("Luz desierto", Color.FromHex(0xffe0b0), 1.1f, new Color(0.55f, 0.48f, 0.42f), 1.3f);
    public static readonly Model Cave = Luz("Luz cueva", Color.FromHex(0xb8c8ff), 0.85f, new Color(0.38f, 0.38f, 0.52f), 0.9f);
}
