using Quibbo.Engine.Core;

namespace Quibbo.Game.Core;

/// <summary>The block library: one model per cell code and world look.</summary>
public sealed class SLibreriaObjetos : Component
{
    public const int Entradas = 50;

    /// <summary>One library entry: the code it stands for and its model per world look.</summary>
    public sealed class InfoBloque(TiposBloque tipoBloque)
    {
        public TiposBloque tipoBloque { get; } = tipoBloque;
        public Model?[] modelosPorMundo { get; } = new Model?[4];
    }

    public InfoBloque[] Libreria { get; } = Enumerable.Range(0, Entradas).Select(i => new InfoBloque((TiposBloque)i)).ToArray();

    public Model? ObjetoDeLibreria(int indiceObjeto, DatosNivel.TiposMundo tipoMundoEstetica) =>
        indiceObjeto < 0 || indiceObjeto >= Entradas || (int)tipoMundoEstetica < 0 || (int)tipoMundoEstetica > 3 ? null : Libreria[indiceObjeto].modelosPorMundo[(int)tipoMundoEstetica];

    public Model? ObjetoDeLibreria(TiposBloque tipoDeBloque, DatosNivel.TiposMundo tipoMundoEstetica) =>
        ObjetoDeLibreria((int)tipoDeBloque, tipoMundoEstetica);
}
