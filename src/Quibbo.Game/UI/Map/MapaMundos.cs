using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Map;

/// <summary>What the world maps share: the worlds' names and which levels are built into the game.</summary>
public static class MapaMundos
{
    public const int NivelesPorArea = 20;
    public const string TextoEnConstruccion = "Under construction";

    /// <summary>The language-table id of a world's name, shown as its map's title and on its tab.</summary>
    public static int IdNombre(int mundo) => mundo switch
    {
        SGestorDeJuego.MUNDODIVORODA => 91,
        SGestorDeJuego.MUNDOSKARROLANDS => 92,
        SGestorDeJuego.MUNDOVIRORURIZI => 93,
        _ => 90,
    };

    /// <summary>A world's name in English, as its objects are called.</summary>
    public static string Nombre(int mundo) => mundo switch
    {
        SGestorDeJuego.MUNDODIVORODA => "Div Oroda",
        SGestorDeJuego.MUNDOSKARROLANDS => "Skarrow lands",
        SGestorDeJuego.MUNDOVIRORURIZI => "Viror Urizi",
        _ => "Quibbo island",
    };

    /// <summary>
    /// Whether level number <paramref name="numero"/> of a world can be played: in the basic world up
    /// to the game manager's last built level, elsewhere up to the first missing built-in level.
    /// </summary>
    public static bool NivelConstruido(int mundo, int numero)
    {
        if (numero < 1) return false;
        if (mundo == SGestorDeJuego.MUNDOBASICO) return numero <= (SGestorDeJuego.Instance?.ultimoNivelCreado ?? UltimoIncluido(mundo));
        return numero <= UltimoIncluido(mundo);
    }

    /// <summary>The last level of the unbroken run 1, 2, … built into the game for a world.</summary>
    public static int UltimoIncluido(int mundo)
    {
        int ultimo = 0;
        foreach (int n in LevelContent.Available(mundo))
        {
            if (n != ultimo + 1) break;
            ultimo = n;
        }
        return ultimo;
    }
}
