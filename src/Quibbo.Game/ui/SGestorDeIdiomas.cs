using System.Reflection;
using Quibbo.Engine.Core;

namespace Quibbo.Game.Ui;

/// <summary>
/// The language table: eleven languages by one hundred text ids, read from the built-in files
/// <c>idiomas/&lt;language&gt;.txt</c>. Every id has a string; an id without text holds "".
/// </summary>
public sealed class SGestorDeIdiomas : Component
{
    public enum Idiomas
    {
        Ingles = 0,
        Español = 1,
        Aleman = 2,
        Chino = 3,
        Frances = 4,
        Italiano = 5,
        Portugues = 6,
        Ruso = 7,
        Hindi = 8,
        Arabe = 9,
        Japones = 10,
    }

    public const int Textos = 100;

    public static Idiomas idioma = Idiomas.Ingles;

    public static string[,] tablaIdioma = Construir();

    public static string GetTexto(int id)
    {
        if (id < 0 || id >= Textos) return "";
        return tablaIdioma[(int)idioma, id];
    }

    /// <summary>Builds the table from the built-in files; a language without a file keeps empty texts.</summary>
    public static string[,] Construir()
    {
        var tabla = new string[Enum.GetValues<Idiomas>().Length, Textos];
        for (int i = 0; i < tabla.GetLength(0); i++)
        for (int j = 0; j < Textos; j++)
            tabla[i, j] = "";
        var asm = typeof(SGestorDeIdiomas).Assembly;
        foreach (var idioma in Enum.GetValues<Idiomas>())
        {
            using var s = asm.GetManifestResourceStream($"idiomas/{idioma}.txt");
            if (s == null) continue;
            using var lector = new StreamReader(s);
            string? linea;
            while ((linea = lector.ReadLine()) != null)
            {
                if (linea.Length == 0 || linea[0] == '#') continue;
                int tab = linea.IndexOf('\t');
                if (tab < 0 || !int.TryParse(linea.AsSpan(0, tab), out int id) || id < 0 || id >= Textos) continue;
                tabla[(int)idioma, id] = linea[(tab + 1)..].Replace("\\n", "\n", StringComparison.Ordinal);
            }
        }
        return tabla;
    }
}
