using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>Floors, walls, water, sand and decoration for each world look.</summary>
public static class ModelosTerreno
{
    private static readonly Dictionary<(string, DatosNivel.TiposMundo), Material> Materiales = new();

    /// <summary>Blocks carry a static contact volume so that shots meet them; static volumes cost nothing per frame.</summary>
    private static SceneObject ConVolumen(SceneObject o)
    {
        o.AddComponent(new TriggerVolume { Static = true, Size = new Vector3(0.8f, 0.8f, 0.8f) });
        return o;
    }

    /// <summary>One shared material per part and look, so a whole level's floor can change colour at once.</summary>
    public static Material MaterialDe(string parte, DatosNivel.TiposMundo look, Color color)
    {
        if (!Materiales.TryGetValue((parte, look), out var m))
        {
            m = new Material($"{parte} {look}", color);
            Materiales[(parte, look)] = m;
        }
        return m;
    }

    /// <summary>A material of its own kind, also kept per part and look.</summary>
    private static Material MaterialDe(string parte, DatosNivel.TiposMundo look, Color color, float gloss, float emision)
    {
        var m = MaterialDe(parte, look, color);
        m.Gloss = gloss;
        m.Emission = emision;
        return m;
    }

    private static SceneObject Tono(SceneObject pieza)
    {
        pieza.AddComponent<STonoCubo>();
        return pieza;
    }

    /// <summary>
    /// A block of earth under a slab of its top (grass, sand, stone or moss). The slab's bevelled
    /// edges draw the grid on the floor; one small ornament may sit on an open top.
    /// </summary>
    private static SceneObject Losa(SceneObject o, DatosNivel.TiposMundo look, string parte, Color tierra, Color tope, bool adorno)
    {
        Tono(Construir.Pieza(o, "cuerpo", MeshShape.Cube, MaterialDe(parte + " tierra", look, tierra), new Vector3(0, -0.09f, 0), new Vector3(1, 0.82f, 1), estatica: true));
        Tono(Construir.Pieza(o, "tope", MeshShape.Cube, MaterialDe(parte, look, tope), new Vector3(0, 0.41f, 0), new Vector3(0.95f, 0.18f, 0.95f), estatica: true));
        var dressing = o.AddComponent(new SAdornoCelda());
        if (adorno) dressing.adorno = Adorno(o, look);
        return o;
    }

    /// <summary>The ornament of a floor top: a grass tuft, a desert pebble, a glowing crystal, a fern.</summary>
    private static MeshRenderer Adorno(SceneObject o, DatosNivel.TiposMundo look)
    {
        var p = Paleta.De(look);
        var m = MaterialDe("adorno", look, p.Adorno, 0.3f, p.AdornoBrillo);
        var pieza = look switch
        {
            DatosNivel.TiposMundo.DESERT => Construir.Pieza(o, "adorno", MeshShape.Gem, m, new Vector3(0, 0.52f, 0), new Vector3(0.22f, 0.1f, 0.17f), estatica: true),
            DatosNivel.TiposMundo.CAVE => Construir.Pieza(o, "adorno", MeshShape.Gem, m, new Vector3(0, 0.63f, 0), new Vector3(0.15f, 0.36f, 0.15f), estatica: true,
                rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f)),
            DatosNivel.TiposMundo.JUNGLE => Construir.Pieza(o, "adorno", MeshShape.Gem, m, new Vector3(0, 0.54f, 0), new Vector3(0.44f, 0.1f, 0.16f), estatica: true),
            _ => Construir.Pieza(o, "adorno", MeshShape.Gem, m, new Vector3(0, 0.55f, 0), new Vector3(0.27f, 0.12f, 0.27f), estatica: true),
        };
        var r = pieza.GetComponent<MeshRenderer>()!;
        // Not shaded by layer: flowers and crystals stay bright on every level of the map.
        r.Visible = false;
        return r;
    }

    public static Model Suelo(DatosNivel.TiposMundo look) => new($"Suelo {look}", () =>
    {
        var p = Paleta.De(look);
        var o = ConVolumen(Construir.ObjetoDeRejilla("Suelo", TiposBloque.FLOOR));
        return Losa(o, look, "suelo", p.Tierra, p.Suelo, adorno: true);
    });

    /// <summary>Two stacked, bevelled stones; moss (or a sand drift, or a rock lip) on top where the top is open.</summary>
    public static Model Muro(DatosNivel.TiposMundo look) => new($"Muro {look}", () =>
    {
        var p = Paleta.De(look);
        var o = ConVolumen(Construir.ObjetoDeRejilla("Muro", TiposBloque.OBSTACLE));
        Tono(Construir.Pieza(o, "cuerpo", MeshShape.RoundedCube, MaterialDe("muro", look, p.Muro), new Vector3(0, -0.25f, 0), new Vector3(1, 0.5f, 1), estatica: true));
        Tono(Construir.Pieza(o, "piedra", MeshShape.RoundedCube, MaterialDe("muro alto", look, p.Muro.Scaled(1.08f)), new Vector3(0, 0.22f, 0), new Vector3(0.94f, 0.46f, 0.94f), estatica: true,
            rotacion: Construir.GiroY(3)));
        var capa = Tono(Construir.Pieza(o, "capa", MeshShape.RoundedCube, MaterialDe("muro capa", look, p.MuroCapa), new Vector3(0, 0.455f, 0), new Vector3(0.86f, 0.09f, 0.86f), estatica: true));
        var r = capa.GetComponent<MeshRenderer>()!;
        r.Visible = false;
        o.AddComponent(new SAdornoCelda { cubierta = [r] });
        return o;
    });

    public static Model Agua(DatosNivel.TiposMundo look) => new($"Agua {look}", () =>
    {
        var p = Paleta.De(look);
        var o = Construir.ObjetoDeRejilla("Agua", TiposBloque.LIQUID);
        var material = MaterialDe("agua", look, p.Agua);
        // A translucent body with a paler film on top, so the surface reads even where the floor below is dark.
        Construir.Pieza(o, "superficie", MeshShape.Cube, material, new Vector3(0, -0.11f, 0), new Vector3(1, 0.78f, 1), estatica: true);
        Construir.Pieza(o, "brillo", MeshShape.Cube, MaterialDe("agua brillo", look, Color.Lerp(p.Agua, Color.White, 0.6f).WithAlpha(0.42f)),
            new Vector3(0, 0.29f, 0), new Vector3(0.98f, 0.02f, 0.98f), estatica: true);
        var normal = p.Agua;
        o.AddComponent(new sAgua
        {
            agua = material,
            normal = normal,
            hechizo = Color.FromHex(0xd8f6ff, 0.97f),
            transicion1 = Color.Lerp(Color.FromHex(0xd8f6ff, 0.97f), normal, 1 / 6f),
            transicion2 = Color.Lerp(Color.FromHex(0xd8f6ff, 0.97f), normal, 2 / 6f),
            transicion3 = Color.Lerp(Color.FromHex(0xd8f6ff, 0.97f), normal, 3 / 6f),
            transicion4 = Color.Lerp(Color.FromHex(0xd8f6ff, 0.97f), normal, 4 / 6f),
            transicion5 = Color.Lerp(Color.FromHex(0xd8f6ff, 0.97f), normal, 5 / 6f),
        });
        return o;
    });

    public static Model Arena(DatosNivel.TiposMundo look) => new($"Arena {look}", () =>
    {
        var p = Paleta.De(look);
        var o = ConVolumen(Construir.ObjetoDeRejilla("Arena", TiposBloque.ARENA));
        return Losa(o, look, "arena", p.Arena.Scaled(0.84f), p.Arena, adorno: false);
    });

    /// <summary>The scenery of each look: a fir in the forest, a cactus in the desert, a crystal spire in the cave, a palm in the jungle.</summary>
    public static Model Decorado(DatosNivel.TiposMundo look) => new($"Decorado {look}", () =>
    {
        var p = Paleta.De(look);
        var o = ConVolumen(Construir.ObjetoDeRejilla("Decorado", TiposBloque.DECORATIVE));
        var hoja = MaterialDe("copa", look, p.Decorado, 0.2f, 0);
        var hojaClara = MaterialDe("copa clara", look, p.Decorado.Scaled(1.18f), 0.2f, 0);
        var segundo = MaterialDe("tronco", look, p.DecoradoSegundo, 0.1f, 0);
        switch (look)
        {
            case DatosNivel.TiposMundo.DESERT:
                // A squat barrel cactus with a flower, and a small one beside it: they read from above as well as from the side.
                Construir.Pieza(o, "tronco", MeshShape.Cylinder, hoja, new Vector3(0.04f, -0.24f, 0.02f), new Vector3(0.46f, 0.52f, 0.46f), estatica: true);
                Construir.Pieza(o, "copa", MeshShape.Sphere, hoja, new Vector3(0.04f, 0.02f, 0.02f), new Vector3(0.46f, 0.3f, 0.46f), estatica: true);
                Construir.Pieza(o, "brazo", MeshShape.Cylinder, hojaClara, new Vector3(0.3f, -0.06f, 0.02f), new Vector3(0.14f, 0.3f, 0.14f), estatica: true,
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
                Construir.Pieza(o, "hijo", MeshShape.Sphere, hojaClara, new Vector3(-0.27f, -0.38f, -0.2f), new Vector3(0.24f, 0.26f, 0.24f), estatica: true);
                Construir.Pieza(o, "flor", MeshShape.Gem, MaterialDe("flor", look, p.DecoradoSegundo, 0.3f, 0.3f), new Vector3(0.04f, 0.18f, 0.02f), new Vector3(0.18f, 0.1f, 0.18f), estatica: true);
                break;
            case DatosNivel.TiposMundo.CAVE:
                Construir.Pieza(o, "tronco", MeshShape.Cone, MaterialDe("estalagmita", look, p.Muro.Scaled(1.15f), 0.2f, 0), new Vector3(-0.2f, -0.16f, -0.16f), new Vector3(0.34f, 0.68f, 0.34f), estatica: true);
                var cristal = MaterialDe("cristal", look, p.Decorado, 0.9f, 0.55f);
                var punta = MaterialDe("cristal claro", look, p.DecoradoSegundo, 0.9f, 0.65f);
                Construir.Pieza(o, "cristal", MeshShape.Gem, cristal, new Vector3(0.12f, -0.02f, 0.06f), new Vector3(0.32f, 0.96f, 0.32f), estatica: true,
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
                Construir.Pieza(o, "cristal", MeshShape.Gem, punta, new Vector3(-0.2f, -0.24f, 0.2f), new Vector3(0.2f, 0.56f, 0.2f), estatica: true,
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f));
                Construir.Pieza(o, "cristal", MeshShape.Gem, cristal, new Vector3(0.1f, -0.34f, -0.24f), new Vector3(0.13f, 0.34f, 0.13f), estatica: true,
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f));
                break;
            case DatosNivel.TiposMundo.JUNGLE:
                Construir.Pieza(o, "tronco", MeshShape.Cylinder, segundo, new Vector3(0, -0.27f, 0), new Vector3(0.15f, 0.48f, 0.15f), estatica: true,
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.1f));
                Construir.Pieza(o, "tronco", MeshShape.Cylinder, segundo, new Vector3(0.05f, 0.14f, 0), new Vector3(0.12f, 0.4f, 0.12f), estatica: true,
                    rotacion: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.22f));
                for (int i = 0; i < 6; i++)
                {
                    var giro = Construir.GiroY(i * 60 + 15) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f);
                    Construir.Pieza(o, "hoja", MeshShape.Gem, i % 2 == 0 ? hoja : hojaClara, new Vector3(0.1f, 0.36f, 0) + Vector3.Transform(new Vector3(0.24f, 0, 0), giro),
                        new Vector3(0.54f, 0.05f, 0.18f), estatica: true, rotacion: giro);
                }
                Construir.Pieza(o, "helecho", MeshShape.Cone, MaterialDe("helecho", look, p.Decorado.Scaled(1.1f), 0.2f, 0), new Vector3(0, -0.4f, 0), new Vector3(0.6f, 0.2f, 0.6f), estatica: true);
                break;
            default:
                Construir.Pieza(o, "tronco", MeshShape.Cylinder, segundo, new Vector3(0, -0.34f, 0), new Vector3(0.17f, 0.34f, 0.17f), estatica: true);
                // Faceted tiers, each turned from the one below: a low-poly fir that reads from above too.
                Construir.Pieza(o, "copa", MeshShape.Gem, hoja, new Vector3(0, -0.04f, 0), new Vector3(0.9f, 0.64f, 0.9f), estatica: true);
                Construir.Pieza(o, "copa", MeshShape.Gem, hojaClara, new Vector3(0, 0.26f, 0), new Vector3(0.66f, 0.52f, 0.66f), estatica: true, rotacion: Construir.GiroY(45));
                Construir.Pieza(o, "copa", MeshShape.Gem, hoja, new Vector3(0, 0.52f, 0), new Vector3(0.42f, 0.44f, 0.42f), estatica: true);
                break;
        }
        return o;
    });
}
