using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Game.Models;

/// <summary>
/// The seasonal decorations of the level scene: a Christmas hat for the hero and falling snow,
/// jack-o'-lanterns at the corners of the map for Halloween, a straw sun hat and beach balls.
/// Every tuning number of the decorations is here.
/// </summary>
public static class ModelosFestivos
{
    /// <summary>Height of the top of the hero's body above its feet pivot, where hats sit.</summary>
    public const float AlturaSombrero = 0.74f;

    public const int CopasNieve = 70;
    public const float VelocidadNieve = 0.7f;
    public const float VaivenNieve = 0.25f;
    /// <summary>How far above the highest layer the snow starts falling.</summary>
    public const float AlturaNieve = 5f;

    private static readonly Material Rojo = new("festivo rojo", Color.FromHex(0xd7263d)) { Gloss = 0.2f };
    private static readonly Material Blanco = new("festivo blanco", Color.FromHex(0xf7f7f2)) { Gloss = 0.1f };
    private static readonly Material Nieve = new("festivo nieve", Color.FromHex(0xffffff, 0.9f)) { Emission = 0.35f };
    private static readonly Material Calabaza = new("festivo calabaza", Color.FromHex(0xf28b1d)) { Gloss = 0.3f };
    private static readonly Material Tallo = new("festivo tallo", Color.FromHex(0x3d6b22));
    private static readonly Material Luz = new("festivo luz", Color.FromHex(0xffe066)) { Emission = 1f };
    private static readonly Material Paja = new("festivo paja", Color.FromHex(0xe8c872)) { Gloss = 0.1f };
    private static readonly Material Cinta = new("festivo cinta", Color.FromHex(0x2f8fd0));
    private static readonly Material Sol = new("festivo sol", Color.FromHex(0xffd34d));

    /// <summary>A red pointed hat with a white brim and a bobble, leaning back a little.</summary>
    public static readonly Model GorroNavidad = new("Gorro navidad", () =>
    {
        var o = new SceneObject("Gorro navidad");
        var inclinado = new SceneObject("Inclinado");
        inclinado.Transform.SetParent(o.Transform);
        inclinado.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
        Construir.Pieza(inclinado, "ala", MeshShape.Cylinder, Blanco, new Vector3(0, 0.04f, 0), new Vector3(0.62f, 0.1f, 0.62f));
        Construir.Pieza(inclinado, "copa", MeshShape.Cone, Rojo, new Vector3(0, 0.32f, 0), new Vector3(0.52f, 0.5f, 0.52f));
        Construir.Pieza(inclinado, "borla", MeshShape.Sphere, Blanco, new Vector3(0, 0.58f, 0), new Vector3(0.14f));
        return o;
    });

    /// <summary>One snowflake; the snow component sets its fall.</summary>
    public static readonly Model CopoNieve = new("Copo nieve", () =>
    {
        var o = new SceneObject("Copo nieve");
        o.AddComponent(new MeshRenderer(MeshShape.Sphere, Nieve) { CastsShadow = false });
        o.AddComponent(new Drift());
        o.Transform.LocalScale = new Vector3(0.09f);
        return o;
    });

    /// <summary>A pumpkin with a stem and a glowing face.</summary>
    public static readonly Model CalabazaHalloween = new("Calabaza", () =>
    {
        var o = new SceneObject("Calabaza");
        o.Transform.LocalScale = new Vector3(1.3f);
        Construir.Pieza(o, "cuerpo", MeshShape.Sphere, Calabaza, new Vector3(0, 0.28f, 0), new Vector3(0.72f, 0.56f, 0.72f));
        foreach (float x in new[] { -0.2f, 0.2f })
        {
            Construir.Pieza(o, "gajo", MeshShape.Sphere, Calabaza, new Vector3(x, 0.27f, 0), new Vector3(0.42f, 0.52f, 0.62f));
            Construir.Pieza(o, "ojo", MeshShape.Cone, Luz, new Vector3(x * 0.6f, 0.36f, 0.34f), new Vector3(0.1f, 0.1f, 0.04f));
        }
        Construir.Pieza(o, "boca", MeshShape.Cube, Luz, new Vector3(0, 0.2f, 0.35f), new Vector3(0.24f, 0.05f, 0.04f));
        Construir.Pieza(o, "tallo", MeshShape.Cylinder, Tallo, new Vector3(0.02f, 0.6f, 0), new Vector3(0.07f, 0.14f, 0.07f));
        return o;
    });

    /// <summary>A wide straw hat with a blue band.</summary>
    public static readonly Model SombreroVerano = new("Sombrero verano", () =>
    {
        var o = new SceneObject("Sombrero verano");
        Construir.Pieza(o, "ala", MeshShape.Cylinder, Paja, new Vector3(0, 0.03f, 0), new Vector3(1.05f, 0.04f, 1.05f));
        Construir.Pieza(o, "copa", MeshShape.Cylinder, Paja, new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.22f, 0.5f));
        Construir.Pieza(o, "cinta", MeshShape.Cylinder, Cinta, new Vector3(0, 0.09f, 0), new Vector3(0.52f, 0.07f, 0.52f));
        return o;
    });

    /// <summary>A striped beach ball.</summary>
    public static readonly Model PelotaPlaya = new("Pelota playa", () =>
    {
        var o = new SceneObject("Pelota playa");
        var p = new Vector3(0, 0.3f, 0);
        Construir.Pieza(o, "bola", MeshShape.Sphere, Rojo, p, new Vector3(0.6f));
        Construir.Pieza(o, "franja", MeshShape.Sphere, Blanco, p, new Vector3(0.61f, 0.61f, 0.22f));
        Construir.Pieza(o, "franja", MeshShape.Sphere, Cinta, p, new Vector3(0.22f, 0.61f, 0.61f));
        Construir.Pieza(o, "polo", MeshShape.Sphere, Sol, p + new Vector3(0, 0.3f, 0), new Vector3(0.12f, 0.04f, 0.12f));
        return o;
    });
}
