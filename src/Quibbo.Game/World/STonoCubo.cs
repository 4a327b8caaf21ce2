using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.World;

/// <summary>Shades a block's visible model by its height layer: the top layer full colour, each layer below darker.</summary>
public sealed class STonoCubo : Component, IStart
{
    public int altura;

    // The shades from the top layer down; kept once for every block (a level has thousands).
    private static readonly Color color1 = new(1, 1, 1, 1);
    private static readonly Color color2 = new(0.8f, 0.8f, 0.8f, 1);
    private static readonly Color color3 = new(0.6f, 0.6f, 0.6f, 1);
    private static readonly Color color4 = new(0.4f, 0.4f, 0.4f, 1);
    private static readonly Color color5 = new(0.2f, 0.2f, 0.2f, 1);

    public void Start()
    {
        var mapa = SGestorMapa.De(this);
        altura = (int)(mapa?.TamanoMapa().Y ?? 0);
        var padre = Transform.Parent;
        if (padre == null) return;
        float y = padre.Position.Y;
        Color? tono = y > altura - 1.5f ? color1
            : y > altura - 2.5f ? color2
            : y > altura - 3.5f ? color3
            : y > altura - 4.5f ? color4
            : y > altura - 5.5f ? color5
            : null;
        if (tono is not Color t) return;
        var r = GetComponent<MeshRenderer>();
        if (r == null) return;
        // Our materials carry the block's colour themselves, so the shade multiplies it. Blocks of one
        // material on one layer share one shaded material, so the renderer can still merge them.
        var clave = (r.SharedMaterial, t);
        if (!Sombreados.TryGetValue(clave, out var sombreado))
        {
            var b = r.SharedMaterial.Color;
            sombreado = r.SharedMaterial.Copy();
            sombreado.Color = new Color(b.R * t.R, b.G * t.G, b.B * t.B, b.A * t.A);
            Sombreados[clave] = sombreado;
        }
        r.SharedMaterial = sombreado;
    }

    private static readonly Dictionary<(Material, Color), Material> Sombreados = new();
}
