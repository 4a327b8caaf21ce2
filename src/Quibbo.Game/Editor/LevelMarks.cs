using System.Security.Cryptography;
using System.Text;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;

namespace Quibbo.Game.Editor;

/// <summary>
/// The marks of a level of one's own: valid (it loads and keeps the content rules), solved in the model
/// (null until the editor's solver has looked at this very level), won in play (a win kept as its solution).
/// </summary>
public sealed record LevelMarks(bool Valido, bool? Resuelto, bool Ganado)
{
    /// <summary>What the solver said about each level it looked at, by the level's content (levels/checks.txt).</summary>
    public const string ArchivoComprobaciones = "checks.txt";

    private const int MaximoAnotadas = 500;

    public static LevelMarks De(string archivo, string carpetaDatos)
    {
        bool valido;
        bool? resuelto = null;
        try
        {
            var nivel = LevelContent.LoadFile(archivo);
            valido = LevelRules.Problems(nivel, diamondsUpTo: true).Count == 0;
            resuelto = Leer(carpetaDatos).TryGetValue(Huella(nivel), out var estado) ? estado == nameof(SResolutorEditor.Estado.Resuelto) : null;
        }
        catch (LevelFormatException)
        {
            valido = false;
        }
        bool ganado = File.Exists(Path.ChangeExtension(archivo, ".solution"));
        return new LevelMarks(valido, resuelto, ganado);
    }

    /// <summary>Keeps what the solver found for a level (whatever file it is drawn in); "needs the game" is not kept.</summary>
    public static void Anotar(string carpetaDatos, DatosNivel nivel, SResolutorEditor.Estado estado)
    {
        if (estado is not (SResolutorEditor.Estado.Resuelto or SResolutorEditor.Estado.SinSolucion)) return;
        var tabla = Leer(carpetaDatos);
        string huella = Huella(nivel);
        if (tabla.TryGetValue(huella, out var antes) && antes == estado.ToString()) return;
        tabla.Remove(huella);
        var lineas = tabla.Select(p => $"{p.Key}\t{p.Value}").TakeLast(MaximoAnotadas - 1).Append($"{huella}\t{estado}");
        try
        {
            string ruta = Ruta(carpetaDatos);
            Directory.CreateDirectory(Path.GetDirectoryName(ruta)!);
            AtomicFile.WriteAllText(ruta, "# the level editor's solver, by level content: hash<TAB>what it found\n" + string.Join('\n', lineas) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a mark on the list of one's own levels: the next search writes it again.
        }
    }

    private static string Ruta(string carpetaDatos) => Path.Combine(carpetaDatos, EscenaEditor.CarpetaNiveles, ArchivoComprobaciones);

    /// <summary>The level's cells and look, whatever comments its file carries.</summary>
    private static string Huella(DatosNivel nivel) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(LevelText.Write(nivel))))[..24];

    private static Dictionary<string, string> Leer(string carpetaDatos)
    {
        var tabla = new Dictionary<string, string>(StringComparer.Ordinal);
        string ruta = Ruta(carpetaDatos);
        if (!File.Exists(ruta)) return tabla;
        try
        {
            foreach (var linea in File.ReadLines(ruta))
            {
                if (linea.StartsWith('#')) continue;
                var partes = linea.Split('\t');
                if (partes.Length == 2) tabla[partes[0]] = partes[1];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return tabla;
    }
}
