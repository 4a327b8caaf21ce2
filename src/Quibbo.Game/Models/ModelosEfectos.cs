using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>Effects: the death puff, sleep marks, impact sparkles and the glow of a block made movable.</summary>
public static class ModelosEfectos
{
    /// <summary>A burst of soft balls (a puff of smoke, a splash of fire) that flies apart and fades.</summary>
    public static Model Estallido(Color color, int piezas = 9, float vida = 0.9f) => new("Estallido", () =>
    {
        var o = new SceneObject("Estallido");
        var m = new Material("estallido", color) { Emission = 0.35f };
        var claro = new Material("estallido claro", Color.Lerp(color, Color.White, 0.5f)) { Emission = 0.6f };
        for (int i = 0; i < piezas; i++)
            Construir.Pieza(o, "bola", i % 3 == 0 ? MeshShape.Gem : MeshShape.Sphere, i % 3 == 0 ? claro : m, Vector3.Zero, Vector3.One * 0.2f);
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Estallido, vida = vida });
        return o;
    });

    public static readonly Model Muerte = Estallido(Color.FromHex(0xf4f1e8), 12, 0.9f);

    /// <summary>A star-shaped flash of yellow shards where a shot hits.</summary>
    public static readonly Model Impacto = new("Impacto", () =>
    {
        var o = new SceneObject("Impacto");
        var m = new Material("impacto", Color.FromHex(0xffe27a)) { Emission = 1f };
        for (int i = 0; i < 7; i++)
            Construir.Pieza(o, "astilla", MeshShape.Gem, m, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Estallido, vida = 0.5f });
        return o;
    });

    /// <summary>"Zzz": three little letters Z drifting up over a sleeper; stays until the sleeper wakes.</summary>
    public static readonly Model Dormir = new("Dormir", () =>
    {
        var o = new SceneObject("Dormir");
        var m = new Material("zzz", Color.FromHex(0xf0eaff)) { Emission = 1f };
        for (int i = 0; i < 3; i++)
        {
            var z = new SceneObject("z");
            z.Transform.SetParent(o.Transform);
            z.Transform.LocalScale = Vector3.One * 0.34f;
            // Tilted back so that the letter faces up towards the camera.
            z.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f);
            // A Z facing the camera side: top bar, bottom bar and the slanted stroke between them.
            Construir.Pieza(z, "arriba", MeshShape.Cube, m, new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.22f, 0.22f));
            Construir.Pieza(z, "abajo", MeshShape.Cube, m, new Vector3(0, -0.4f, 0), new Vector3(0.8f, 0.22f, 0.22f));
            Construir.Pieza(z, "diagonal", MeshShape.Cube, m, Vector3.Zero, new Vector3(1.05f, 0.22f, 0.22f),
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.78f));
        }
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Sueno, vida = 0 });
        return o;
    });

    public static readonly Model Destellos = new("Destellos", () =>
    {
        var o = new SceneObject("Destellos");
        var m = new Material("destello", Color.FromHex(0xfff6b0)) { Emission = 1f };
        var lila = new Material("destello lila", Color.FromHex(0xd9c2ff)) { Emission = 1f };
        for (int i = 0; i < 8; i++) Construir.Pieza(o, "chispa", MeshShape.Gem, i % 2 == 0 ? m : lila, Vector3.Zero, new Vector3(0.2f, 0.32f, 0.2f));
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Destellos, vida = 1.2f });
        return o;
    });

    /// <summary>A glowing cyan outline round a block the move spell made pushable; lives as long as the block.</summary>
    public static readonly Model BrilloMovil = new("Brillo movil", () =>
    {
        var o = new SceneObject("Brillo movil");
        var borde = new Material("brillo borde", Color.FromHex(0x7ff4ff)) { Emission = 1f };
        var velo = new Material("brillo", Color.FromHex(0x9cf0ff, 0.16f)) { Emission = 1f };
        const float h = 0.53f;
        var aristas = new SceneObject("aristas");
        aristas.Transform.SetParent(o.Transform);
        for (int eje = 0; eje < 3; eje++)
            for (int a = -1; a <= 1; a += 2)
                for (int b = -1; b <= 1; b += 2)
                {
                    var pos = eje switch { 0 => new Vector3(0, a * h, b * h), 1 => new Vector3(a * h, 0, b * h), _ => new Vector3(a * h, b * h, 0) };
                    var escala = eje switch { 0 => new Vector3(1.1f, 0.05f, 0.05f), 1 => new Vector3(0.05f, 1.1f, 0.05f), _ => new Vector3(0.05f, 0.05f, 1.1f) };
                    Construir.Pieza(aristas, "arista", MeshShape.Cube, borde, pos, escala);
                }
        Construir.Pieza(o, "halo", MeshShape.Cube, velo, Vector3.Zero, Vector3.One * 1.04f);
        o.AddComponent(new SEfectoVisual { tipo = SEfectoVisual.Tipos.Brillo, vida = 0 });
        return o;
    });
}
