/*
 * Turns an attempt into lines of text and back again. Escribir puts out the header, level, seed,
 * camera, start, inputs and, when there is a result, the end; Leer takes such text line by line,
 * gathers the values in locals and builds the Intento only once the whole text has passed. Both
 * directions share the two name tables, while the words of the start line stand in a switch on
 * each side that must be kept matching. Nothing is kept between calls, and Leer refuses bad text
 * with InvalidDataException.
 */
using System.Globalization;
using System.Text;
using Quibbo.Engine.Core;

namespace Quibbo.Game.Intentos;

/// <summary>
/// The attempt as a small text file (written by --record, read by --replay and the level tools):
/// a header line, the level, the seed, the camera's turns and where in its step the level was built, one line per input
/// ("STEP PHASE INPUT [ARGUMENT]"), and the end.
/// </summary>
/// <example>
/// <code>
/// quibbo-attempt 1
/// world 1
/// level 5
/// seed 1234
/// camera 0
/// start update
/// 40 update press U
/// 52 update release U
/// 90 interface cast
/// end finished 550 diamonds 3
/// </code>
/// </example>
public static class TextoIntento
{
    /// <summary>
    /// Leer compares its first non-blank line with this whole text, so changing it makes files
    /// already written unreadable.
    /// </summary>
    public const string Cabecera = "quibbo-attempt 1";

    /// <summary>
    /// Searched by value when writing and by word when reading. A value without a row makes
    /// Escribir throw, and a word must be unique and hold no space, because Leer splits lines at
    /// spaces.
    /// </summary>
    private static readonly (OrdenIntento Orden, string Nombre)[] Ordenes =
    [
        (OrdenIntento.Pulsar, "press"),
        (OrdenIntento.Soltar, "release"),
        (OrdenIntento.Lanzar, "cast"),
        (OrdenIntento.SiguienteHechizo, "next"),
        (OrdenIntento.GirarHorario, "turn-cw"),
        (OrdenIntento.GirarAntihorario, "turn-ccw"),
        (OrdenIntento.Pausar, "pause"),
        (OrdenIntento.Reanudar, "resume"),
        (OrdenIntento.Velocidad, "speed"),
        (OrdenIntento.CerrarTutorial, "tutorial-ok"),
    ];

    private static readonly (FaseEntrada Fase, string Nombre)[] Fases =
    [
        (FaseEntrada.Antes, "before"),
        (FaseEntrada.Interfaz, "interface"),
        (FaseEntrada.Actualizacion, "update"),
    ];

    /// <summary>
    /// Inputs go out in list order, unsorted; Leer refuses steps that go down, so the list must
    /// already be ascending.
    /// </summary>
    public static string Escribir(Intento intento)
    {
        var sb = new StringBuilder();
        sb.Append(Cabecera).Append('\n');
        if (intento.ArchivoNivel != null) sb.Append("level-file ").Append(intento.ArchivoNivel).Append('\n');
        else
        {
            sb.Append(CultureInfo.InvariantCulture, $"world {intento.Mundo}\n");
            sb.Append(CultureInfo.InvariantCulture, $"level {intento.Nivel}\n");
        }
        sb.Append(CultureInfo.InvariantCulture, $"seed {intento.Semilla}\n");
        sb.Append(CultureInfo.InvariantCulture, $"camera {intento.GirosCamara}\n");
        // Phases other than the two named become "update", which is also what Leer assumes without
        // a start line.
        sb.Append("start ").Append(intento.FaseInicio switch
        {
            FramePhase.BetweenSteps => "before",
            FramePhase.Interface => "interface",
            _ => "update",
        }).Append('\n');
        foreach (var e in intento.Entradas)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{e.Paso} {Nombre(Fases, e.Fase)} {Nombre(Ordenes, e.Orden)}");
            // A space stands for no argument. Leaving it out keeps the line at three words, as
            // LeerEntrada demands for inputs such as "cast".
            if (e.Argumento != ' ') sb.Append(' ').Append(e.Argumento);
            sb.Append('\n');
        }
        if (intento.Resultado != null)
            sb.Append(CultureInfo.InvariantCulture, $"end {intento.Resultado} {intento.Pasos} diamonds {intento.Diamantes}\n");
        return sb.ToString();
    }

    /// <summary>Reads an attempt; a malformed file is refused with its line number.</summary>
    public static Intento Leer(string texto, string origen)
    {
        // Null marks a line not seen yet, which zero could not do, since a seed or camera of 0 is
        // valid.
        int? mundo = null, nivel = null, semilla = null, giros = null;
        var inicio = FramePhase.Updates;
        string? archivo = null;
        string? resultado = null;
        int pasos = 0, diamantes = 0;
        var entradas = new List<EntradaIntento>();
        var lineas = texto.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        bool cabecera = false;
        for (int i = 0; i < lineas.Length; i++)
        {
            var linea = lineas[i];
            // Cutting comments before the blank test lets comment lines stand anywhere, even above
            // the header or after the end.
            int hash = linea.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) linea = linea[..hash];
            linea = linea.Trim();
            if (linea.Length == 0) continue;
            InvalidDataException Mal(string que) => new($"{origen} line {i + 1}: {que}");
            if (!cabecera)
            {
                if (linea != Cabecera) throw Mal($"not a recorded attempt (the first line must be '{Cabecera}')");
                cabecera = true;
                continue;
            }
            if (resultado != null) throw Mal("nothing may follow the 'end' line");
            var p = linea.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Signs are accepted, so callers check the range where one applies; a number too big
            // for int is refused like any other bad text.
            int Entero(string s)
            {
                if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) throw Mal($"'{s}' is not a whole number");
                return n;
            }
            // A known word with the wrong word count falls through to the input case and is
            // refused there: "seed 1 2" fails because 'seed' is not a whole number.
            switch (p[0])
            {
                case "world" when p.Length == 2:
                    mundo = Entero(p[1]);
                    if (mundo < 1 || mundo > 4) throw Mal($"there is no world {mundo} (worlds are 1 to 4)");
                    break;
                case "level" when p.Length == 2:
                    nivel = Entero(p[1]);
                    if (nivel < 1) throw Mal($"there is no level {nivel} (levels count from 1)");
                    break;
                case "level-file" when p.Length >= 2:
                    // Taken from the line rather than from the split words, so spaces inside the
                    // path survive.
                    archivo = linea["level-file".Length..].Trim();
                    break;
                case "seed" when p.Length == 2:
                    semilla = Entero(p[1]);
                    break;
                case "camera" when p.Length == 2:
                    giros = Entero(p[1]);
                    if (giros < 0 || giros > 3) throw Mal("camera turns must be 0 to 3");
                    break;
                case "start" when p.Length == 2:
                    inicio = p[1] switch
                    {
                        "before" => FramePhase.BetweenSteps,
                        "interface" => FramePhase.Interface,
                        "update" => FramePhase.Updates,
                        _ => throw Mal($"unknown start '{p[1]}' (before, interface or update)"),
                    };
                    break;
                case "end" when p.Length == 5 && p[3] == "diamonds":
                    if (p[1] is not ("finished" or "died" or "unfinished")) throw Mal($"unknown result '{p[1]}'");
                    resultado = p[1];
                    pasos = Entero(p[2]);
                    diamantes = Entero(p[4]);
                    break;
                default:
                    // The previous input's step is the lower limit for this one, or 0 for the
                    // first; equal steps pass and keep their order.
                    entradas.Add(LeerEntrada(p, Entero, Mal, entradas.Count > 0 ? entradas[^1].Paso : 0));
                    break;
            }
        }
        if (!cabecera) throw new InvalidDataException($"{origen}: empty file, not a recorded attempt");
        if (archivo == null && (mundo == null || nivel == null)) throw new InvalidDataException($"{origen}: the attempt names no level ('world' and 'level', or 'level-file')");
        if (semilla == null) throw new InvalidDataException($"{origen}: the attempt has no 'seed' line");
        // A level file wins over world and level lines; world 0 and level 1 are the values
        // GameLauncher also sets for a level played from a file.
        return new Intento
        {
            Mundo = archivo != null ? 0 : mundo!.Value,
            Nivel = archivo != null ? 1 : nivel!.Value,
            ArchivoNivel = archivo,
            Semilla = semilla.Value,
            GirosCamara = giros ?? 0,
            FaseInicio = inicio,
            Entradas = entradas,
            Resultado = resultado,
            Pasos = pasos,
            Diamantes = diamantes,
        };
    }

    /// <summary>
    /// Leer's local functions come in as delegates so that errors raised here still carry the line
    /// number.
    /// </summary>
    private static EntradaIntento LeerEntrada(string[] p, Func<string, int> entero, Func<string, InvalidDataException> mal, int pasoAnterior)
    {
        if (p.Length < 3 || p.Length > 4) throw mal($"expected 'STEP PHASE INPUT [ARGUMENT]', got '{string.Join(' ', p)}'");
        int paso = entero(p[0]);
        if (paso < 0) throw mal("steps count from 0");
        if (paso < pasoAnterior) throw mal($"step {paso} comes after step {pasoAnterior}");
        var fase = Buscar(Fases, p[1]) ?? throw mal($"unknown phase '{p[1]}' (before, interface or update)");
        var orden = Buscar(Ordenes, p[2]) ?? throw mal($"unknown input '{p[2]}'");
        char arg = ' ';
        bool conArgumento = orden is OrdenIntento.Pulsar or OrdenIntento.Soltar or OrdenIntento.Velocidad;
        // Both sides must agree: "90 interface cast" has three words and needs no argument, so it
        // passes, while "90 interface cast U" is refused.
        if (conArgumento != (p.Length == 4)) throw mal(conArgumento ? $"'{p[2]}' needs an argument" : $"'{p[2]}' takes no argument");
        if (conArgumento)
        {
            // The length test comes first because only the first character is looked up: "UD"
            // would otherwise pass as U.
            bool valido = p[3].Length == 1 && (orden == OrdenIntento.Velocidad ? p[3] is "1" or "4" : "UDLR".Contains(p[3][0], StringComparison.Ordinal));
            if (!valido) throw mal($"'{p[3]}' is not an argument of '{p[2]}'");
            arg = p[3][0];
        }
        return new EntradaIntento(paso, fase, orden, arg);
    }

    private static string Nombre<T>((T Valor, string Nombre)[] tabla, T valor) where T : struct, Enum
    {
        foreach (var (v, n) in tabla) if (EqualityComparer<T>.Default.Equals(v, valor)) return n;
        throw new ArgumentOutOfRangeException(nameof(valor));
    }

    /// <summary>
    /// The struct constraint makes the result a real nullable, so an unknown word gives null
    /// instead of the enum's zero value; callers turn that null into an error. Matching is
    /// case-sensitive.
    /// </summary>
    private static T? Buscar<T>((T Valor, string Nombre)[] tabla, string nombre) where T : struct
    {
        foreach (var (v, n) in tabla) if (n == nombre) return v;
        return null;
    }
}
