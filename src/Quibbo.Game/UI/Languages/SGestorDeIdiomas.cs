using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;

namespace Quibbo.Game.UI.Languages;

/// <summary>
/// The language table: eleven languages by one hundred text ids, read from the built-in files
/// <c>idiomas/&lt;language&gt;.txt</c>. Every id has a string; an id without text holds "". The
/// component keeps the chosen language in the stored settings and drives the menus' language
/// selector. It survives scene loads; every new instance rebuilds the shared table.
/// </summary>
public sealed class SGestorDeIdiomas : Component, IStart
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

    public const int NumeroIdiomas = 11;
    public const int Textos = 100;

    /// <summary>The language each selector entry chooses, in the selector's order. Arabic has no entry.</summary>
    public static IReadOnlyList<Idiomas> OrdenSelector { get; } =
    [
        Idiomas.Ingles, Idiomas.Español, Idiomas.Chino, Idiomas.Hindi, Idiomas.Aleman,
        Idiomas.Italiano, Idiomas.Portugues, Idiomas.Ruso, Idiomas.Japones, Idiomas.Frances,
    ];

    /// <summary>The selector's captions, each language named in itself, in the selector's order.</summary>
    public static IReadOnlyList<string> NombresSelector { get; } =
    [
        "English", "Español", "简体中文", "हिन्दी", "Deutsch", "Italiano", "Português", "Русский", "日本語", "Français",
    ];

    // Declared before the table: static fields start in this order.
    private static readonly Lazy<string?[,]> TablaLeida = new(Leer);

    /// <summary>The language in use.</summary>
    public static Idiomas idioma = Idiomas.Ingles;

    /// <summary>Row = language, column = text id. Filled at class load too, so texts can be asked for before any instance exists.</summary>
    public static string[,] tablaIdioma = Construir();

    /// <summary>Raised after the language has changed.</summary>
    public static event Action? OnIdiomaCambiado;

    /// <summary>The selector index read from the stored settings when this instance was created.</summary>
    public int numeroIdioma;

    /// <summary>The menus' language selector (optional); its ten captions follow <see cref="OrdenSelector"/>.</summary>
    public UiDropdown? selectorIdioma;

    /// <summary>
    /// A manager bound to a menu's language selector, on an object of its own: it survives scene
    /// loads, and the selector must not go with it.
    /// </summary>
    public static SGestorDeIdiomas Crear(Runtime r, UiDropdown? selector) =>
        r.CreateObject("Gestor de idiomas").AddComponent(new SGestorDeIdiomas { selectorIdioma = selector });

    /// <summary>
    /// Binds a menu's language selector to the manager that lives through the scenes (one is made when
    /// there is none), so that visiting a menu again does not leave another manager behind.
    /// </summary>
    public static SGestorDeIdiomas EnlazarSelector(Runtime r, UiDropdown selector)
    {
        var gestor = r.FindObjectOfType<SGestorDeIdiomas>();
        if (gestor == null) return Crear(r, selector);
        gestor.CambiarSelector(selector);
        return gestor;
    }

    private void CambiarSelector(UiDropdown selector)
    {
        if (selectorIdioma != null) selectorIdioma.ValueChanged -= AlCambiarSelector;
        selectorIdioma = selector;
        selector.SetWithoutNotify(IntDesdeIdioma());
        selector.ValueChanged += AlCambiarSelector;
    }

    /// <summary>Lets go of a menu's selector that is going away (another menu may have taken its place already).</summary>
    public void SoltarSelector(UiDropdown selector)
    {
        if (selectorIdioma != selector) return;
        selector.ValueChanged -= AlCambiarSelector;
        selectorIdioma = null;
    }

    public override void Awake()
    {
        Object.SurvivesSceneLoad = true;
        numeroIdioma = ClavesAjustes.Idioma.Leer(Runtime.Settings);
        IdiomaDesdeInt(numeroIdioma);
        tablaIdioma = Construir();
        if (selectorIdioma != null) selectorIdioma.ValueChanged += AlCambiarSelector;
    }

    public void Start()
    {
        // The entry of the language in use: a stored index without an entry means English, and the
        // list would otherwise clamp it to its last entry and switch to that language.
        if (selectorIdioma != null) selectorIdioma.Value = IntDesdeIdioma();
    }

    public override void OnDestroy()
    {
        if (selectorIdioma != null) selectorIdioma.ValueChanged -= AlCambiarSelector;
    }

    private void AlCambiarSelector(int _) => CambiarIdioma();

    /// <summary>The selector's value changed: take its language, store it, tell the labels.</summary>
    public void CambiarIdioma()
    {
        // Without a selector the language stays; it is stored and announced all the same.
        IdiomaDesdeInt(selectorIdioma?.Value ?? IntDesdeIdioma());
        ClavesAjustes.Idioma.Escribir(Runtime.Settings, IntDesdeIdioma());
        OnIdiomaCambiado?.Invoke();
    }

    /// <summary>Selector index to language; an index without an entry selects English.</summary>
    public static void IdiomaDesdeInt(int i) =>
        idioma = i >= 0 && i < OrdenSelector.Count ? OrdenSelector[i] : Idiomas.Ingles;

    /// <summary>The selector index of the language in use; Arabic, which has no entry, gives 0.</summary>
    public static int IntDesdeIdioma()
    {
        for (int i = 0; i < OrdenSelector.Count; i++)
        {
            if (OrdenSelector[i] == idioma) return i;
        }
        return 0;
    }

    /// <summary>The text of an id in the language in use ("" where that language has none; there is no fallback).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The id is outside 0..99 or the language outside the table: a caller's mistake.</exception>
    public static string GetTexto(int id)
    {
        int fila = (int)idioma;
        if ((uint)fila >= NumeroIdiomas) throw new ArgumentOutOfRangeException(nameof(idioma), idioma, "no such language");
        if ((uint)id >= Textos) throw new ArgumentOutOfRangeException(nameof(id), id, "text ids are 0..99");
        return tablaIdioma[fila, id];
    }

    /// <summary>A fresh copy of the table; the files are read and checked once per run.</summary>
    public static string[,] Construir()
    {
        var tabla = new string[NumeroIdiomas, Textos];
        var leidas = TablaLeida.Value;
        for (int fila = 0; fila < NumeroIdiomas; fila++)
            for (int id = 0; id < Textos; id++)
                tabla[fila, id] = leidas[fila, id] ?? "";
        return tabla;
    }

    private static string?[,] Leer()
    {
        var tabla = new string?[NumeroIdiomas, Textos];
        var asm = typeof(SGestorDeIdiomas).Assembly;
        foreach (var fila in Enum.GetValues<Idiomas>())
        {
            var nombre = NombreArchivo(fila);
            using var s = asm.GetManifestResourceStream(nombre);
            if (s == null) continue;
            using var lector = new StreamReader(s);
            LeerArchivo(nombre, lector, (id, texto) => tabla[(int)fila, id] = texto);
        }
        return tabla;
    }

    public static string NombreArchivo(Idiomas fila) => $"idiomas/{fila}.txt";

    /// <summary>
    /// Reads one language file: "id&lt;TAB&gt;text" lines, \n for a line break, # for comments. The files
    /// are built into the game, so a malformed line is a mistake of ours and stops the start.
    /// </summary>
    public static void LeerArchivo(string nombre, TextReader lector, Action<int, string> texto)
    {
        const string Forma = "id<TAB>text";
        var vistos = new HashSet<int>();
        foreach (var (numero, clave, valor) in LineasTabuladas.Leer(nombre, lector, Forma))
        {
            if (!int.TryParse(clave, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id))
                throw new InvalidDataException($"{nombre} line {numero}: expected \"{Forma}\"");
            if (id >= Textos) throw new InvalidDataException($"{nombre} line {numero}: text id {id} is outside 0..{Textos - 1}");
            if (!vistos.Add(id)) throw new InvalidDataException($"{nombre} line {numero}: text id {id} appears twice");
            texto(id, valor);
        }
    }
}
