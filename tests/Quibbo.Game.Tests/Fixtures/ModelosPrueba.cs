using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.Tests.Fixtures;

/// <summary>Plain grid objects for tests: the tag and flags of the block table, and no behaviour at all.</summary>
public static class ModelosPrueba
{
    /// <summary>A model carrying only a map element with the code's tag and flags.</summary>
    public static Model Simple(TiposBloque code) => new($"Simple {code}", () => Construir.ObjetoDeRejilla($"{code}", code));

    /// <summary>A model with no map element: it is built but the grid never sees it.</summary>
    public static Model SinElemento(string nombre = "Sin elemento") => new(nombre, () => new SceneObject(nombre));

    /// <summary>Replaces every code of the block table, in every look, by its plain object.</summary>
    public static void Simples(SLibreriaObjetos lib)
    {
        foreach (var (code, _) in TablaBloques.Todas)
            foreach (DatosNivel.TiposMundo look in Enum.GetValues<DatosNivel.TiposMundo>())
                BibliotecaModelos.Poner(lib, code, look, Simple(code));
    }

    /// <summary>Fills only the entries no model family has registered yet.</summary>
    public static void CompletarHuecos(SLibreriaObjetos lib)
    {
        foreach (var (code, _) in TablaBloques.Todas)
            foreach (DatosNivel.TiposMundo look in Enum.GetValues<DatosNivel.TiposMundo>())
                if (lib.ObjetoDeLibreria(code, look) == null) BibliotecaModelos.Poner(lib, code, look, Simple(code));
    }
}
