using Quibbo.Engine.UI;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.UI.Languages;

/// <summary>
/// Captions of our own screens that the language table has no ids for (the hint menu, the privacy
/// panel, the loading screen). Each language file pairs the English caption with its translation;
/// a caption a language lacks shows in English, never blank.
/// </summary>
public static class TextosInterfaz
{
    /// <summary>Every caption that goes through this table, in English.</summary>
    public static IReadOnlyList<string> Claves { get; } =
    [
        "Hints", "Rocks", "Spells", "Diamond order", "Show", "Hide", "Loading...",
        "Your privacy", sPrivacyPolicy.TextoMensaje, "Privacy policy", "Terms of service", "Accept",
        SVentanaPolitica.TextoPolitica, SVentanaPolitica.TextoCerrar, ExternalLink.TextoSinNavegador,
        Management.Cloud.SMenuAceptarGooglePlay.TextoPregunta,
        .. Tutorial.DesktopTutorialTexts.Todos,
        .. SyncFolderPanel.Textos(),
        Management.SGestorGooglePlaySaves.TextoCarpeta,
        .. Spells.Hechizos.Todos.Select(h => h.description),
        .. PanelTeclas.Textos(),
        .. Editor.EditorTexts.Textos(),
    ];

    private static readonly Lazy<Dictionary<string, string>[]> Tabla = new(Leer);

    public static string NombreArchivo(SGestorDeIdiomas.Idiomas fila) => $"idiomas/interfaz/{fila}.txt";

    public static string NombreArchivoEditor(SGestorDeIdiomas.Idiomas fila) => $"idiomas/editor/{fila}.txt";

    /// <summary>The caption in the language in use.</summary>
    public static string Get(string ingles)
    {
        int fila = (int)SGestorDeIdiomas.idioma;
        var tabla = Tabla.Value;
        return (uint)fila < (uint)tabla.Length && tabla[fila].TryGetValue(ingles, out var t) ? t : ingles;
    }

    /// <summary>Keeps the text control in the language in use: now, and whenever the language changes.</summary>
    public static UiText Enlazar(UiText texto)
    {
        texto.Object.AddComponent(new STextoInterfaz { texto = texto, clave = texto.Text });
        return texto;
    }

    /// <summary>The translations of one language file, checked against the captions we have.</summary>
    public static Dictionary<string, string> LeerArchivo(string nombre, TextReader lector)
    {
        var textos = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (numero, clave, texto) in LineasTabuladas.Leer(nombre, lector, "English<TAB>translation"))
        {
            if (!Claves.Contains(clave)) throw new InvalidDataException($"{nombre} line {numero}: \"{clave}\" is not a caption of ours");
            if (!textos.TryAdd(clave, texto)) throw new InvalidDataException($"{nombre} line {numero}: \"{clave}\" appears twice");
        }
        return textos;
    }

    private static Dictionary<string, string>[] Leer()
    {
        var tabla = new Dictionary<string, string>[SGestorDeIdiomas.NumeroIdiomas];
        var asm = typeof(TextosInterfaz).Assembly;
        foreach (var fila in Enum.GetValues<SGestorDeIdiomas.Idiomas>())
        {
            string nombre = NombreArchivo(fila);
            using var s = asm.GetManifestResourceStream(nombre);
            if (s == null)
            {
                tabla[(int)fila] = new Dictionary<string, string>(StringComparer.Ordinal);
                continue;
            }
            using var lector = new StreamReader(s);
            tabla[(int)fila] = LeerArchivo(nombre, lector);
            // The level editor's captions live in files of their own beside these.
            string delEditor = NombreArchivoEditor(fila);
            using var se = asm.GetManifestResourceStream(delEditor);
            if (se == null) continue;
            using var le = new StreamReader(se);
            foreach (var (clave, texto) in LeerArchivo(delEditor, le))
                if (!tabla[(int)fila].TryAdd(clave, texto)) throw new InvalidDataException($"{delEditor}: \"{clave}\" is also in {nombre}");
        }
        return tabla;
    }

    /// <summary>The translations one language has.</summary>
    public static IReadOnlyDictionary<string, string> De(SGestorDeIdiomas.Idiomas fila) => Tabla.Value[(int)fila];

    /// <summary>Every translation, for the font tests and the font cut.</summary>
    public static IEnumerable<string> Todos() => Tabla.Value.SelectMany(t => t.Values).Concat(Claves);
}
