using System.Numerics;

namespace Quibbo.Game.Hints;

/// <summary>All hints of one level, in the scene space the map builds its cells in (one unit per cell).</summary>
public sealed class PistasNivel
{
    public static readonly PistasNivel Vacia = new([], [], []);

    public PistasNivel(IReadOnlyList<PistaOrden> ordenDiamantes, IReadOnlyList<PistaHechizo> lugarHechizos, IReadOnlyList<Vector3> lugarCubos)
    {
        this.ordenDiamantes = ordenDiamantes;
        this.lugarHechizos = lugarHechizos;
        this.lugarCubos = lugarCubos;
    }

    public IReadOnlyList<PistaOrden> ordenDiamantes { get; }
    public IReadOnlyList<PistaHechizo> lugarHechizos { get; }
    public IReadOnlyList<Vector3> lugarCubos { get; }
}
