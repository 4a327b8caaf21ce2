/*
 * Builds the models of the things the hero picks up, and of the level exit in its closed and open
 * states. Registrar puts them in the object library for one world look, reusing single diamond,
 * key and spell models but making a closed exit per look. Grid pickups share Base, for the root,
 * trigger and spinning child, and Logica, for the pickup component. The closed exit's component
 * holds the two open exits, which Salida builds outside the grid. Static fields initialise from
 * top to bottom, so the materials and code list must stay above the models that take them.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Spells;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>
/// Diamonds, the key, the spell pickups, and the level exit closed and open. Every tuning number of
/// the pickups is here.
/// </summary>
public static class ModelosRecogibles
{
    public const float TiempoCaida = 0.15f;
    public const float TiempoCaidaAgua = 0.5f;
    /// <summary>
    /// A little under the one-unit width of a block, leaving 0.1 free on each side when centred on
    /// it.
    /// </summary>
    public const float TamanoTrigger = 0.8f;
    /// <summary>
    /// At 120° per second the diamond turns once in 3 seconds; the spell pickups take 4 and the
    /// open exits 8.
    /// </summary>
    public const float GiroDiamante = 120f;
    public const float GiroLlave = 70f;
    public const float GiroHechizo = 90f;
    public const float GiroSalida = 45f;
    public const float AlturaFlotar = 0.06f;
    public const float AlturaFlotarSalida = 0.04f;
    public const float PeriodoFlotar = 1.6f;

    public static readonly AudioClip SonidoDiamante = Sonidos.Clip(SoundNames.Diamond);
    public static readonly AudioClip SonidoLlave = Sonidos.Clip(SoundNames.Key);
    public static readonly AudioClip SonidoHechizo = Sonidos.Clip(SoundNames.SpellPickup);
    public static readonly AudioClip SonidoSalida = Sonidos.Clip(SoundNames.LevelFinish);
    public static readonly AudioClip SonidoCaer = Sonidos.Clip(SoundNames.Fall);
    public static readonly AudioClip SonidoCaerAgua = Sonidos.Clip(SoundNames.Splash);

    /// <summary>
    /// These materials are shared by every object built from them, so changing one at run time
    /// recolours them all.
    /// </summary>
    private static readonly Material MatDiamante = new("diamante", Color.FromHex(0x3fe0ff)) { Gloss = 1f, Emission = 0.35f };
    private static readonly Material DiamanteBrillo = new("diamante brillo", Color.FromHex(0xd8fbff)) { Gloss = 1f, Emission = 0.8f };
    private static readonly Material Oro = new("oro", Color.FromHex(0xffcc33)) { Gloss = 0.9f, Emission = 0.2f };
    private static readonly Material Portal = new("portal", Color.FromHex(0xfff2a8)) { Gloss = 0.6f, Emission = 0.9f };
    private static readonly Material PortalFinal = new("portal final", Color.FromHex(0xff7ad9)) { Gloss = 0.6f, Emission = 0.9f };
    private static readonly Material Oscuro = new("cerradura", Color.FromHex(0x2b2233));
    private static readonly Material Cruz = new("cruz salida", Color.FromHex(0xe8231c)) { Emission = 0.5f };
    private static readonly Material Candado = new("candado", Color.FromHex(0xf2c230)) { Gloss = 0.7f };

    /// <summary>The colour of each spell, on its pickup and its button.</summary>
    public static Color ColorDe(Hechizo h) => h.name switch
    {
        "Fire Spell" => Color.FromHex(0xff5a2a),
        "Ice Spell" => Color.FromHex(0x9fe8ff),
        "Sleep Spell" => Color.FromHex(0xa98bff),
        "Water Spell" => Color.FromHex(0x2f8fff),
        "Move Spell" => Color.FromHex(0x7ed957),
        "Break Spell" => Color.FromHex(0xd0803a),
        _ => Color.White,
    };

    /// <summary>The spell each spell-pickup code gives.</summary>
    public static Hechizo? HechizoDe(TiposBloque code) => code switch
    {
        TiposBloque.FIRESPELL => Hechizos.Fuego,
        TiposBloque.SLEEPSPELL => Hechizos.Dormir,
        TiposBloque.ICESPELL => Hechizos.Hielo,
        TiposBloque.MOVABLESPELL => Hechizos.Mover,
        TiposBloque.BREAKSPELL => Hechizos.Romper,
        TiposBloque.WATERSPELL => Hechizos.Agua,
        _ => null,
    };

    /// <summary>
    /// Each code here needs a case in HechizoDe, or building ModelosHechizo throws while the class
    /// initialises. A code listed twice would also throw, as ToDictionary refuses duplicate keys.
    /// </summary>
    public static readonly TiposBloque[] CodigosHechizo =
    [
        TiposBloque.FIRESPELL, TiposBloque.SLEEPSPELL, TiposBloque.ICESPELL,
        TiposBloque.MOVABLESPELL, TiposBloque.BREAKSPELL, TiposBloque.WATERSPELL,
    ];

    private static readonly Model ModeloDiamante = Diamante();
    private static readonly Model ModeloLlave = Llave();
    /// <summary>
    /// Runs Hechizo for each code at class initialisation, so CodigosHechizo must be declared above
    /// it, and the spells in Hechizos must already exist by then.
    /// </summary>
    private static readonly Dictionary<TiposBloque, Model> ModelosHechizo = CodigosHechizo.ToDictionary(c => c, Hechizo);

    /// <summary>The closed exit takes the world's look; the pickups look the same everywhere.</summary>
    public static void Registrar(SLibreriaObjetos lib, DatosNivel.TiposMundo look)
    {
        // SalidaCerrada returns a new model on each call because its frame depends on the look;
        // the entries below store the same instances under every look.
        BibliotecaModelos.Poner(lib, TiposBloque.DESTINY, look, SalidaCerrada(look));
        BibliotecaModelos.Poner(lib, TiposBloque.DIAMOND, look, ModeloDiamante);
        BibliotecaModelos.Poner(lib, TiposBloque.LLAVE, look, ModeloLlave);
        foreach (var (code, model) in ModelosHechizo) BibliotecaModelos.Poner(lib, code, look, model);
    }

    /// <summary>
    /// Gives all grid pickups the same fall times and sounds. The spell stays null for the diamond
    /// and the key. Salida doesn't use this method, so the open exits keep the component's default
    /// fall settings.
    /// </summary>
    private static SLogicaRecogible Logica(SLogicaRecogible.TiposRecogibles tipo, AudioClip sonido, Hechizo? hechizo = null) => new()
    {
        tipoDelRecogible = tipo,
        hechizoRecogido = hechizo,
        sonidoRecoger = sonido,
        tiempoCaida = TiempoCaida,
        tiempoCaidaAgua = TiempoCaidaAgua,
        sonidoCaer = SonidoCaer,
        sonidoCaerAgua = SonidoCaerAgua,
    };

    /// <summary>A pickup in the grid: map element, trigger, and a spinning part that carries the looks.</summary>
    private static (SceneObject Raiz, SceneObject Giro) Base(string nombre, TiposBloque code, float grados)
    {
        var o = Construir.ObjetoDeRejilla(nombre, code);
        o.AddComponent(new TriggerVolume { Size = new Vector3(TamanoTrigger) });
        // Visible pieces go on this child so that they spin and float while the trigger and the
        // shadow, both on the root, stay still.
        var giro = new SceneObject("Giro");
        giro.Transform.SetParent(o.Transform);
        giro.AddComponent(new SGiro { gradosPorSegundo = grados, alturaFlotar = AlturaFlotar, periodoFlotar = PeriodoFlotar });
        Construir.Sombra(o, 0.5f);
        return (o, giro);
    }

    public static Model Diamante() => new("Diamante", () =>
    {
        var (o, giro) = Base("Diamante", TiposBloque.DIAMOND, GiroDiamante);
        Construir.Pieza(giro, "gema", MeshShape.Gem, MatDiamante, Vector3.Zero, new Vector3(0.5f, 0.7f, 0.5f));
        // Raised slightly and turned 45° against the outer gem, so the facets of the two don't
        // line up.
        Construir.Pieza(giro, "brillo", MeshShape.Gem, DiamanteBrillo, new Vector3(0, 0.07f, 0), new Vector3(0.24f, 0.36f, 0.24f), rotacion: Construir.GiroY(45));
        o.AddComponent(Logica(SLogicaRecogible.TiposRecogibles.DIAMANTE, SonidoDiamante));
        return o;
    });

    public static Model Llave() => new("Llave", () =>
    {
        var (o, giro) = Base("Llave", TiposBloque.LLAVE, GiroLlave);
        // A quarter turn about x carries the torus's y axis onto z, so the ring faces sideways
        // instead of up.
        var deLado = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Construir.Pieza(giro, "ojo", MeshShape.Torus, Oro, new Vector3(0, 0.22f, 0), new Vector3(0.34f, 0.34f, 0.34f), rotacion: deLado);
        Construir.Pieza(giro, "cana", MeshShape.Cylinder, Oro, new Vector3(0, -0.1f, 0), new Vector3(0.1f, 0.5f, 0.1f));
        // Both teeth reach out to +x only, starting inside the shaft's 0.05 radius so that no gap
        // shows; the lower one is a little shorter.
        Construir.Pieza(giro, "diente", MeshShape.Cube, Oro, new Vector3(0.09f, -0.22f, 0), new Vector3(0.16f, 0.07f, 0.07f));
        Construir.Pieza(giro, "diente", MeshShape.Cube, Oro, new Vector3(0.08f, -0.32f, 0), new Vector3(0.13f, 0.07f, 0.07f));
        o.AddComponent(Logica(SLogicaRecogible.TiposRecogibles.LLAVE, SonidoLlave));
        return o;
    });

    /// <summary>A spell pickup: an orb in the spell's colour inside a turning ring.</summary>
    public static Model Hechizo(TiposBloque code)
    {
        // Checked when the model is created, not when its builder runs, so a wrong code fails at
        // once.
        var hechizo = HechizoDe(code) ?? throw new ArgumentException($"{code} is not a spell pickup", nameof(code));
        // ColorDe matches the spell's name exactly, so a renamed spell silently turns white here.
        var color = ColorDe(hechizo);
        // Made outside the builder, so all copies of this pickup share one orb and one ring
        // material.
        var orbe = new Material($"hechizo {hechizo.name}", color) { Gloss = 0.8f, Emission = 0.5f };
        var anillo = new Material($"hechizo anillo {hechizo.name}", Color.Lerp(color, Color.White, 0.5f)) { Emission = 0.4f };
        return new Model($"Hechizo {hechizo.name}", () =>
        {
            var (o, giro) = Base($"Hechizo {hechizo.name}", code, GiroHechizo);
            Construir.Pieza(giro, "orbe", MeshShape.Sphere, orbe, Vector3.Zero, new Vector3(0.42f));
            Construir.Pieza(giro, "anillo", MeshShape.Torus, anillo, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f),
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3));
            o.AddComponent(Logica(SLogicaRecogible.TiposRecogibles.HECHIZO, SonidoHechizo, hechizo));
            return o;
        });
    }

    /// <summary>The closed exit: a locked gate that opens when the key is taken.</summary>
    public static Model SalidaCerrada(DatosNivel.TiposMundo look) => new($"Salida cerrada {look}", () =>
    {
        var p = Paleta.De(look);
        var o = Construir.ObjetoDeRejilla("Salida cerrada", TiposBloque.DESTINY);
        // The same key as the lower stone of this look's walls, so the gate shares their material
        // and follows any colour change made to it. If that material already exists, the colour
        // passed here is ignored.
        var marco = ModelosTerreno.MaterialDe("muro", look, p.Muro);
        Construir.Pieza(o, "marco", MeshShape.Cube, marco, Vector3.Zero, Vector3.One);
        // A golden band round the gate and a padlock on top, so it reads as locked from any side.
        Construir.Pieza(o, "banda", MeshShape.Cube, Candado, new Vector3(0, 0.12f, 0), new Vector3(1.03f, 0.14f, 1.03f));
        // The padlock spans y 0.49 to 0.75, sinking 0.01 into the block's top at 0.5 so that it
        // doesn't seem to hover.
        Construir.Pieza(o, "candado", MeshShape.RoundedCube, Candado, new Vector3(0, 0.62f, 0), new Vector3(0.34f, 0.26f, 0.2f));
        Construir.Pieza(o, "arco", MeshShape.Torus, Candado, new Vector3(0, 0.78f, 0), new Vector3(0.2f, 0.2f, 0.2f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        // The padlock's front face lies at z −0.1. The quarter turn puts the cylinder's 0.01
        // thickness along z, so the keyhole spans about −0.106 to −0.096 and just breaks the
        // surface.
        Construir.Pieza(o, "ojo cerradura", MeshShape.Cylinder, Oscuro, new Vector3(0, 0.6f, -0.101f), new Vector3(0.06f, 0.01f, 0.06f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        // Both open exits are handed over, and the component decides which to use. They are
        // declared further down, which works because they are read when the builder runs.
        o.AddComponent(new SLogicaFinalNivel { objetoFinalNivelSalir = SalidaAbierta, objetoFinalFinalSalir = SalidaFinal, sonidoAbrir = Sonidos.Clip(SoundNames.ExitOpen) });
        return o;
    });

    /// <summary>The open exit: a glowing ring over a pad; taking it ends the level.</summary>
    public static readonly Model SalidaAbierta = Salida("Salida abierta", Portal, SLogicaRecogible.TiposRecogibles.FINALNIVEL);

    /// <summary>The game's last exit: the same ring in festive pink; taking it ends the game.</summary>
    public static readonly Model SalidaFinal = Salida("Salida final", PortalFinal, SLogicaRecogible.TiposRecogibles.FINALFINAL);

    /// <summary>
    /// The material is passed by value when SalidaAbierta and SalidaFinal initialise, so Portal and
    /// PortalFinal must be declared above those fields or the builder would capture null.
    /// </summary>
    private static Model Salida(string nombre, Material material, SLogicaRecogible.TiposRecogibles tipo) => new(nombre, () =>
    {
        // Outside the grid: no map element, so it goes with the level through SObjetoNoCreado.
        var o = new SceneObject(nombre) { Tag = Tags.Recogible };
        o.AddComponent(new TriggerVolume { Size = new Vector3(TamanoTrigger) });
        // The pad's top lies at y −0.42 and the cross reaches −0.395, so the red bars stand just
        // clear of it and aren't hidden.
        Construir.Pieza(o, "base", MeshShape.Cylinder, material, new Vector3(0, -0.45f, 0), new Vector3(0.8f, 0.06f, 0.8f));
        // The red X the tutorial tells the player to go to, lying on the pad under the ring.
        foreach (float grados in new[] { 45f, -45f })
            Construir.Pieza(o, "cruz", MeshShape.Cube, Cruz, new Vector3(0, -0.41f, 0), new Vector3(0.78f, 0.03f, 0.16f),
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitY, grados * MathF.PI / 180));
        // Base can't be reused, since it makes a grid object, so the spinning child is set up by
        // hand. Only the ring and gem go on it; pad and cross stay still on the root.
        var giro = new SceneObject("Giro");
        giro.Transform.SetParent(o.Transform);
        giro.AddComponent(new SGiro { gradosPorSegundo = GiroSalida, alturaFlotar = AlturaFlotarSalida, periodoFlotar = PeriodoFlotar });
        Construir.Pieza(giro, "anillo", MeshShape.Torus, material, new Vector3(0, 0.02f, 0), new Vector3(0.7f, 0.7f, 0.7f),
            rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        Construir.Pieza(giro, "estrella", MeshShape.Gem, material, new Vector3(0, 0.02f, 0), new Vector3(0.18f, 0.26f, 0.18f));
        o.AddComponent(new SLogicaRecogible { tipoDelRecogible = tipo, sonidoRecoger = SonidoSalida });
        o.AddComponent(new SObjetoNoCreado());
        return o;
    });
}
