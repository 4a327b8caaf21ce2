using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Time;
using Quibbo.Game.Player;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>
/// The hero's friends, the quibbies: Quibbo blocks of other colours that jump for joy. They wait at
/// the edge of each level, by the exit, and dance with the hero at the end of the game.
/// Every tuning number of the friends is here.
/// </summary>
public static class ModelosAmigos
{
    /// <summary>A joy jump: higher and slower than a walking hop, so it reads from the default camera.</summary>
    public const float AlturaSalto = 0.45f;
    public const float DuracionSalto = 0.42f;

    /// <summary>Friends are a little smaller than the hero.</summary>
    public const float Escala = 0.8f;

    public static readonly Color[] Colores =
    [
        Color.FromHex(0x5fb8ff), Color.FromHex(0xff6f91), Color.FromHex(0x8fdc5a), Color.FromHex(0xc58bff), Color.FromHex(0xffd24d),
    ];

    private static readonly Material[] Cuerpos = Colores.Select((c, i) => new Material("quibbie " + i, c) { Gloss = 0.35f }).ToArray();

    /// <summary>Friend number <paramref name="i"/> (its colour cycles), timed by <paramref name="azar"/>.</summary>
    public static Model Amigo(int i, RandomSource? azar = null) => Quibbie("Quibbie", Cuerpos[i % Cuerpos.Length], azar);

    /// <summary>The hero itself dancing among its friends (no hero logic: a picture of it).</summary>
    public static Model HeroeFestejando(RandomSource? azar = null) => Quibbie("Quibbo", ModelosJugador.MaterialCuerpo, azar, escala: 1f);

    private static Model Quibbie(string nombre, Material cuerpo, RandomSource? azar, float escala = Escala) => new(nombre, () =>
    {
        var o = new SceneObject(nombre);
        var animador = o.AddComponent(new Animator());
        var modelo = new SceneObject("Modelo");
        modelo.Transform.SetParent(o.Transform);
        modelo.Transform.LocalScale = new Vector3(escala);
        var pivote = new SceneObject("Pivote");
        pivote.Transform.SetParent(modelo.Transform);
        Construir.Pieza(modelo, "sombra", MeshShape.Cylinder, SombraSuelo, new Vector3(0, 0.01f, 0), new Vector3(0.86f, 0.004f, 0.86f));
        ModelosJugador.Cuerpo(pivote, cuerpo);
        o.AddComponent(new SAnimacionQuibbo
        {
            animador = animador,
            pivote = pivote.Transform,
            posicionBase = Vector3.Zero,
            alturaSalto = AlturaSalto,
            duracionSalto = DuracionSalto,
            aplastamiento = 0.18f,
        });
        o.AddComponent(new sQuibbies { gestorAnimaciones = animador, azar = azar });
        return o;
    });

    private static readonly Material MaterialNube = new("nube quibbies", Color.FromHex(0xfbfdff)) { Gloss = 0.05f, Emission = 0.15f };

    /// <summary>The little cloud the friends wait on beside a level, its top at the model's origin, long along x.</summary>
    public static readonly Model Nube = new("Nube quibbies", () =>
    {
        var o = new SceneObject("Nube quibbies");
        foreach (var (x, y, s) in new[] { (-1.05f, -0.16f, 0.8f), (-0.35f, -0.12f, 1f), (0.4f, -0.13f, 0.95f), (1.05f, -0.17f, 0.75f), (0f, -0.3f, 1.1f) })
        {
            Construir.Pieza(o, "copo", MeshShape.Sphere, MaterialNube, new Vector3(x, y, 0), new Vector3(s, 0.34f * s, 0.8f * s));
        }
        return o;
    });

    private static readonly Material SombraSuelo = new("sombra quibbie", new Color(0.05f, 0.04f, 0.08f, 0.3f));
}
