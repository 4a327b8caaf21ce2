/*
 * Describes the ice cube and the plank bridge as models whose delegates build a new object tree
 * per call. The cube is a single ready-made model that takes no cell code, while Puente makes one
 * for the code it is given and reads that code's tag and flags from the block table. Both attach
 * their behaviour last, because the components are handed parts built before them. The materials
 * are static and shared by the objects built here.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>The ice cube that holds a frozen enemy, and the bridges that wear out under the hero.</summary>
public static class ModelosBloquesEnemigos
{
    private static readonly Material Hielo = new("hielo", Color.FromHex(0xbfe9ff, 0.72f)) { Gloss = 1f, Emission = 0.15f };
    private static readonly Material HieloBorde = new("hielo borde", Color.FromHex(0xf4fcff, 0.95f)) { Gloss = 1f, Emission = 0.5f };
    private static readonly Material HieloNucleo = new("hielo nucleo", Color.FromHex(0xe6f8ff, 0.35f)) { Emission = 0.3f };
    private static readonly Material Poste = new("poste", Color.FromHex(0x6e4a28));
    private static readonly Material Tabla = new("tabla", Color.FromHex(0xa8743e));
    private static readonly Material TablaRota = new("tabla rota", Color.FromHex(0x7a522b));
    private static readonly Material Cuerda = new("cuerda", Color.FromHex(0xd9c08a));

    /// <summary>A pushable block of ice: it falls and sinks like a rock, and lets its enemy out when it thaws.</summary>
    public static readonly Model CuboHielo = new("Cubo de hielo", () =>
    {
        var o = new SceneObject("Cubo de hielo") { Tag = Tags.Obstaculo };
        // The flags are written out here instead of read from the block table, so a change to the
        // rock's row does not reach the cube. Flags left out keep their defaults.
        o.AddComponent(new SElementoMapa { moves = true, blocks = true, walkable = true, falls = true, explodes = true });
        // One Animator serves both the procedural animation and the cube's own logic below.
        var anim = o.AddComponent(new Animator());
        var cuerpo = Construir.Pieza(o, "hielo", MeshShape.RoundedCube, Hielo, Vector3.Zero, Vector3.One * 0.96f);
        // A frosty core and glints on the edges facing the light, so the cube reads as ice, not glass.
        Construir.Pieza(cuerpo, "nucleo", MeshShape.Gem, HieloNucleo, new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.6f, 0.5f), rotacion: Construir.GiroY(20));
        // The glints and the core hang from cuerpo, not from the root, so they follow the piece
        // the animator is given. Their numbers are therefore scaled by 0.96: a glint at -0.49 sits
        // at about -0.47 from the cube's centre.
        Construir.Pieza(cuerpo, "brillo", MeshShape.Cube, HieloBorde, new Vector3(-0.22f, 0.34f, -0.49f), new Vector3(0.34f, 0.07f, 0.03f));
        Construir.Pieza(cuerpo, "brillo", MeshShape.Cube, HieloBorde, new Vector3(-0.36f, 0.3f, -0.49f), new Vector3(0.07f, 0.2f, 0.03f));
        Construir.Pieza(cuerpo, "brillo", MeshShape.Cube, HieloBorde, new Vector3(-0.49f, 0.3f, 0.2f), new Vector3(0.03f, 0.07f, 0.3f));
        Construir.Pieza(cuerpo, "brillo", MeshShape.Cube, HieloBorde, new Vector3(0.15f, 0.49f, -0.15f), new Vector3(0.4f, 0.03f, 0.07f), rotacion: Construir.GiroY(45));
        o.AddComponent(new SAnimadorProcedural { animador = anim, objetivo = cuerpo.Transform });
        // Created without the times and sounds that ModelosBloques sets, so it keeps the values of
        // the class itself.
        o.AddComponent(new SLogicaObstaculo());
        o.AddComponent(new SLogicaCuboHielo { anim = anim, sonidoRoturaHielo = Sonidos.Clip(SoundNames.IceBreak) });
        return o;
    });

    /// <summary>A bridge of planks; along x for code 46, along z for code 47.</summary>
    public static Model Puente(TiposBloque code, int cruces = 2) => new($"Puente {code}", () =>
    {
        var o = Construir.ObjetoDeRejilla("Puente", code);
        // Only PUENTEV gets the quarter turn; any other code stays along x. The turn goes on the
        // two child trees, leaving the grid object itself unrotated.
        var giro = code == TiposBloque.PUENTEV ? Construir.GiroY(90) : Quaternion.Identity;
        var entero = new SceneObject("entero");
        entero.Transform.SetParent(o.Transform);
        entero.Transform.LocalRotation = giro;
        // The four planks sit at x = -0.375, -0.125, 0.125 and 0.375. Being 0.22 wide on a step of
        // 0.25, they leave gaps of 0.03 and fill the cell almost to its edges.
        for (int i = 0; i < 4; i++)
            Construir.Pieza(entero, "tabla", MeshShape.Cube, Tabla, new Vector3(-0.375f + i * 0.25f, 0.42f, 0), new Vector3(0.22f, 0.08f, 0.9f), estatica: true);
        foreach (var lado in new[] { -0.46f, 0.46f })
        {
            Construir.Pieza(entero, "cuerda", MeshShape.Cube, Cuerda, new Vector3(0, 0.47f, lado), new Vector3(1f, 0.04f, 0.04f), estatica: true);
            foreach (var x in new[] { -0.46f, 0.46f })
                Construir.Pieza(entero, "poste", MeshShape.Cube, Poste, new Vector3(x, 0.46f, lado), new Vector3(0.07f, 0.16f, 0.07f), estatica: true);
        }
        // The worn bridge is a second full tree in the same place, with the same turn, so it can
        // stand in for the first without any realignment.
        var roto = new SceneObject("roto");
        roto.Transform.SetParent(o.Transform);
        roto.Transform.LocalRotation = giro;
        Construir.Pieza(roto, "tabla", MeshShape.Cube, TablaRota, new Vector3(-0.375f, 0.4f, 0.05f), new Vector3(0.22f, 0.08f, 0.7f), estatica: true, rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f));
        Construir.Pieza(roto, "tabla", MeshShape.Cube, TablaRota, new Vector3(0.375f, 0.38f, -0.1f), new Vector3(0.22f, 0.08f, 0.6f), estatica: true, rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f));
        // Three planks remain, at the first, third and fourth positions; the splinter near x =
        // -0.13 marks where the second was.
        Construir.Pieza(roto, "tabla", MeshShape.Cube, Tabla, new Vector3(0.125f, 0.42f, 0.2f), new Vector3(0.22f, 0.08f, 0.45f), estatica: true);
        // Cracked: the planks sag and split, and the ropes hang slack.
        Construir.Pieza(roto, "astilla", MeshShape.Gem, TablaRota, new Vector3(-0.13f, 0.37f, -0.3f), new Vector3(0.16f, 0.05f, 0.22f), estatica: true, rotacion: Construir.GiroY(30));
        foreach (var lado in new[] { -0.46f, 0.46f })
        {
            // The ropes tilt in opposite directions, by 0.06 radians. Over half a cell that moves
            // each end about 0.03 up or down from 0.43.
            Construir.Pieza(roto, "cuerda", MeshShape.Cube, Cuerda, new Vector3(0, 0.43f, lado), new Vector3(1f, 0.04f, 0.04f),
                estatica: true, rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lado > 0 ? 0.06f : -0.06f));
            foreach (var x in new[] { -0.46f, 0.46f })
                Construir.Pieza(roto, "poste", MeshShape.Cube, Poste, new Vector3(x, 0.46f, lado), new Vector3(0.07f, 0.16f, 0.07f), estatica: true);
        }
        // Both trees are handed over as built, with neither hidden here. The value of cruces
        // becomes vidasMaximas, so a bridge with another endurance needs only a different argument
        // to Puente.
        o.AddComponent(new sLogicaPuente
        {
            vidasMaximas = cruces,
            modeloEntero = entero,
            modeloRoto = roto,
            sonidoRomper = Sonidos.Clip(SoundNames.BridgeBreak),
            sonidoCrujir = Sonidos.Clip(SoundNames.BridgeCreak),
        });
        return o;
    });
}
