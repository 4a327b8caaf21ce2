/*
 * Builds the flying bolts of the hero's spells and of the enemies. Base makes the common skeleton,
 * a tagged root with a trigger and a child named "modelo" for the visible parts, and hands that
 * child back through an out parameter. Each model's builder then adds its own pieces to the child
 * and puts the spell component, with its speed, lifetime, effects and sounds, on the root.
 * AsignarAHechizos stores the fire and ice models in their shared Hechizos entries, which get them
 * from here only once it has run.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Spells;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>The hero's fire, ice and sleep bolts and the enemies' magic bolt. Models point along −x.</summary>
public static class ModelosProyectiles
{
    /// <summary>
    /// Speed times lifetime sets the reach: 6 × 3 gives 18 units for the hero's bolts if speed is
    /// per second, and the enemy bolt's own 4.5 × 4 comes to the same 18.
    /// </summary>
    public const float Velocidad = 6f;
    public const float Vida = 3f;
    public const int DuracionEfecto = 10;

    /// <summary>
    /// The procedural animator is aimed at the child, not at the root that carries the trigger, so
    /// callers must hang their pieces on modelo for them to move with it.
    /// </summary>
    private static SceneObject Base(string nombre, Color nucleo, Color halo, out SceneObject modelo)
    {
        var o = new SceneObject(nombre) { Tag = Tags.Proyectil };
        o.AddComponent(new TriggerVolume { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        modelo = new SceneObject("modelo");
        modelo.Transform.SetParent(o.Transform);
        Construir.Pieza(modelo, "nucleo", MeshShape.Sphere, new Material("nucleo", nucleo) { Emission = 1f }, Vector3.Zero, Vector3.One * 0.3f);
        // Shifted 0.08 towards +x, the rear, and longer than it is wide, so the glow lags behind
        // the core.
        Construir.Pieza(modelo, "halo", MeshShape.Sphere, new Material("halo", halo) { Emission = 0.8f }, new Vector3(0.08f, 0, 0), new Vector3(0.5f, 0.36f, 0.36f));
        // The trail streams out behind (the bolt flies along −x): a bright cone inside a fainter, longer one.
        Construir.Pieza(modelo, "estela", MeshShape.Cone, new Material("estela", halo.WithAlpha(halo.A * 0.6f)) { Emission = 0.9f }, new Vector3(0.34f, 0, 0), new Vector3(0.24f, 0.46f, 0.24f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2));
        // Turning by −90° about z lays the cone's y axis along +x, so the y scale is the trail's
        // length: 0.46 for the short cone, 0.8 here. Both alphas scale with the halo's: a halo
        // alpha of 0.8 gives 0.48 and 0.224.
        Construir.Pieza(modelo, "estela", MeshShape.Cone, new Material("estela larga", halo.WithAlpha(halo.A * 0.28f)) { Emission = 1f }, new Vector3(0.52f, 0, 0), new Vector3(0.3f, 0.8f, 0.3f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2));
        var anim = o.AddComponent(new Animator());
        o.AddComponent(new SAnimadorProcedural { animador = anim, objetivo = modelo.Transform });
        return o;
    }

    public static readonly Model BolaFuego = new("Bola de fuego", () =>
    {
        var o = Base("Bola de fuego", Color.FromHex(0xfff0a0), Color.FromHex(0xff6a1f, 0.8f), out var modelo);
        var brasa = new Material("brasa", Color.FromHex(0xffc23a)) { Emission = 1f };
        // The growing x values string the embers out behind the core, and the small y and z
        // offsets scatter them round the flight axis.
        foreach (var (x, y, z) in new[] { (0.42f, 0.12f, 0.05f), (0.6f, -0.08f, -0.06f), (0.75f, 0.05f, 0.08f) })
            Construir.Pieza(modelo, "brasa", MeshShape.Gem, brasa, new Vector3(x, y, z), Vector3.One * 0.08f);
        o.AddComponent(new SFireSpell
        {
            modelo = modelo,
            velocidadMovimientoDelProyectil = Velocidad,
            tiempoVidaProyectil = Vida,
            particulasImpacto = ModelosEfectos.Estallido(Color.FromHex(0xff8a3a), 8, 0.6f),
            sonidoProyectil = Sonidos.Clip(SoundNames.FireCast),
        });
        return o;
    });

    public static readonly Model RayoHielo = new("Rayo de hielo", () =>
    {
        var o = Base("Rayo de hielo", Color.FromHex(0xeafcff), Color.FromHex(0x9fe6ff, 0.55f), out var modelo);
        var cristal = new Material("cristal hielo", Color.FromHex(0xdff8ff, 0.9f)) { Gloss = 1f, Emission = 0.6f };
        // This turn is about the long x axis, so it only rolls the crystal by 45° and leaves it
        // pointing along the flight.
        Construir.Pieza(modelo, "cristal", MeshShape.Gem, cristal, new Vector3(-0.05f, 0, 0), new Vector3(0.5f, 0.2f, 0.2f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4));
        // The sign flips both the offset and the tilt, so the rear ends of the two side crystals
        // spread outwards: +1 sits at y 0.12 and tilts its +x end up, −1 mirrors it below.
        foreach (var lado in new[] { -1f, 1f })
            Construir.Pieza(modelo, "cristal", MeshShape.Gem, cristal, new Vector3(0.1f, lado * 0.12f, 0), new Vector3(0.24f, 0.1f, 0.1f),
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lado * 0.5f));
        o.AddComponent(new SIceSpell
        {
            modelo = modelo,
            velocidadMovimientoDelProyectil = Velocidad,
            tiempoVidaProyectil = Vida,
            duracionEfectoHechizo = DuracionEfecto,
            particulasImpacto = ModelosEfectos.Estallido(Color.FromHex(0xbff0ff), 8, 0.6f),
            sonidoProyectil = Sonidos.Clip(SoundNames.IceCast),
            sonidoImpacto = Sonidos.Clip(SoundNames.IceFreeze),
        });
        return o;
    });

    public static readonly Model RayoSueno = new("Rayo de sueno", () =>
    {
        var o = Base("Rayo de sueno", Color.FromHex(0xf3e6ff), Color.FromHex(0xb48cff, 0.75f), out var modelo);
        var estrella = new Material("estrella sueno", Color.FromHex(0xfff4c2)) { Emission = 1f };
        foreach (var (x, y) in new[] { (0.3f, 0.16f), (0.55f, -0.12f) })
            Construir.Pieza(modelo, "estrella", MeshShape.Gem, estrella, new Vector3(x, y, 0), new Vector3(0.09f, 0.12f, 0.09f));
        o.AddComponent(new SSleepSpell
        {
            modelo = modelo,
            velocidadMovimientoDelProyectil = Velocidad,
            tiempoVidaProyectil = Vida,
            duracionEfectoHechizo = DuracionEfecto,
            particulasImpacto = ModelosEfectos.Destellos,
            sonidoProyectil = Sonidos.Clip(SoundNames.SleepCast),
            sonidoImpacto = Sonidos.Clip(SoundNames.Impact),
        });
        return o;
    });

    /// <summary>The enemies' magic bolt: a spiky magenta orb.</summary>
    public static readonly Model MagiaEnemiga = new("Magia enemiga", () =>
    {
        var o = Base("Magia enemiga", Color.FromHex(0xffd0f4), Color.FromHex(0xe0289a, 0.85f), out var modelo);
        var pincho = new Material("pincho", Color.FromHex(0x8c0f62)) { Emission = 0.5f };
        for (int i = 0; i < 6; i++)
        {
            // Turns 0 to 3 step by 90° about x and send the spike to +y, +z, −y and −z; 4 and 5
            // turn about z and send it to −x and +x. The same rotation places and aims the cone,
            // so each spike points away from the centre.
            var giro = i < 4 ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * MathF.PI / 2) : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i == 4 ? 1 : -1) * MathF.PI / 2);
            Construir.Pieza(modelo, "pincho", MeshShape.Cone, pincho, Vector3.Transform(new Vector3(0, 0.2f, 0), giro), new Vector3(0.1f, 0.16f, 0.1f), rotacion: giro);
        }
        o.AddComponent(new SproyectilMagicoEnemigo
        {
            modelo = modelo,
            velocidadMovimientoDelProyectil = 4.5f,
            tiempoVidaProyectil = 4f,
            particulasImpacto = ModelosEfectos.Estallido(Color.FromHex(0xe0289a), 6, 0.5f),
            sonidoProyectil = Sonidos.Clip(SoundNames.EnemyMagic),
            sonidoImpacto = Sonidos.Clip(SoundNames.Impact),
            retardoDestruir = 0.6f,
        });
        return o;
    });

    /// <summary>Gives the projectile spells their bolts.</summary>
    public static void AsignarAHechizos()
    {
        // Running this again just stores the same two models.
        Hechizos.Fuego.modeloHechizo = BolaFuego;
        Hechizos.Hielo.modeloHechizo = RayoHielo;
    }
}
