namespace Quibbo.Game.UI.Languages;

/// <summary>
/// The shape of the language files: "key&lt;TAB&gt;text" lines, \n for a line break inside a text,
/// blank lines and # comments skipped. The files are built into the game, so a malformed line is a
/// mistake of ours and stops the start.
/// </summary>
public static class LineasTabuladas
{
    /// <summary>Each text line with its number, its key and its text (line breaks restored).</summary>
    public static IEnumerable<(int Numero, string Clave, string Texto)> Leer(string nombre, TextReader lector, string forma)
    {
        string? linea;
        int numero = 0;
        while ((linea = lector.ReadLine()) != null)
        {
            numero++;
            if (linea.Length == 0 || linea[0] == '#') continue;
            int tab = linea.IndexOf('\t');
            if (tab <= 0) throw new InvalidDataException($"{nombre} line {numero}: expected \"{forma}\"");
            yield return (numero, Desescapar(linea[..tab]), Desescapar(linea[(tab + 1)..]));
        }
    }

    private static string Desescapar(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal);
}
