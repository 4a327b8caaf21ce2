/*
 * Builds the scene trees of the shooting, chasing and rolling enemies and of the stone launchers,
 * each wrapped as a Model made of a name and a build delegate. An enemy delegate starts from
 * PiezasEnemigo.Base, hangs its shapes on the returned body, adds one AI component, passes that to
 * PiezasEnemigo.Configurar for the common effects and sounds, and only then sets its own sounds.
 * Launchers go through Pedestal instead and carry a component that holds the Model to send out.
 * The materials are static and shared between models, and must stay declared above the fields
 * whose initialisers read them.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>
/// Sorcerers, chasers, the palm, the launchers, the rolling bomb and rock, and the sentinel. Each
/// look says what the thing does: sorcerers wear pointed hats and hold a glowing orb (they shoot);
/// chasers have horns and a crouch (they run at you); the palm is a palm with eyes that peek; the
/// launchers are stone pedestals with a mouth facing out; the bomb is black with a lit fuse.
/// </summary>
public static class ModelosTiradores
{
    private static readonly Material Tunica = new("tunica", Color.FromHex(0x5a3fb0)) { Gloss = 0.2f };
    private static readonly Material Sombrero = new("sombrero", Color.FromHex(0x3b2878));
    private static readonly Material Estrella = new("estrella", Color.FromHex(0xffd84a)) { Emission = 0.8f };
    private static readonly Material Orbe = new("orbe", Color.FromHex(0xe0289a, 0.9f)) { Emission = 1f };
    private static readonly Material Piel = new("piel", Color.FromHex(0xf2c9a0));
    private static readonly Material Barba = new("barba", Color.FromHex(0xe8e4f0));
    private static readonly Material OrbeAura = new("orbe aura", Color.FromHex(0xff6ad0, 0.25f)) { Emission = 1f };
    private static readonly Material Brillo = new("brillo cazador", Color.FromHex(0x9ffff2)) { Emission = 1f };
    private static readonly Material AuraCazador = new("aura cazador", Color.FromHex(0x5ff0e0, 0.18f)) { Emission = 1f };
    private static readonly Material Boca = new("boca", Color.FromHex(0x5a1a1a));
    private static readonly Material Mejilla = new("mejilla", Color.FromHex(0xff9aa0));
    private static readonly Material PielCreed = new("creed", Color.FromHex(0xf08a2c)) { Gloss = 0.3f };
    private static readonly Material Merodeador = new("merodeador", Color.FromHex(0x6b8f2a)) { Gloss = 0.3f };
    private static readonly Material Cazador = new("cazador magico", Color.FromHex(0x2fc4b8)) { Gloss = 0.5f, Emission = 0.35f };
    private static readonly Material Cuerno = new("cuerno", Color.FromHex(0xf4ecd8));
    private static readonly Material Tronco = new("tronco palmera", Color.FromHex(0x9a6b3c));
    private static readonly Material Hoja = new("hoja palmera", Color.FromHex(0x2f9a3a));
    private static readonly Material HojaClara = new("hoja palmera clara", Color.FromHex(0x3fb548));
    private static readonly Material Coco = new("coco", Color.FromHex(0x6b4a2a));
    private static readonly Material Piedra = new("pedestal", Color.FromHex(0x8d8a86)) { Gloss = 0.2f };
    private static readonly Material PiedraOscura = new("boca", Color.FromHex(0x2e2c2a));
    private static readonly Material Runa = new("runa", Color.FromHex(0xe0289a)) { Emission = 1f };
    private static readonly Material Bomba = new("bomba", Color.FromHex(0x24232a)) { Gloss = 0.8f };
    private static readonly Material Mecha = new("mecha", Color.FromHex(0xffb640)) { Emission = 1f };
    private static readonly Material Chispa = new("chispa", Color.FromHex(0xfff2a0)) { Emission = 1f };
    private static readonly Material Cuerda = new("cuerda mecha", Color.FromHex(0xc9a66b));
    private static readonly Material BombaBrillo = new("bomba brillo", Color.FromHex(0x8a8a9a)) { Gloss = 1f };
    private static readonly Material RocaRodante = new("roca rodante", Color.FromHex(0x8f8577)) { Gloss = 0.1f };
    private static readonly Material Centinela = new("centinela", Color.FromHex(0x9aa3b5)) { Gloss = 0.7f };
    private static readonly Material Lente = new("lente", Color.FromHex(0xff3b3b)) { Emission = 1f };

    /// <summary>
    /// Each call makes a separate Model. The cell code decides the tag and grid flags through
    /// TablaBloques, while the route goes only to the AI; nothing here checks that the two agree,
    /// so the caller must pass a matching pair.
    /// </summary>
    public static Model Hechicero(TiposBloque code, SSorcererIA.TiposDeRutaPatrulla ruta) => new($"Hechicero {ruta}", () =>
    {
        // Shapes go under cuerpo because that is the transform Base gives the procedural animator
        // as its target. A shape hung on raiz would stay out of that animation.
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Hechicero", code);
        Construir.Pieza(cuerpo, "tunica", MeshShape.Cone, Tunica, new Vector3(0, -0.12f, 0), new Vector3(0.62f, 0.62f, 0.62f));
        Construir.Pieza(cuerpo, "cara", MeshShape.Sphere, Piel, new Vector3(0, 0.16f, 0), Vector3.One * 0.32f);
        PiezasEnemigo.Ojos(cuerpo, 0.18f, 0.07f, 0.08f, 0.14f);
        Construir.Pieza(cuerpo, "ala", MeshShape.Cylinder, Sombrero, new Vector3(0, 0.3f, 0), new Vector3(0.46f, 0.04f, 0.46f));
        Construir.Pieza(cuerpo, "sombrero", MeshShape.Cone, Sombrero, new Vector3(0, 0.5f, 0), new Vector3(0.3f, 0.42f, 0.3f));
        Construir.Pieza(cuerpo, "estrella", MeshShape.Gem, Estrella, new Vector3(0, 0.46f, 0.13f), Vector3.One * 0.09f);
        // Half a turn about X turns the cone over, so the beard narrows downwards while the hat
        // above it narrows upwards.
        Construir.Pieza(cuerpo, "barba", MeshShape.Cone, Barba, new Vector3(0, 0.05f, 0.12f), new Vector3(0.18f, 0.16f, 0.1f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        // Staff and orb move together: the sorcerer lifts them to cast.
        var brazo = new SceneObject("brazo");
        // The arm is a plain object under the body, so it follows the body's animation and can
        // also be moved by itself. The offset below is relative to the body.
        brazo.Transform.SetParent(cuerpo.Transform);
        brazo.Transform.LocalPosition = new Vector3(0.3f, -0.05f, 0.1f);
        Construir.Pieza(brazo, "baculo", MeshShape.Cylinder, Tronco, Vector3.Zero, new Vector3(0.04f, 0.7f, 0.04f));
        var orbe = Construir.Pieza(brazo, "orbe", MeshShape.Sphere, Orbe, new Vector3(0, 0.38f, 0), Vector3.One * 0.16f);
        // Being a child of the orb, the aura needs no offset and its size is a multiple of the
        // orb's: 1.6 times 0.16 gives about 0.26.
        Construir.Pieza(orbe, "aura", MeshShape.Sphere, OrbeAura, Vector3.Zero, Vector3.One * 1.6f);
        // Base has already added this component, which is what makes the null-forgiving operator
        // hold. The arm and the flashing renderer can be set only now, once those pieces exist.
        var animador = raiz.GetComponent<SAnimadorProcedural>()!;
        animador.brazo = brazo.Transform;
        animador.destello = orbe.GetComponent<MeshRenderer>();
        animador.colorDestello = Color.FromHex(0xffb0f0);
        var ia = raiz.AddComponent(new SSorcererIA { rutaPatrulla = ruta, modeloProyectil = ModelosProyectiles.MagiaEnemiga });
        PiezasEnemigo.Configurar(ia, modelo);
        // Configurar leaves the movement sound alone, so each walking or rolling enemy has to set
        // it for itself.
        ia.sonidoMover = Sonidos.Clip(SoundNames.EnemyStep);
        return raiz;
    });

    /// <summary>
    /// Picks the extra pieces in CuerpoCazador and nothing else: tag, flags and AI are chosen apart
    /// from it. Merodeador has no case of its own in that switch and takes the default branch, as
    /// would a value added here without a case.
    /// </summary>
    public enum Caracter { Jugueton, Merodeador, Magico }

    /// <summary>
    /// The three chasers share a squat body and differ in mood: the playful creed has round ears,
    /// rosy cheeks and a curly tail; the marauder has horns, brows and teeth; the magic chaser
    /// glows, with bright eyes and a floating gem.
    /// </summary>
    private static SceneObject CuerpoCazador(SceneObject cuerpo, Material piel, Caracter caracter = Caracter.Merodeador)
    {
        // Pieces are added straight to the body passed in, which is also the return value, so a
        // caller may ignore the result.
        Construir.Pieza(cuerpo, "cuerpo", MeshShape.RoundedCube, piel, new Vector3(0, -0.18f, 0), new Vector3(0.66f, 0.5f, 0.68f));
        // Ojos sets each pupil forward by 0.4 of the eye size, so here the pupils sit at 0.31 +
        // 0.17 * 0.4 = 0.378. Pieces meant to show in front of them need a larger z.
        PiezasEnemigo.Ojos(cuerpo, 0.0f, 0.14f, 0.17f, 0.31f);
        // The sign mirrors a piece across the centre line: -1 and 1 put the feet at x = -0.2 and
        // 0.2. The loops below use the same trick.
        foreach (var lado in new[] { -1f, 1f })
            Construir.Pieza(cuerpo, "pata", MeshShape.RoundedCube, piel, new Vector3(lado * 0.2f, -0.42f, 0.16f), new Vector3(0.16f, 0.1f, 0.2f));
        switch (caracter)
        {
            case Caracter.Jugueton:
                foreach (var lado in new[] { -1f, 1f })
                {
                    // A cylinder stands along Y; the quarter turn about X points its axis
                    // forwards, so the thin disc shows its round face to the front.
                    Construir.Pieza(cuerpo, "oreja", MeshShape.Cylinder, piel, new Vector3(lado * 0.2f, 0.12f, -0.02f), new Vector3(0.18f, 0.05f, 0.18f),
                        rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
                    Construir.Pieza(cuerpo, "mejilla", MeshShape.Sphere, Mejilla, new Vector3(lado * 0.23f, -0.12f, 0.32f), new Vector3(0.1f, 0.06f, 0.04f));
                }
                // An unturned torus lies flat, as the sentinel's band does. The quarter turn about
                // X stands it up to face forwards.
                Construir.Pieza(cuerpo, "sonrisa", MeshShape.Torus, Boca, new Vector3(0, -0.15f, 0.34f), new Vector3(0.22f, 0.22f, 0.1f),
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
                Construir.Pieza(cuerpo, "cola", MeshShape.Torus, piel, new Vector3(0, -0.1f, -0.38f), new Vector3(0.22f, 0.22f, 0.22f),
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
                break;
            case Caracter.Magico:
                // The shell is 0.16 larger than the body on each axis, which leaves a margin of
                // about 0.08 a side. If the body grows, this has to grow with it or the glow
                // disappears inside.
                Construir.Pieza(cuerpo, "aura", MeshShape.RoundedCube, AuraCazador, new Vector3(0, -0.16f, 0), new Vector3(0.82f, 0.66f, 0.84f));
                // These sit at the same x and height as the pupils but at z = 0.39, just past the
                // pupils' 0.378, so the glow lies over the dark ink.
                foreach (var lado in new[] { -1f, 1f })
                    Construir.Pieza(cuerpo, "brillo ojo", MeshShape.Sphere, Brillo, new Vector3(lado * 0.14f, 0.0f, 0.39f), Vector3.One * 0.07f);
                Construir.Pieza(cuerpo, "gema", MeshShape.Gem, Brillo, new Vector3(0, 0.28f, 0.04f), new Vector3(0.14f, 0.22f, 0.14f));
                break;
            // The marauder's look, and the fallback for any value not named above.
            default:
                foreach (var lado in new[] { -1f, 1f })
                {
                    // A positive turn about Z leans an upright piece towards negative x. Negating
                    // the side therefore tips both horns outwards, by 0.45 radians or about 26
                    // degrees.
                    Construir.Pieza(cuerpo, "cuerno", MeshShape.Cone, Cuerno, new Vector3(lado * 0.22f, 0.14f, 0.1f), new Vector3(0.11f, 0.26f, 0.11f),
                        rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lado * 0.45f));
                    // The opposite sign to the horns: each brow's outer end rises and its inner
                    // end drops towards the nose, which makes the frown.
                    Construir.Pieza(cuerpo, "ceja", MeshShape.Cube, PiezasEnemigo.Pupila, new Vector3(lado * 0.14f, 0.11f, 0.34f), new Vector3(0.16f, 0.04f, 0.04f),
                        rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lado * 0.45f));
                }
                // Steps of 0.1 from -0.15 give x = -0.15, -0.05, 0.05 and 0.15, a row centred on
                // the face. To change the count, move the start too. The half turn points the
                // teeth down.
                for (int i = 0; i < 4; i++)
                    Construir.Pieza(cuerpo, "diente", MeshShape.Cone, Cuerno, new Vector3(-0.15f + i * 0.1f, -0.2f, 0.35f), new Vector3(0.06f, 0.09f, 0.05f),
                        rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
                break;
        }
        return cuerpo;
    }

    /// <summary>
    /// With only a code given, this is the orange playful creed; a null skin falls back to
    /// PielCreed. The mood does not affect danger: the tag comes from the code, so CREEDPLAYFULL is
    /// EnemigoBloquea while MAGICCHASER is Enemigo.
    /// </summary>
    public static Model Creed(TiposBloque code, Material? piel = null, string nombre = "Creed", Caracter caracter = Caracter.Jugueton) => new(nombre, () =>
    {
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base(nombre, code);
        CuerpoCazador(cuerpo, piel ?? PielCreed, caracter);
        var ia = raiz.AddComponent(new SCreedIA());
        PiezasEnemigo.Configurar(ia, modelo);
        ia.sonidoMover = Sonidos.Clip(SoundNames.EnemyStep);
        return raiz;
    });

    /// <summary>
    /// Creed runs during static initialisation, in textual order. Were the Cazador material
    /// declared below this field, it would still be null here and the skin would quietly become the
    /// creed's orange.
    /// </summary>
    public static readonly Model CazadorMagico = Creed(TiposBloque.MAGICCHASER, Cazador, "Cazador magico", Caracter.Magico);

    /// <summary>The block a marauder turns into: a mossy boulder the hero can stand on and push.</summary>
    public static readonly Model BloqueMerodeador = new("Bloque merodeador", () =>
    {
        var o = new SceneObject("Bloque merodeador") { Tag = Tags.Obstaculo };
        // No table row is read here: these flags and the tag are written out by hand, and equal
        // the MOVING row of TablaBloques. A change to how pushable rocks behave has to be made in
        // both places.
        o.AddComponent(new SElementoMapa { moves = true, blocks = true, walkable = true, falls = true, breakable = true, explodes = true });
        Construir.Pieza(o, "bloque", MeshShape.RoundedCube, Merodeador, Vector3.Zero, Vector3.One * 0.96f);
        Construir.Pieza(o, "cuerno", MeshShape.Cone, Cuerno, new Vector3(0.2f, 0.52f, 0.1f), new Vector3(0.1f, 0.16f, 0.1f));
        Construir.Pieza(o, "cuerno", MeshShape.Cone, Cuerno, new Vector3(-0.2f, 0.52f, 0.1f), new Vector3(0.1f, 0.16f, 0.1f));
        o.AddComponent(new SLogicaObstaculo());
        return o;
    });

    /// <summary>
    /// The trailing underscore keeps this apart from the material called Merodeador, since one
    /// class cannot hold two fields of the same name.
    /// </summary>
    public static readonly Model Merodeador_ = new("Merodeador", () =>
    {
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Merodeador", TiposBloque.MARAUDER);
        CuerpoCazador(cuerpo, Merodeador, Caracter.Merodeador);
        // The AI receives the Model of the boulder, not a built object.
        var ia = raiz.AddComponent(new SMarauderIA { modeloMarauderCubo = BloqueMerodeador });
        PiezasEnemigo.Configurar(ia, modelo);
        ia.sonidoMover = Sonidos.Clip(SoundNames.EnemyStep);
        return raiz;
    });

    /// <summary>The palm's hidden attacker: a snapping green critter that pops up beside the hero.</summary>
    public static readonly Model AtacantePalmera = new("Atacante palmera", () =>
    {
        // The row is given directly instead of through a cell code. The Enemigo tag is the one
        // patrols carry, whereas the palm hiding this attacker is tagged EnemigoBloquea.
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Atacante palmera", new FilaBloque(Tags.Enemigo, Explodes: true));
        Construir.Pieza(cuerpo, "cabeza", MeshShape.Sphere, Hoja, new Vector3(0, -0.1f, 0), new Vector3(0.7f, 0.6f, 0.7f));
        PiezasEnemigo.Ojos(cuerpo, 0.08f, 0.15f, 0.18f, 0.25f);
        for (int i = 0; i < 4; i++)
            Construir.Pieza(cuerpo, "diente", MeshShape.Cone, Cuerno, new Vector3(-0.15f + i * 0.1f, -0.2f, 0.31f), new Vector3(0.06f, 0.1f, 0.06f),
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        // The same AI as the creed and the magic chaser, so a change to SCreedIA reaches this
        // attacker too.
        var ia = raiz.AddComponent(new SCreedIA());
        PiezasEnemigo.Configurar(ia, modelo);
        ia.sonidoMover = Sonidos.Clip(SoundNames.EnemyStep);
        return raiz;
    });

    /// <summary>A palm like the jungle's own, but for the pair of eyes peeking out from under its crown.</summary>
    public static readonly Model Palmera = new("Palmera", () =>
    {
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Palmera", TiposBloque.PALMERAMOVIL);
        // Two stacked lengths of trunk, the upper one thinner, so the palm tapers towards its
        // crown.
        Construir.Pieza(cuerpo, "tronco", MeshShape.Cylinder, Tronco, new Vector3(0, -0.27f, 0), new Vector3(0.17f, 0.48f, 0.17f));
        Construir.Pieza(cuerpo, "tronco", MeshShape.Cylinder, Tronco, new Vector3(0, 0.12f, 0), new Vector3(0.14f, 0.38f, 0.14f));
        for (int i = 0; i < 6; i++)
        {
            // The right-hand rotation applies first: the frond droops about Z, then swings round Y
            // to 15, 75, 135, 195, 255 or 315 degrees. In the other order, the fronds would all
            // tilt about one fixed axis and some would point upwards.
            var giro = Construir.GiroY(i * 60 + 15) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f);
            // The offset is turned with the frond, so its middle stays on its own line from the
            // crown: about 0.22 out and 0.10 down, at a height near 0.26. Even and odd fronds
            // alternate the two greens.
            Construir.Pieza(cuerpo, "hoja", MeshShape.Gem, i % 2 == 0 ? Hoja : HojaClara, new Vector3(0, 0.36f, 0) + Vector3.Transform(new Vector3(0.24f, 0, 0), giro),
                new Vector3(0.54f, 0.05f, 0.18f), rotacion: giro);
        }
        Construir.Pieza(cuerpo, "coco", MeshShape.Sphere, Coco, new Vector3(0.05f, 0.3f, 0.08f), Vector3.One * 0.1f);
        Construir.Pieza(cuerpo, "coco", MeshShape.Sphere, Coco, new Vector3(-0.07f, 0.3f, 0.04f), Vector3.One * 0.1f);
        // The eyes peek out over the crown, where a sharp player can spot them.
        PiezasEnemigo.Ojos(cuerpo, 0.47f, 0.07f, 0.12f, 0.05f);
        var ia = raiz.AddComponent(new sLogicaPalmera { enemigoEscondido = AtacantePalmera });
        PiezasEnemigo.Configurar(ia, modelo);
        ia.sonidoMover = Sonidos.Clip(SoundNames.EnemyStep);
        return raiz;
    });

    /// <summary>
    /// Shared body of the four launchers. It starts from the bare grid object, without the trigger,
    /// animators or blob shadow that Base adds, so the caller adds the behaviour component itself.
    /// The rune material is what tells one launcher from another.
    /// </summary>
    private static SceneObject Pedestal(string nombre, TiposBloque code, Material runa, out SceneObject cabeza)
    {
        var o = Construir.ObjetoDeRejilla(nombre, code);
        Construir.Pieza(o, "base", MeshShape.Cube, Piedra, new Vector3(0, -0.3f, 0), new Vector3(0.9f, 0.4f, 0.9f), estatica: true);
        // The upper stones hang from a separate head object, handed back through the out
        // parameter, so they can be reached as one group apart from the base.
        cabeza = new SceneObject("cabeza");
        cabeza.Transform.SetParent(o.Transform);
        Construir.Pieza(cabeza, "cabeza", MeshShape.RoundedCube, Piedra, new Vector3(0, 0.12f, 0), new Vector3(0.7f, 0.5f, 0.7f), estatica: true);
        // One mouth per side. Turning the offset by 90 degrees, for instance, moves it from z =
        // 0.33 to x = 0.33 at the same height.
        foreach (var giro in new[] { 0f, 90f, 180f, 270f })
        {
            // Used for both place and facing: the cylinder is first laid along Z, then turned by
            // q, so each mouth looks out of its own side.
            var q = Construir.GiroY(giro);
            Construir.Pieza(cabeza, "boca", MeshShape.Cylinder, PiedraOscura, Vector3.Transform(new Vector3(0, 0.12f, 0.33f), q), new Vector3(0.2f, 0.06f, 0.2f),
                rotacion: q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), estatica: true);
        }
        Construir.Pieza(cabeza, "runa", MeshShape.Gem, runa, new Vector3(0, 0.5f, 0), new Vector3(0.2f, 0.26f, 0.2f), estatica: true);
        // The small runes fall halfway between the mouths. At 45 degrees, the 0.24 offset becomes
        // about 0.17 in both x and z.
        foreach (var esquina in new[] { 45f, 135f, 225f, 315f })
            Construir.Pieza(cabeza, "runa", MeshShape.Gem, runa, Vector3.Transform(new Vector3(0, 0.38f, 0.24f), Construir.GiroY(esquina)), new Vector3(0.1f, 0.04f, 0.1f), estatica: true);
        return o;
    }

    public static readonly Model TrampaMagica = new("Trampa magica", () =>
    {
        var o = Pedestal("Trampa magica", TiposBloque.MAGICTRAP, Runa, out _);
        o.AddComponent(new STrampa { tipoTrampa = STrampa.TiposTrampa.VISION, proyectilAInstanciar = ModelosProyectiles.MagiaEnemiga, sonidoActivacion = Sonidos.Clip(SoundNames.EnemyMagic) });
        return o;
    });

    public static readonly Model TrampaInvocadora = new("Trampa invocadora", () =>
    {
        var o = Pedestal("Trampa invocadora", TiposBloque.SUMMONTRAP, new Material("runa roja", Color.FromHex(0xff5a3a)) { Emission = 1f }, out _);
        // What this trap instantiates is no shot but a whole vertical patrol, built by the same
        // Patrulla model that serves placed enemies.
        o.AddComponent(new STrampa
        {
            tipoTrampa = STrampa.TiposTrampa.CAMINOLIBREANIVEL,
            proyectilAInstanciar = ModelosEnemigos.Patrulla(TiposBloque.VERTICALPATROL, Quibbo.Game.Enemies.SPatrullaIA.TiposDeRutaPatrulla.VERTICAL),
            sonidoActivacion = Sonidos.Clip(SoundNames.RockLaunch),
        });
        return o;
    });

    public static readonly Model BombaRodante = new("Bomba", () =>
    {
        // Tag and flags are written by hand and equal the ROTATINGROCK row: it blocks and can be
        // blown up, but is not walkable.
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Bomba", new FilaBloque(Tags.ObstaculoMovil, Blocks: true, Explodes: true));
        // Kept in a variable because its renderer is the one that flashes red below; the cap, cord
        // and spark are left out of the flash.
        var casco = Construir.Pieza(cuerpo, "bomba", MeshShape.Sphere, Bomba, new Vector3(0, -0.1f, 0), Vector3.One * 0.7f);
        Construir.Pieza(cuerpo, "brillo", MeshShape.Sphere, BombaBrillo, new Vector3(-0.12f, 0.06f, 0.2f), new Vector3(0.12f, 0.08f, 0.06f));
        Construir.Pieza(cuerpo, "tapa", MeshShape.Cylinder, PiedraOscura, new Vector3(0, 0.26f, 0), new Vector3(0.18f, 0.08f, 0.18f));
        Construir.Pieza(cuerpo, "cuerda", MeshShape.Cylinder, Cuerda, new Vector3(0.03f, 0.36f, 0), new Vector3(0.035f, 0.14f, 0.035f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
        Construir.Pieza(cuerpo, "mecha", MeshShape.Gem, Mecha, new Vector3(0.07f, 0.45f, 0), Vector3.One * 0.12f);
        Construir.Pieza(cuerpo, "chispa", MeshShape.Gem, Chispa, new Vector3(0.07f, 0.45f, 0), new Vector3(0.2f, 0.06f, 0.06f), rotacion: Construir.GiroY(45));
        var animBomba = raiz.GetComponent<SAnimadorProcedural>()!;
        animBomba.destello = casco.GetComponent<MeshRenderer>();
        animBomba.colorDestello = Color.FromHex(0xe8231c);
        // Half the casing's 0.7 size. The two must change together, or the turning will not match
        // the ground covered.
        animBomba.radioRodar = 0.35f;
        // The roll animation and the AI's step below take the same constant, so the turn ends when
        // the move does.
        animBomba.duracionRodar = AjustesEnemigos.TiempoRodar;
        var ia = raiz.AddComponent(new SBombIA { tiempoMovimiento = AjustesEnemigos.TiempoRodar, sonidoMecha = Sonidos.Clip(SoundNames.Fuse) });
        PiezasEnemigo.Configurar(ia, modelo);
        ia.sonidoMover = Sonidos.Clip(SoundNames.RollStep);
        // This and the death sound replace values that Configurar has just set. Placed before that
        // call, they would be overwritten by the common ones.
        ia.particulasMuerte = ModelosEfectos.Estallido(Color.FromHex(0xffa03a), 14, 1.0f);
        ia.sonidoMuerte = Sonidos.Clip(SoundNames.Blast);
        return raiz;
    });

    /// <summary>
    /// The flag changes the Model's name and the starting direction only: a rock placed by the
    /// level sets off towards Adelante, while a launched one is built with a null direction. The
    /// root object is named the same in both cases.
    /// </summary>
    public static Model Roca(bool colocadaPorNivel) => new(colocadaPorNivel ? "Roca rodante" : "Roca lanzada", () =>
    {
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Roca rodante", new FilaBloque(Tags.ObstaculoMovil, Blocks: true, Explodes: true));
        Construir.Pieza(cuerpo, "roca", MeshShape.Sphere, RocaRodante, new Vector3(0, -0.08f, 0), Vector3.One * 0.8f);
        Construir.Pieza(cuerpo, "veta", MeshShape.Torus, PiedraOscura, new Vector3(0, -0.08f, 0), new Vector3(0.82f, 0.82f, 0.1f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        Construir.Pieza(cuerpo, "mancha", MeshShape.Gem, PiedraOscura, new Vector3(0.2f, 0.16f, 0.22f), new Vector3(0.16f, 0.1f, 0.16f));
        Construir.Pieza(cuerpo, "mancha", MeshShape.Gem, PiedraOscura, new Vector3(-0.25f, -0.2f, 0.18f), new Vector3(0.14f, 0.1f, 0.14f));
        var animRoca = raiz.GetComponent<SAnimadorProcedural>()!;
        // Half the rock's 0.8 size, following the same rule as the bomb.
        animRoca.radioRodar = 0.4f;
        animRoca.duracionRodar = AjustesEnemigos.TiempoRodar;
        // The block rock handed over always has the forest look, whichever world the level uses.
        var ia = raiz.AddComponent(new SRocaIA
        {
            tiempoMovimiento = AjustesEnemigos.TiempoRodar,
            roca = ModelosBloques.Roca(Core.DatosNivel.TiposMundo.FOREST),
            direccionInicial = colocadaPorNivel ? Direcciones.Adelante : null,
        });
        PiezasEnemigo.Configurar(ia, modelo);
        ia.sonidoMover = Sonidos.Clip(SoundNames.RollStep);
        // Set after Configurar so that it replaces the common death sound; the common death
        // particles are kept.
        ia.sonidoMuerte = Sonidos.Clip(SoundNames.Push);
        return raiz;
    });

    public static readonly Model LanzadorBombas = new("Lanzador bombas", () =>
    {
        // The rune shares the Mecha material with the bomb's burning fuse, so recolouring one
        // recolours both.
        var o = Pedestal("Lanzador bombas", TiposBloque.BOMBTRAP, Mecha, out _);
        o.AddComponent(new SBomberIA { modeloBomba = BombaRodante });
        return o;
    });

    public static readonly Model LanzadorRocas = new("Lanzador rocas", () =>
    {
        var o = Pedestal("Lanzador rocas", TiposBloque.ROCKTRAP, new Material("runa gris", Color.FromHex(0xd8d0c0)) { Emission = 0.4f }, out _);
        // Passing false gives the launched variant, whose starting direction is null.
        o.AddComponent(new SLogicaRockTrap { modeloRoca = Roca(false) });
        return o;
    });

    /// <summary>
    /// Named with an underscore for the same reason as Merodeador_: Centinela is already the
    /// material.
    /// </summary>
    public static readonly Model Centinela_ = new("Centinela", () =>
    {
        var (raiz, modelo, cuerpo) = PiezasEnemigo.Base("Centinela", TiposBloque.SENTINEL);
        // A turret that watches every way at once: a glowing red band runs all round its head.
        Construir.Pieza(cuerpo, "base", MeshShape.Cylinder, PiedraOscura, new Vector3(0, -0.4f, 0), new Vector3(0.66f, 0.12f, 0.66f));
        Construir.Pieza(cuerpo, "base", MeshShape.Cylinder, Centinela, new Vector3(0, -0.26f, 0), new Vector3(0.5f, 0.2f, 0.5f));
        Construir.Pieza(cuerpo, "torre", MeshShape.RoundedCube, Centinela, new Vector3(0, 0.0f, 0), new Vector3(0.5f, 0.4f, 0.5f));
        Construir.Pieza(cuerpo, "cupula", MeshShape.Sphere, Centinela, new Vector3(0, 0.2f, 0), new Vector3(0.46f, 0.3f, 0.46f));
        var lente = Construir.Pieza(cuerpo, "banda", MeshShape.Torus, Lente, new Vector3(0, 0.04f, 0), new Vector3(0.64f, 0.3f, 0.64f));
        Construir.Pieza(cuerpo, "lente", MeshShape.Sphere, Lente, new Vector3(0, 0.05f, 0.26f), Vector3.One * 0.16f);
        Construir.Pieza(cuerpo, "antena", MeshShape.Cylinder, PiedraOscura, new Vector3(0, 0.42f, 0), new Vector3(0.03f, 0.2f, 0.03f));
        Construir.Pieza(cuerpo, "luz antena", MeshShape.Sphere, Lente, new Vector3(0, 0.54f, 0), Vector3.One * 0.07f);
        // The band alone flashes, though the front lens and antenna light share its material. No
        // flash colour is set here, so the animator's own value stands.
        raiz.GetComponent<SAnimadorProcedural>()!.destello = lente.GetComponent<MeshRenderer>();
        var ia = raiz.AddComponent(new SCentinelIA { modeloProyectil = ModelosProyectiles.MagiaEnemiga });
        // No movement sound follows, unlike the other enemies here.
        PiezasEnemigo.Configurar(ia, modelo);
        return raiz;
    });
}
