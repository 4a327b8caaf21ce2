using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Models;

/// <summary>Maps each cell code and world look to its model; every model family registers here.</summary>
public static class BibliotecaModelos
{
    /// <summary>Fills a block library with every model known to the game.</summary>
    public static void Configurar(SLibreriaObjetos lib)
    {
        foreach (DatosNivel.TiposMundo look in Enum.GetValues<DatosNivel.TiposMundo>())
        {
            Poner(lib, TiposBloque.FLOOR, look, ModelosTerreno.Suelo(look));
            Poner(lib, TiposBloque.OBSTACLE, look, ModelosTerreno.Muro(look));
            Poner(lib, TiposBloque.LIQUID, look, ModelosTerreno.Agua(look));
            Poner(lib, TiposBloque.ARENA, look, ModelosTerreno.Arena(look));
            Poner(lib, TiposBloque.DECORATIVE, look, ModelosTerreno.Decorado(look));
            ModelosJugador.Registrar(lib, look);
            ModelosBloques.Registrar(lib, look);
            ModelosRecogibles.Registrar(lib, look);
            // Each model family registers its own codes here.
        }
    }

    /// <summary>
    /// Both enums are cast to their numbers and used as indexes, so renumbering a member moves its
    /// slot. Storing a second model for the same code and look replaces the first, which makes the
    /// call order in Configurar decide any overlap.
    /// </summary>
    public static void Poner(SLibreriaObjetos lib, TiposBloque code, DatosNivel.TiposMundo look, Model model) =>
        lib.Libreria[(int)code].modelosPorMundo[(int)look] = model;
}
