/*
 * Builds the walking enemies as `Model` factories, each holding a function that assembles one
 * enemy when it runs. Each build follows the same path: `PiezasEnemigo.Base` supplies a root, a
 * model node and a body, the visible parts hang from the body, and the AI component goes on the
 * root. `Configurar` comes after that because it needs the finished component. Guards and the boss
 * share one body builder that differs by armour and scale, while patrols branch on a cave flag.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;

namespace Quibbo.Game.Models;

/// <summary>
/// Patrols, guards, the cave patrol and the guard boss. Patrols are round, soft critters in warm red
/// (touching them is deadly, as touching fire is); guards wear steel armour with a shield and a
/// spear that points the way they will charge; the boss is a bigger guard in gold with a plume.
/// </summary>
public static class ModelosEnemigos
{
    private static readonly Material PielPatrulla = new("patrulla", Color.FromHex(0xe2483d)) { Gloss = 0.3f };
    private static readonly Material PatrullaPies = new("patrulla pies", Color.FromHex(0x9b2a22));
    private static readonly Material PatrullaBarriga = new("patrulla barriga", Color.FromHex(0xffa08a));
    private static readonly Material CuevaBarriga = new("cueva barriga", Color.FromHex(0xc7a4f0));
    private static readonly Material Visera = new("visera", Color.FromHex(0x1b1f2a));
    private static readonly Material Cueva = new("patrulla cueva", Color.FromHex(0x8a55c9)) { Gloss = 0.3f };
    private static readonly Material CuevaAlas = new("alas cueva", Color.FromHex(0x5b3590));
    private static readonly Material Armadura = new("armadura", Color.FromHex(0x6f88a8)) { Gloss = 0.6f };
    private static readonly Material ArmaduraOscura = new("armadura oscura", Color.FromHex(0x435670)) { Gloss = 0.5f };
    /// <summary>
    /// Shared by the guard's shield, the spear tips and the boss's armour and emblem, so a new
    /// colour here changes both kinds of enemy.
    /// </summary>
    private static readonly Material Dorado = new("dorado", Color.FromHex(0xf0c23a)) { Gloss = 0.8f };
    private static readonly Material Pluma = new("pluma", Color.FromHex(0xd8344a));
    private static readonly Material Madera = new("lanza", Color.FromHex(0x8a5a2b));

    /// <summary>
    /// Shared last step of the three builds. The step sound is assigned after the common setup, so
    /// it stands whatever that call leaves in the field.
    /// </summary>
    private static void Configurar(SLogicaEnemigo e, SceneObject modelo)
    {
        PiezasEnemigo.Configurar(e, modelo);
        e.sonidoMover = Sonidos.Clip(SoundNames.EnemyStep);
    }

    /// <summary>
    /// The route and the cave flag go into the model's name, but `code` does not: two patrols that
    /// differ only in `code` carry the same name.
    /// </summary>
    public static Model Patrulla(TiposBloque code, SPatrullaIA.TiposDeRutaPatrulla ruta, bool cueva = false) =>
        new($"Patrulla {ruta}{(cueva ? " cueva" : "")}", () =>
        {
            var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Patrulla", code);
            var piel = cueva ? Cueva : PielPatrulla;
            Construir.Pieza(cuerpo, "cuerpo", MeshShape.Sphere, piel, new Vector3(0, -0.12f, 0), new Vector3(0.74f, 0.64f, 0.74f));
            Construir.Pieza(cuerpo, "barriga", MeshShape.Sphere, cueva ? CuevaBarriga : PatrullaBarriga, new Vector3(0, -0.2f, 0.16f), new Vector3(0.44f, 0.38f, 0.44f));
            PiezasEnemigo.Ojos(cuerpo, 0.04f, 0.14f, 0.21f, 0.27f);
            // Frowning brows: these critters are not friendly.
            foreach (var lado in new[] { -1f, 1f })
                Construir.Pieza(cuerpo, "ceja", MeshShape.Cube, PiezasEnemigo.Pupila, new Vector3(lado * 0.14f, 0.17f, 0.31f), new Vector3(0.16f, 0.035f, 0.04f),
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lado * 0.45f));
            if (cueva)
            {
                // The turn is opposite in sign to the side, so each cone's tip leans outwards by
                // 1.1 radians, about 63 degrees.
                foreach (var lado in new[] { -1f, 1f })
                    Construir.Pieza(cuerpo, "ala", MeshShape.Cone, CuevaAlas, new Vector3(lado * 0.4f, 0.05f, -0.05f), new Vector3(0.12f, 0.4f, 0.34f),
                        rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lado * 1.1f));
                foreach (var lado in new[] { -1f, 1f })
                    Construir.Pieza(cuerpo, "oreja", MeshShape.Cone, CuevaAlas, new Vector3(lado * 0.16f, 0.28f, 0), new Vector3(0.12f, 0.2f, 0.12f));
            }
            else
            {
                foreach (var lado in new[] { -1f, 1f })
                    Construir.Pieza(cuerpo, "pie", MeshShape.Sphere, PatrullaPies, new Vector3(lado * 0.17f, -0.42f, 0.05f), new Vector3(0.22f, 0.1f, 0.28f));
                // Three spikes from back to front: heights 0.19, 0.22, 0.19 at z -0.15, -0.02,
                // 0.11. The tilt follows `i`, so the back one leans backwards and the front one
                // forwards, like a fan.
                for (int i = -1; i <= 1; i++)
                    Construir.Pieza(cuerpo, "cresta", MeshShape.Cone, PatrullaPies, new Vector3(0, 0.22f - MathF.Abs(i) * 0.03f, -0.02f + i * 0.13f), new Vector3(0.12f, 0.18f, 0.12f),
                        rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * 0.5f));
            }
            var ia = raiz.AddComponent(new SPatrullaIA { rutaPatrulla = ruta });
            Configurar(ia, modelo);
            return raiz;
        });

    /// <summary>
    /// Dresses `cuerpo` as a guard and hands out the parts the boss's AI needs. `escala` also picks
    /// the shield colours: above 1 gives a steel shield with a gold emblem, otherwise gold with a
    /// red one. Several offsets, such as the torso's height, stay unscaled.
    /// </summary>
    private static SceneObject Guardia(SceneObject cuerpo, Material armadura, float escala, out SceneObject escudo, out SceneObject casco, out SceneObject pluma)
    {
        Construir.Pieza(cuerpo, "torso", MeshShape.RoundedCube, armadura, new Vector3(0, -0.15f, 0), new Vector3(0.56f, 0.5f, 0.46f) * escala);
        Construir.Pieza(cuerpo, "cinturon", MeshShape.Cube, ArmaduraOscura, new Vector3(0, -0.3f, 0), new Vector3(0.6f, 0.08f, 0.5f) * escala);
        Construir.Pieza(cuerpo, "cara", MeshShape.Sphere, new Material("cara", Color.FromHex(0xf2c9a0)), new Vector3(0, 0.18f * escala, 0.02f), Vector3.One * 0.36f * escala);
        PiezasEnemigo.Ojos(cuerpo, 0.2f * escala, 0.07f * escala, 0.09f * escala, 0.16f * escala);
        casco = Construir.Pieza(cuerpo, "casco", MeshShape.Sphere, armadura, new Vector3(0, 0.3f * escala, 0), new Vector3(0.42f, 0.26f, 0.42f) * escala);
        // Hangs from the body, not the helmet, so moving the helmet does not carry it along.
        pluma = Construir.Pieza(cuerpo, "pluma", MeshShape.Cone, Pluma, new Vector3(0, 0.5f * escala, -0.04f), new Vector3(0.1f, 0.22f, 0.2f) * escala);
        // A child of the helmet, so it inherits that scale and needs no `escala`: its width is 0.7
        // * 0.42 = 0.294 on a guard and 0.3675 on the boss.
        Construir.Pieza(casco, "visera", MeshShape.Cube, Visera, new Vector3(0, -0.35f, 0.42f), new Vector3(0.7f, 0.14f, 0.2f));
        foreach (var lado in new[] { -1f, 1f })
            Construir.Pieza(cuerpo, "hombrera", MeshShape.Sphere, armadura, new Vector3(lado * 0.3f * escala, 0.02f, 0), new Vector3(0.2f, 0.14f, 0.24f) * escala);
        // The shield is held up in front: it is what stops the hero.
        escudo = Construir.Pieza(cuerpo, "escudo", MeshShape.RoundedCube, escala > 1 ? Armadura : Dorado, new Vector3(-0.2f * escala, -0.12f, 0.3f * escala), new Vector3(0.36f, 0.44f, 0.07f) * escala,
            rotacion: Construir.GiroY(-12));
        // Measured in the shield's own scale: z 0.6 of a 0.07 thickness is only 0.042 in front of
        // its centre.
        Construir.Pieza(escudo, "emblema", MeshShape.Gem, escala > 1 ? Dorado : Pluma, new Vector3(0, 0.05f, 0.6f), new Vector3(0.45f, 0.45f, 0.8f));
        // The quarter turn lays the upright cylinder along z. Its centre stays at z 0.2 while the
        // tip's moves with `escala`; with unit-high meshes they overlap at 1 and 1.25 but part
        // above about 1.33.
        Construir.Pieza(cuerpo, "lanza", MeshShape.Cylinder, Madera, new Vector3(0.32f * escala, -0.05f, 0.2f), new Vector3(0.05f, 0.6f, 0.05f) * escala,
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        Construir.Pieza(cuerpo, "punta", MeshShape.Cone, Dorado, new Vector3(0.32f * escala, -0.05f, 0.52f * escala), new Vector3(0.08f, 0.14f, 0.08f) * escala,
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        return cuerpo;
    }

    public static Model Guardia(TiposBloque code, SGuardIA.TiposDeRutaGuard ruta) => new($"Guardia {ruta}", () =>
    {
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Guardia", code);
        Guardia(cuerpo, Armadura, 1f, out _, out _, out _);
        var ia = raiz.AddComponent(new SGuardIA { rutaPatrulla = ruta, sonidoCarga = Sonidos.Clip(SoundNames.GuardCharge) });
        Configurar(ia, modelo);
        return raiz;
    });

    public static Model Jefe(TiposBloque code, SGuardIA.TiposDeRutaGuard ruta) => new($"Jefe guardia {ruta}", () =>
    {
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Jefe guardia", code);
        Guardia(cuerpo, Dorado, 1.25f, out var escudo, out var casco, out var pluma);
        // The boss's AI receives its shield, helmet and plume as separate objects, which the
        // ordinary guard's build discards.
        var ia = raiz.AddComponent(new sJefeGuardIA { rutaPatrulla = ruta, escudo = escudo, casco = casco, pelosCasco = pluma });
        Configurar(ia, modelo);
        // Set after `Configurar`, so the common setup cannot replace the boss's own death sound.
        ia.sonidoMuerte = Sonidos.Clip(SoundNames.BossHit);
        return raiz;
    });
}
