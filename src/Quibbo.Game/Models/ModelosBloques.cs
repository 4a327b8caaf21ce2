/*
 * Describes the pushable rock and the lift, and registers both for one world look at a time.
 * Registrar is called by BibliotecaModelos and stores its models through that class's Poner. Each
 * model is a name and a delegate that builds a new object tree: a grid object, its mesh pieces and
 * its behaviour. Both get that behaviour from Logica, so they share the same times and sounds.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>The pushable rock and the lift. Every tuning number of the blocks is here.</summary>
public static class ModelosBloques
{
    /// <summary>
    /// These times reach the rock and the lift through Logica, so changing one changes both blocks.
    /// The ice cube creates its own SLogicaObstaculo and does not read them.
    /// </summary>
    public const float TiempoCaida = 0.15f;
    public const float TiempoCaidaAgua = 0.5f;
    public const float TiempoAscensoAscensor = 0.4f;
    public const float TiempoDescensoAscensor = 0.4f;

    public static readonly AudioClip SonidoMovimiento = Sonidos.Clip(SoundNames.Push);
    public static readonly AudioClip SonidoCaer = Sonidos.Clip(SoundNames.Land);
    public static readonly AudioClip SonidoCaerAgua = Sonidos.Clip(SoundNames.Splash);
    public static readonly AudioClip SonidoAscensor = Sonidos.Clip(SoundNames.Lift);

    /// <summary>
    /// The lift's stripes and arrows keep these colours in each world; only its body follows the
    /// palette.
    /// </summary>
    private static readonly Color ColorRayas = Color.FromHex(0xf2c230);
    private static readonly Color ColorOscuro = Color.FromHex(0x2b2b33);
    private static readonly Color ColorFlecha = Color.FromHex(0xfff3c0);

    public static void Registrar(SLibreriaObjetos lib, DatosNivel.TiposMundo look)
    {
        BibliotecaModelos.Poner(lib, TiposBloque.MOVING, look, Roca(look));
        BibliotecaModelos.Poner(lib, TiposBloque.LIFT, look, Ascensor(look));
    }

    /// <summary>
    /// Returns a new component on each call, so no two blocks share one; the clips it points to are
    /// shared.
    /// </summary>
    private static SLogicaObstaculo Logica() => new()
    {
        tiempoCaida = TiempoCaida,
        tiempoCaidaAgua = TiempoCaidaAgua,
        tiempoAscenso = TiempoAscensoAscensor,
        tiempoDescenso = TiempoDescensoAscensor,
        sonidoMovimiento = SonidoMovimiento,
        sonidoCaer = SonidoCaer,
        sonidoCaerAgua = SonidoCaerAgua,
        sonidoAscensor = SonidoAscensor,
    };

    /// <summary>The pushable rock: a rounded stone block with a few knobs, so it reads apart from the walls.</summary>
    public static Model Roca(DatosNivel.TiposMundo look) => new($"Roca {look}", () =>
    {
        var p = Paleta.De(look);
        var o = Construir.ObjetoDeRejilla("Roca", TiposBloque.MOVING);
        var roca = ModelosTerreno.MaterialDe("roca", look, p.Roca);
        // The knobs use the palette's rock colour scaled by 0.78, so they follow the look along
        // with the body.
        var vetas = ModelosTerreno.MaterialDe("roca vetas", look, p.Roca.Scaled(0.78f));
        Construir.Pieza(o, "cuerpo", MeshShape.RoundedCube, roca, Vector3.Zero, new Vector3(0.94f));
        // The knobs are half sunk in the body. With meshes one unit wide, the body's face lies at
        // 0.47, and a knob centred at 0.44 with depth 0.1 reaches 0.49, so it shows by 0.02.
        Construir.Pieza(o, "veta", MeshShape.Sphere, vetas, new Vector3(0.25f, 0.2f, -0.44f), new Vector3(0.22f, 0.16f, 0.1f));
        Construir.Pieza(o, "veta", MeshShape.Sphere, vetas, new Vector3(-0.2f, -0.18f, 0.44f), new Vector3(0.26f, 0.14f, 0.1f));
        Construir.Pieza(o, "veta", MeshShape.Sphere, vetas, new Vector3(0.44f, -0.1f, 0.15f), new Vector3(0.1f, 0.18f, 0.24f));
        Construir.Pieza(o, "veta", MeshShape.Sphere, vetas, new Vector3(-0.44f, 0.15f, -0.1f), new Vector3(0.1f, 0.2f, 0.2f));
        Construir.Pieza(o, "veta", MeshShape.Sphere, vetas, new Vector3(0.05f, 0.45f, 0.1f), new Vector3(0.28f, 0.08f, 0.22f));
        o.AddComponent(Logica());
        return o;
    });

    /// <summary>The lift: a dark platform with a striped top and an arrow pointing up.</summary>
    public static Model Ascensor(DatosNivel.TiposMundo look) => new($"Ascensor {look}", () =>
    {
        var p = Paleta.De(look);
        var o = Construir.ObjetoDeRejilla("Ascensor", TiposBloque.LIFT);
        var base_ = ModelosTerreno.MaterialDe("ascensor", look, p.Muro.Scaled(0.7f));
        var rayas = ModelosTerreno.MaterialDe("ascensor rayas", look, ColorRayas);
        var oscuro = ModelosTerreno.MaterialDe("ascensor oscuro", look, ColorOscuro);
        var flecha = new Material("ascensor flecha", ColorFlecha) { Emission = 0.6f };
        Construir.Pieza(o, "cuerpo", MeshShape.Cube, base_, Vector3.Zero, new Vector3(0.96f, 1f, 0.96f));
        // The cap is wider than the body (0.98 against 0.96) and, with unit meshes, its top at
        // 0.51 clears the body's at 0.5, so the two surfaces do not coincide.
        Construir.Pieza(o, "tapa", MeshShape.Cube, rayas, new Vector3(0, 0.47f, 0), new Vector3(0.98f, 0.08f, 0.98f));
        for (int i = -1; i <= 1; i++)
            Construir.Pieza(o, "raya", MeshShape.Cube, oscuro, new Vector3(i * 0.3f, 0.515f, 0), new Vector3(0.1f, 0.02f, 0.98f));
        // One arrow per side. The position comes from cara and the turn only orients the piece, so
        // the two must agree: a quarter turn puts the thin z side along x, as the faces at x =
        // ±0.49 need.
        foreach (var (cara, giro) in new[] { (new Vector3(0, 0, -0.49f), 0f), (new Vector3(0, 0, 0.49f), 180f), (new Vector3(0.49f, 0, 0), 270f), (new Vector3(-0.49f, 0, 0), 90f) })
        {
            Construir.Pieza(o, "flecha", MeshShape.Cone, flecha, cara + new Vector3(0, 0.12f, 0), new Vector3(0.3f, 0.22f, 0.04f), rotacion: Construir.GiroY(giro));
            // With centred unit meshes the shaft spans -0.25 to 0.01 in height and the head 0.01
            // to 0.23, so they just meet; move or resize them together.
            Construir.Pieza(o, "asta", MeshShape.Cube, flecha, cara + new Vector3(0, -0.12f, 0), new Vector3(0.1f, 0.26f, 0.04f), rotacion: Construir.GiroY(giro));
        }
        // The lift carries the common obstacle logic as well as its own component.
        o.AddComponent(Logica());
        o.AddComponent(new SLogicaAscensor());
        return o;
    });
}
