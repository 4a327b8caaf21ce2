using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>Effects: the death puff, sleep marks, impact sparkles and the glow of a block made movable.</summary>
public static class ModelosEfectos
{
    public static Model Estallido(Color color, int piezas = 9, float vida = 0.9f) => new("Estallido", () =>
    {
        var o = new SceneObject("Estallido");
        var m = new Material("estallido", color) { Emission = 0.3f };
        for (int i = 0; i < piezas; i++)
            Construir.Pieza(o, "bola", MeshShape.Sphere, m, Vector3.Zero, Vector3.One * 0.2f);
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Estallido, vida = vida });
        return o;
    });

    public static readonly Model Muerte = Estallido(Color.FromHex(0xf4f1e8), 10, 0.9f);

    public static readonly Model Impacto = Estallido(Color.FromHex(0xffe27a), 6, 0.5f);

    /// <summary>"Zzz": three little marks drifting up over a sleeper; stays until the sleeper wakes.</summary>
    public static readonly Model Dormir = new("Dormir", () =>
    {
        var o = new SceneObject("Dormir");
        var m = new Material("zzz", Color.FromHex(0xcfe3ff)) { Emission = 0.6f };
        for (int i = 0; i < 3; i++) Construir.Pieza(o, "z", MeshShape.Cube, m, Vector3.Zero, Vector3.One * 0.1f);
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Sueno, vida = 0 });
        return o;
    });

    public static readonly Model Destellos = new("Destellos", () =>
    {
        var o = new SceneObject("Destellos");
        var m = new Material("destello", Color.FromHex(0xfff6b0)) { Emission = 1f };
        for (int i = 0; i < 6; i++) Construir.Pieza(o, "chispa", MeshShape.Gem, m, Vector3.Zero, Vector3.One * 0.1f);
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Destellos, vida = 1.2f });
        return o;
    });

    /// <summary>The glow round a block the move spell made pushable; lives as long as the block.</summary>
    public static readonly Model BrilloMovil = new("Brillo movil", () =>
    {
        var o = new SceneObject("Brillo movil");
        var m = new Material("brillo", Color.FromHex(0x9cf0ff, 0.3f)) { Emission = 1f };
        Construir.Pieza(o, "halo", MeshShape.Cube, m, Vector3.Zero, Vector3.One * 1.06f);
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Brillo, vida = 0 });
        return o;
    });
}
