/*
 * Builds the shooting, chasing, hiding and rolling enemies, and the pedestals that launch or
 * summon things. Enemy factories follow one path: Base makes the root with its tag, flags, trigger
 * volume and animator, Construir.Pieza hangs meshes on the inner body, an AI component goes on the
 * root, and Comun fills in the assets that enemies share. Pedestals take a shorter path through
 * Pedestal and then add a trap or launcher component, without Base or Comun. The materials in
 * static fields are shared by the objects built with them, so a change to one shows on them all.
 * Eyes and lenses face local +Z.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Content;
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
    private static readonly Material PielCreed = new("creed", Color.FromHex(0xf08a2c)) { Gloss = 0.3f };
    private static readonly Material Merodeador = new("merodeador", Color.FromHex(0x6b8f2a)) { Gloss = 0.3f };
    /// <summary>
    /// Static fields are initialised from top to bottom, and the initialiser of CazadorMagico
    /// passes this value straight to Creed. Declared below it, this field would still be null at
    /// that point, and Creed would fall back to PielCreed.
    /// </summary>
    private static readonly Material Cazador = new("cazador magico", Color.FromHex(0x2fb4a8)) { Gloss = 0.5f, Emission = 0.15f };
    private static readonly Material Cuerno = new("cuerno", Color.FromHex(0xf4ecd8));
    private static readonly Material Ojo = new("ojo", Color.White);
    private static readonly Material Pupila = new("pupila", Color.FromHex(0x1b1b24));
    private static readonly Material Tronco = new("tronco palmera", Color.FromHex(0x9a6b3c));
    private static readonly Material Hoja = new("hoja palmera", Color.FromHex(0x3fae3a));
    private static readonly Material Piedra = new("pedestal", Color.FromHex(0x8d8a86)) { Gloss = 0.2f };
    private static readonly Material PiedraOscura = new("boca", Color.FromHex(0x2e2c2a));
    private static readonly Material Runa = new("runa", Color.FromHex(0xe0289a)) { Emission = 1f };
    private static readonly Material Bomba = new("bomba", Color.FromHex(0x24232a)) { Gloss = 0.8f };
    private static readonly Material Mecha = new("mecha", Color.FromHex(0xffb640)) { Emission = 1f };
    private static readonly Material RocaRodante = new("roca rodante", Color.FromHex(0x8f8577)) { Gloss = 0.1f };
    private static readonly Material Centinela = new("centinela", Color.FromHex(0x9aa3b5)) { Gloss = 0.7f };
    private static readonly Material Lente = new("lente", Color.FromHex(0xff3b3b)) { Emission = 1f };

    /// <summary>
    /// Returns three nested objects: the root carries the components, modelo is the visual part
    /// that Comun hands to the enemy logic, and cuerpo inside it is what the procedural animator
    /// targets. Meshes belong under cuerpo, or they will not follow the animation.
    /// </summary>
    private static (SceneObject Raiz, SceneObject Modelo, SceneObject Cuerpo) Base(string nombre, string tag, FilaBloque fila)
    {
        var raiz = new SceneObject(nombre) { Tag = tag };
        // This copies the same flags as Construir.ObjetoDeRejilla, so a flag added to FilaBloque
        // has to be copied in both places to reach enemies as well as blocks.
        raiz.AddComponent(new SElementoMapa
        {
            moves = fila.Moves, blocks = fila.Blocks, walkable = fila.Walkable, liquid = fila.Liquid,
            falls = fila.Falls, breakable = fila.Breakable, ascensor = fila.Ascensor, explodes = fila.Explodes,
        });
        // Static is not set here, unlike on terrain volumes, because these objects move. The 0.8
        // size leaves a margin of 0.1 on each side of a one-unit cell.
        raiz.AddComponent(new TriggerVolume { Size = new Vector3(0.8f, 0.8f, 0.8f) });
        var anim = raiz.AddComponent(new Animator());
        var modelo = new SceneObject("modelo");
        modelo.Transform.SetParent(raiz.Transform);
        var cuerpo = new SceneObject("cuerpo");
        cuerpo.Transform.SetParent(modelo.Transform);
        raiz.AddComponent(new SAnimadorProcedural { animador = anim, objetivo = cuerpo.Transform });
        return (raiz, modelo, cuerpo);
    }

    /// <summary>
    /// For enemies that have a cell code: tag and flags both come from the block table. Objects
    /// without a row of their own call the other overload with a FilaBloque written by hand.
    /// </summary>
    private static (SceneObject Raiz, SceneObject Modelo, SceneObject Cuerpo) Base(string nombre, TiposBloque code)
    {
        var fila = TablaBloques.Fila(code);
        return Base(nombre, fila.Tag, fila);
    }

    /// <summary>
    /// The eyes sit at plus and minus sep, so they are twice sep apart, and t is the scale of the
    /// white. The pupil is half that size and pushed forward by 0.4 t so that it shows: with t =
    /// 0.08 and z = 0.14 its centre is at 0.172, and for unit spheres its front reaches 0.192
    /// against 0.18 for the white.
    /// </summary>
    private static void Ojos(SceneObject padre, float y, float sep, float t, float z)
    {
        foreach (var lado in new[] { -1f, 1f })
        {
            Construir.Pieza(padre, "ojo", MeshShape.Sphere, Ojo, new Vector3(lado * sep, y, z), Vector3.One * t);
            Construir.Pieza(padre, "pupila", MeshShape.Sphere, Pupila, new Vector3(lado * sep, y, z + t * 0.4f), Vector3.One * t * 0.5f);
        }
    }

    /// <summary>
    /// Sets the defaults for any AI derived from SLogicaEnemigo. It overwrites these fields without
    /// checking them, so an enemy with its own death effect or sound must assign it after this
    /// call, as BombaRodante and Roca do.
    /// </summary>
    private static void Comun(SLogicaEnemigo e, SceneObject modelo)
    {
        e.modeloEnemigo = modelo;
        e.particulasMuerte = ModelosEfectos.Muerte;
        e.particulasDormir = ModelosEfectos.Dormir;
        e.modeloCuboHielo = ModelosBloquesEnemigos.CuboHielo;
        e.sonidoMuerte = Sonidos.Clip(SoundNames.EnemyDeath);
        e.sonidoCaer = Sonidos.Clip(SoundNames.Fall);
        e.sonidoCaerAgua = Sonidos.Clip(SoundNames.Splash);
    }

    /// <summary>
    /// The code picks the row of tag and flags while ruta sets the patrol route, and nothing here
    /// checks that the two agree, so the caller must pass a matching pair.
    /// </summary>
    public static Model Hechicero(TiposBloque code, SSorcererIA.TiposDeRutaPatrulla ruta) => new($"Hechicero {ruta}", () =>
    {
        var (raiz, modelo, cuerpo) = Base("Hechicero", code);
        Construir.Pieza(cuerpo, "tunica", MeshShape.Cone, Tunica, new Vector3(0, -0.12f, 0), new Vector3(0.62f, 0.62f, 0.62f));
        Construir.Pieza(cuerpo, "cara", MeshShape.Sphere, Piel, new Vector3(0, 0.16f, 0), Vector3.One * 0.32f);
        Ojos(cuerpo, 0.18f, 0.07f, 0.08f, 0.14f);
        Construir.Pieza(cuerpo, "ala", MeshShape.Cylinder, Sombrero, new Vector3(0, 0.3f, 0), new Vector3(0.46f, 0.04f, 0.46f));
        Construir.Pieza(cuerpo, "sombrero", MeshShape.Cone, Sombrero, new Vector3(0, 0.5f, 0), new Vector3(0.3f, 0.42f, 0.3f));
        Construir.Pieza(cuerpo, "estrella", MeshShape.Gem, Estrella, new Vector3(0, 0.46f, 0.13f), Vector3.One * 0.09f);
        Construir.Pieza(cuerpo, "baculo", MeshShape.Cylinder, Tronco, new Vector3(0.3f, -0.05f, 0.1f), new Vector3(0.04f, 0.7f, 0.04f));
        // The orb shares the x and z of the staff. With a unit cylinder the staff ends at -0.05 +
        // 0.35 = 0.30, inside the orb's span of 0.26 to 0.40, so the two look joined.
        Construir.Pieza(cuerpo, "orbe", MeshShape.Sphere, Orbe, new Vector3(0.3f, 0.33f, 0.1f), Vector3.One * 0.14f);
        var ia = raiz.AddComponent(new SSorcererIA { rutaPatrulla = ruta, modeloProyectil = ModelosProyectiles.MagiaEnemiga });
        Comun(ia, modelo);
        return raiz;
    });

    /// <summary>
    /// Shared shape of the creed, the magic chaser and the marauder, which differ in skin material.
    /// It adds to the body it is given and returns that same object.
    /// </summary>
    private static SceneObject CuerpoCazador(SceneObject cuerpo, Material piel)
    {
        Construir.Pieza(cuerpo, "cuerpo", MeshShape.RoundedCube, piel, new Vector3(0, -0.18f, 0), new Vector3(0.62f, 0.46f, 0.66f));
        Ojos(cuerpo, 0.0f, 0.14f, 0.16f, 0.3f);
        // The angle takes the opposite sign to the side, so each horn leans outwards: on the
        // right, -0.4 radians about Z tips the cone's +Y axis towards +X, by about 23 degrees.
        foreach (var lado in new[] { -1f, 1f })
            Construir.Pieza(cuerpo, "cuerno", MeshShape.Cone, Cuerno, new Vector3(lado * 0.2f, 0.12f, 0.12f), new Vector3(0.1f, 0.22f, 0.1f),
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lado * 0.4f));
        return cuerpo;
    }

    /// <summary>
    /// A null piel means the default orange skin. The choice is made inside the factory, where
    /// PielCreed is read.
    /// </summary>
    public static Model Creed(TiposBloque code, Material? piel = null, string nombre = "Creed") => new(nombre, () =>
    {
        var (raiz, modelo, cuerpo) = Base(nombre, code);
        CuerpoCazador(cuerpo, piel ?? PielCreed);
        var ia = raiz.AddComponent(new SCreedIA());
        Comun(ia, modelo);
        return raiz;
    });

    /// <summary>
    /// Same body and SCreedIA as a plain creed; only the cell code, skin and name change.
    /// </summary>
    public static readonly Model CazadorMagico = Creed(TiposBloque.MAGICCHASER, Cazador, "Cazador magico");

    /// <summary>The block a marauder turns into: a mossy boulder the hero can stand on and push.</summary>
    public static readonly Model BloqueMerodeador = new("Bloque merodeador", () =>
    {
        var o = new SceneObject("Bloque merodeador") { Tag = Tags.Obstaculo };
        // The flags are written out here because this block comes from a marauder and not from a
        // cell code, so edits to the block table do not reach it.
        o.AddComponent(new SElementoMapa { moves = true, blocks = true, walkable = true, falls = true, breakable = true, explodes = true });
        Construir.Pieza(o, "bloque", MeshShape.RoundedCube, Merodeador, Vector3.Zero, Vector3.One * 0.96f);
        // The horns keep the marauder recognisable. Their centre at 0.52 and height of 0.16 put
        // the base at 0.44, just under the block's top at 0.48, so no gap shows.
        Construir.Pieza(o, "cuerno", MeshShape.Cone, Cuerno, new Vector3(0.2f, 0.52f, 0.1f), new Vector3(0.1f, 0.16f, 0.1f));
        Construir.Pieza(o, "cuerno", MeshShape.Cone, Cuerno, new Vector3(-0.2f, 0.52f, 0.1f), new Vector3(0.1f, 0.16f, 0.1f));
        o.AddComponent(new SLogicaObstaculo());
        return o;
    });

    /// <summary>
    /// The trailing underscore keeps this model apart from the material field Merodeador, since a
    /// class cannot have two fields of one name.
    /// </summary>
    public static readonly Model Merodeador_ = new("Merodeador", () =>
    {
        var (raiz, modelo, cuerpo) = Base("Merodeador", TiposBloque.MARAUDER);
        CuerpoCazador(cuerpo, Merodeador);
        var ia = raiz.AddComponent(new SMarauderIA { modeloMarauderCubo = BloqueMerodeador });
        Comun(ia, modelo);
        return raiz;
    });

    /// <summary>The palm's hidden attacker: a snapping green critter that pops up beside the hero.</summary>
    public static readonly Model AtacantePalmera = new("Atacante palmera", () =>
    {
        // Only the tag and Explodes are given, so the other flags keep the defaults of FilaBloque.
        var (raiz, modelo, cuerpo) = Base("Atacante palmera", Tags.Enemigo, new FilaBloque(Tags.Enemigo, Explodes: true));
        Construir.Pieza(cuerpo, "cabeza", MeshShape.Sphere, Hoja, new Vector3(0, -0.1f, 0), new Vector3(0.7f, 0.6f, 0.7f));
        Ojos(cuerpo, 0.08f, 0.15f, 0.18f, 0.25f);
        // Four teeth at x = -0.15, -0.05, 0.05 and 0.15. The half turn about X points the cones
        // downwards.
        for (int i = 0; i < 4; i++)
            Construir.Pieza(cuerpo, "diente", MeshShape.Cone, Cuerno, new Vector3(-0.15f + i * 0.1f, -0.2f, 0.31f), new Vector3(0.06f, 0.1f, 0.06f),
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        var ia = raiz.AddComponent(new SCreedIA());
        Comun(ia, modelo);
        return raiz;
    });

    /// <summary>
    /// The palm is an enemy too, so it gets Base and Comun, and it holds the model of its hidden
    /// attacker for sLogicaPalmera to use.
    /// </summary>
    public static readonly Model Palmera = new("Palmera", () =>
    {
        var (raiz, modelo, cuerpo) = Base("Palmera", TiposBloque.PALMERAMOVIL);
        Construir.Pieza(cuerpo, "tronco", MeshShape.Cylinder, Tronco, new Vector3(0, -0.2f, 0), new Vector3(0.18f, 0.7f, 0.18f));
        for (int i = 0; i < 5; i++)
        {
            // Five leaves 72 degrees apart fill the circle. The right-hand rotation applies first,
            // so each leaf tilts 1.1 radians (about 63 degrees) from upright and is then turned
            // about the trunk; swapping the factors would break the ring.
            var giro = Construir.GiroY(i * 72) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
            // The offset is rotated with the leaf so that its inner end stays near the trunk top.
            // For i = 0, (0, 0.12, 0) becomes about (0, 0.054, 0.107), which puts the leaf's
            // centre at (0, 0.474, 0.107).
            Construir.Pieza(cuerpo, "hoja", MeshShape.Cone, Hoja, new Vector3(0, 0.42f, 0) + Vector3.Transform(new Vector3(0, 0.12f, 0), giro), new Vector3(0.16f, 0.42f, 0.06f), rotacion: giro);
        }
        Ojos(cuerpo, 0.1f, 0.06f, 0.08f, 0.09f);
        var ia = raiz.AddComponent(new sLogicaPalmera { enemigoEscondido = AtacantePalmera });
        Comun(ia, modelo);
        return raiz;
    });

    /// <summary>
    /// Uses ObjetoDeRejilla and not Base, so a pedestal gets no trigger volume or animator. The
    /// head is a separate object holding the mouths and the rune, handed back through cabeza so
    /// that a caller can move it apart from the base.
    /// </summary>
    private static SceneObject Pedestal(string nombre, TiposBloque code, Material runa, out SceneObject cabeza)
    {
        var o = Construir.ObjetoDeRejilla(nombre, code);
        Construir.Pieza(o, "base", MeshShape.Cube, Piedra, new Vector3(0, -0.3f, 0), new Vector3(0.9f, 0.4f, 0.9f));
        cabeza = new SceneObject("cabeza");
        cabeza.Transform.SetParent(o.Transform);
        Construir.Pieza(cabeza, "cabeza", MeshShape.RoundedCube, Piedra, new Vector3(0, 0.12f, 0), new Vector3(0.7f, 0.5f, 0.7f));
        foreach (var giro in new[] { 0f, 90f, 180f, 270f })
        {
            var q = Construir.GiroY(giro);
            // One mouth per side: a turn of 90 degrees takes the offset (0, 0.12, 0.33) to (0.33,
            // 0.12, 0). The quarter turn about X applies first and lays the disc on its side, then
            // q turns it outwards. At 0.06 thick it reaches 0.36, just past the head's face at
            // 0.35.
            Construir.Pieza(cabeza, "boca", MeshShape.Cylinder, PiedraOscura, Vector3.Transform(new Vector3(0, 0.12f, 0.33f), q), new Vector3(0.2f, 0.06f, 0.2f),
                rotacion: q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        }
        Construir.Pieza(cabeza, "runa", MeshShape.Gem, runa, new Vector3(0, 0.45f, 0), Vector3.One * 0.16f);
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
        // This rune material is created inside the factory, so each pedestal built has its own,
        // unlike those that use the shared Runa or Mecha.
        var o = Pedestal("Trampa invocadora", TiposBloque.SUMMONTRAP, new Material("runa roja", Color.FromHex(0xff5a3a)) { Emission = 1f }, out _);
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
        // The row is written by hand: the bomb blocks and explodes, and its tag marks it as a
        // moving obstacle and not as an enemy, although it shares the enemy logic.
        var (raiz, modelo, cuerpo) = Base("Bomba", Tags.ObstaculoMovil, new FilaBloque(Tags.ObstaculoMovil, Blocks: true, Explodes: true));
        Construir.Pieza(cuerpo, "bomba", MeshShape.Sphere, Bomba, new Vector3(0, -0.12f, 0), Vector3.One * 0.66f);
        Construir.Pieza(cuerpo, "tapa", MeshShape.Cylinder, PiedraOscura, new Vector3(0, 0.22f, 0), new Vector3(0.16f, 0.08f, 0.16f));
        Construir.Pieza(cuerpo, "mecha", MeshShape.Sphere, Mecha, new Vector3(0, 0.32f, 0), Vector3.One * 0.1f);
        var ia = raiz.AddComponent(new SBombIA { tiempoMovimiento = AjustesEnemigos.TiempoRodar, sonidoMecha = Sonidos.Clip(SoundNames.Fuse) });
        Comun(ia, modelo);
        // These two lines must follow Comun, which would otherwise put back the common puff and
        // death sound. The blast uses 14 pieces for 1 second, against 10 for 0.9 in the usual
        // puff.
        ia.particulasMuerte = ModelosEfectos.Estallido(Color.FromHex(0xffa03a), 14, 1.0f);
        ia.sonidoMuerte = Sonidos.Clip(SoundNames.Blast);
        return raiz;
    });

    /// <summary>
    /// The argument changes the model's name and the starting direction; the object itself is
    /// called "Roca rodante" either way. A rock placed by the level starts towards Adelante, while
    /// a launched one starts with no direction set.
    /// </summary>
    public static Model Roca(bool colocadaPorNivel) => new(colocadaPorNivel ? "Roca rodante" : "Roca lanzada", () =>
    {
        var (raiz, modelo, cuerpo) = Base("Roca rodante", Tags.ObstaculoMovil, new FilaBloque(Tags.ObstaculoMovil, Blocks: true, Explodes: true));
        Construir.Pieza(cuerpo, "roca", MeshShape.Sphere, RocaRodante, new Vector3(0, -0.08f, 0), Vector3.One * 0.8f);
        Construir.Pieza(cuerpo, "veta", MeshShape.Torus, PiedraOscura, new Vector3(0, -0.08f, 0), new Vector3(0.82f, 0.82f, 0.1f));
        var ia = raiz.AddComponent(new SRocaIA
        {
            tiempoMovimiento = AjustesEnemigos.TiempoRodar, roca = ModelosBloques.Roca(Core.DatosNivel.TiposMundo.FOREST),
            direccionInicial = colocadaPorNivel ? Direcciones.Adelante : null,
        });
        Comun(ia, modelo);
        // Assigned after Comun so that the push sound replaces the common death sound.
        ia.sonidoMuerte = Sonidos.Clip(SoundNames.Push);
        return raiz;
    });

    /// <summary>
    /// The launcher holds the shared BombaRodante model, and its rune reuses the bright fuse
    /// material to hint at what it throws.
    /// </summary>
    public static readonly Model LanzadorBombas = new("Lanzador bombas", () =>
    {
        var o = Pedestal("Lanzador bombas", TiposBloque.BOMBTRAP, Mecha, out _);
        o.AddComponent(new SBomberIA { modeloBomba = BombaRodante });
        return o;
    });

    public static readonly Model LanzadorRocas = new("Lanzador rocas", () =>
    {
        var o = Pedestal("Lanzador rocas", TiposBloque.ROCKTRAP, new Material("runa gris", Color.FromHex(0xd8d0c0)) { Emission = 0.4f }, out _);
        // Passing false gives the launched kind of rock, with no starting direction.
        o.AddComponent(new SLogicaRockTrap { modeloRoca = Roca(false) });
        return o;
    });

    /// <summary>
    /// The underscore avoids a clash with the material field Centinela.
    /// </summary>
    public static readonly Model Centinela_ = new("Centinela", () =>
    {
        var (raiz, modelo, cuerpo) = Base("Centinela", TiposBloque.SENTINEL);
        Construir.Pieza(cuerpo, "base", MeshShape.Cylinder, Centinela, new Vector3(0, -0.32f, 0), new Vector3(0.6f, 0.3f, 0.6f));
        Construir.Pieza(cuerpo, "torre", MeshShape.RoundedCube, Centinela, new Vector3(0, 0.0f, 0), new Vector3(0.46f, 0.5f, 0.46f));
        // The tower's front face is at z = 0.23, so a lens centred at 0.24 shows about half of
        // itself.
        Construir.Pieza(cuerpo, "lente", MeshShape.Sphere, Lente, new Vector3(0, 0.05f, 0.24f), Vector3.One * 0.18f);
        Construir.Pieza(cuerpo, "antena", MeshShape.Cylinder, PiedraOscura, new Vector3(0, 0.35f, 0), new Vector3(0.03f, 0.2f, 0.03f));
        var ia = raiz.AddComponent(new SCentinelIA { modeloProyectil = ModelosProyectiles.MagiaEnemiga });
        Comun(ia, modelo);
        return raiz;
    });
}
