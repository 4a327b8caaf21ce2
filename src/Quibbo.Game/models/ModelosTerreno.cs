/*
 * Builds the models of the five basic terrain blocks for a given world look.
 * BibliotecaModelos.Configurar calls each factory once per look and stores the result in the
 * library under its cell code. A factory takes its colours from Paleta, its tag and flags from the
 * block table through Construir.ObjetoDeRejilla, and its materials from MaterialDe. The Materiales
 * cache is the state they share, so blocks with the same part and look are given one Material.
 */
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
        // The key leaves out the colour: the first call for a part and look fixes it, and a later
        // call with another colour gets the stored material unchanged.
        if (!Materiales.TryGetValue((parte, look), out var m))
        {
            m = new Material($"{parte} {look}", color);
            Materiales[(parte, look)] = m;
        }
        return m;
    }

    public static Model Suelo(DatosNivel.TiposMundo look) => new($"Suelo {look}", () =>
    {
        var p = Paleta.De(look);
        var o = ConVolumen(Construir.ObjetoDeRejilla("Suelo", TiposBloque.FLOOR));
        // STonoCubo goes on the child that Pieza returns, beside its MeshRenderer, not on the root
        // that holds the map element.
        Construir.Pieza(o, "cuerpo", MeshShape.Cube, MaterialDe("suelo", look, p.Suelo), Vector3.Zero, Vector3.One, estatica: true).AddComponent<STonoCubo>();
        return o;
    });

    public static Model Muro(DatosNivel.TiposMundo look) => new($"Muro {look}", () =>
    {
        var p = Paleta.De(look);
        var o = ConVolumen(Construir.ObjetoDeRejilla("Muro", TiposBloque.OBSTACLE));
        Construir.Pieza(o, "cuerpo", MeshShape.Cube, MaterialDe("muro", look, p.Muro), Vector3.Zero, Vector3.One, estatica: true).AddComponent<STonoCubo>();
        return o;
    });

    public static Model Agua(DatosNivel.TiposMundo look) => new($"Agua {look}", () =>
    {
        var p = Paleta.De(look);
        var o = Construir.ObjetoDeRejilla("Agua", TiposBloque.LIQUID);
        var material = MaterialDe("agua", look, p.Agua);
        // The surface spans -0.5 to 0.3 for a unit cube, so water sits 0.2 below the top of a full
        // block.
        Construir.Pieza(o, "superficie", MeshShape.Cube, material, new Vector3(0, -0.1f, 0), new Vector3(1, 0.8f, 1));
        var normal = p.Agua;
        // The steps run from the spell colour back to normal in sixths, so transicion3 is the
        // halfway mix. The f suffix matters: 1 / 6 in integers would be 0.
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
        Construir.Pieza(o, "cuerpo", MeshShape.Cube, MaterialDe("arena", look, p.Arena), Vector3.Zero, Vector3.One, estatica: true).AddComponent<STonoCubo>();
        return o;
    });

    public static Model Decorado(DatosNivel.TiposMundo look) => new($"Decorado {look}", () =>
    {
        var p = Paleta.De(look);
        var o = ConVolumen(Construir.ObjetoDeRejilla("Decorado", TiposBloque.DECORATIVE));
        // The trunk borrows the wall colour but has its own cache key, so recolouring the wall
        // material leaves trunks alone.
        Construir.Pieza(o, "tronco", MeshShape.Cylinder, MaterialDe("tronco", look, p.Muro), new Vector3(0, -0.2f, 0), new Vector3(0.25f, 0.6f, 0.25f), estatica: true);
        Construir.Pieza(o, "copa", MeshShape.Cone, MaterialDe("copa", look, p.Decorado), new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.7f, 0.8f), estatica: true);
        return o;
    });
}
