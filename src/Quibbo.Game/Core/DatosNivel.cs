namespace Quibbo.Game.Core;

/// <summary>One level: its world look, its size and the code of every cell. Shared and read-only once built.</summary>
public sealed class DatosNivel
{
    public enum TiposMundo
    {
        FOREST = 0,
        DESERT = 1,
        CAVE = 2,
        JUNGLE = 3,
    }

    public DatosNivel(TiposMundo tipoMundo, int[] tamanoNivel, int[][][] contenidoNivel, string nombre = "")
    {
        this.tipoMundo = tipoMundo;
        this.tamanoNivel = tamanoNivel;
        this.contenidoNivel = contenidoNivel;
        Nombre = nombre;
    }

    public TiposMundo tipoMundo { get; }

    /// <summary>sizeX, sizeY (height layers), sizeZ.</summary>
    public int[] tamanoNivel { get; }

    /// <summary>Cell codes indexed [y][x][z].</summary>
    public int[][][] contenidoNivel { get; }

    /// <summary>Where the level came from (its file name), for messages.</summary>
    public string Nombre { get; }

    public int SizeX => tamanoNivel[0];
    public int SizeY => tamanoNivel[1];
    public int SizeZ => tamanoNivel[2];

    public int Codigo(int x, int y, int z) => contenidoNivel[y][x][z];

    /// <summary>How many cells hold the code.</summary>
    public int Contar(int code)
    {
        int n = 0;
        foreach (var layer in contenidoNivel)
            foreach (var row in layer)
                foreach (var c in row)
                    if (c == code) n++;
        return n;
    }
}
