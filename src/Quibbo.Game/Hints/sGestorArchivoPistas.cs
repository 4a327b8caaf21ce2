using Quibbo.Engine.Core;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;

namespace Quibbo.Game.Hints;

/// <summary>
/// The hints the player has taken, per level of the basic world and of Div Oroda, in one file for
/// the whole game ("/Pts.gd"), apart from the save slots. The record only grows. Single instance;
/// survives scene loads.
/// </summary>
public sealed class sGestorArchivoPistas : Component, IStart
{
    public const string NombreArchivo = "/Pts.gd";
    public const int NivelesMundoBasico = 120;
    public const int NivelesDivOroda = 60;

    public PistasAdquiridasNivel[] desbloqueadasMundoBasico = new PistasAdquiridasNivel[NivelesMundoBasico];
    public PistasAdquiridasNivel[] desbloqueadasDivOroda = new PistasAdquiridasNivel[NivelesDivOroda];
    public List<PistasAdquiridasNivel[]> datosArchivo = [];

    /// <summary>The file has been read or created; until then nothing is written, so a start never replaces it by defaults.</summary>
    public bool datosLeidos;

    public int nivel;

    /// <summary>The class and library names the file is written with: ours, or those of the file as it was read.</summary>
    private ProgressStreamNames _nombres = HintStreamCodec.OurNames;

    public static sGestorArchivoPistas? Instance { get; private set; }

    public string RutaArchivo => DataFiles.Resolve(Runtime.DataFolder, NombreArchivo);

    public override void Awake()
    {
        if (!InstanciaUnica.Reclamar(this, Instance)) return;
        Instance = this;
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Start() => Leer();

    // ------------------------------------------------------------------ queries and records

    public void DesbloquearPistaCubos() => Desbloquear(TipoPista.CUBOS);

    public void DesbloquearPistaHechizos() => Desbloquear(TipoPista.HECHIZOS);

    public void DesbloquearPistaDiamantes() => Desbloquear(TipoPista.DIAMANTES);

    public bool DesbloqueadaPistaCubos() => Desbloqueada(TipoPista.CUBOS);

    public bool DesbloqueadaPistaHechizos() => Desbloqueada(TipoPista.HECHIZOS);

    public bool DesbloqueadaPistaDiamantes() => Desbloqueada(TipoPista.DIAMANTES);

    /// <summary>Records the kind for the selected level and saves; a kind already recorded writes nothing.</summary>
    public void Desbloquear(TipoPista tipo)
    {
        var lista = ListaSeleccionada();
        if (lista == null || nivel < 0 || nivel >= lista.Length) return;
        var entrada = lista[nivel];
        if (Valor(entrada, tipo)) return;
        lista[nivel] = tipo switch
        {
            TipoPista.CUBOS => entrada with { cubos = true },
            TipoPista.HECHIZOS => entrada with { hechizos = true },
            _ => entrada with { diamantes = true },
        };
        Guardar();
    }

    public bool Desbloqueada(TipoPista tipo)
    {
        var lista = ListaSeleccionada();
        return lista != null && nivel >= 0 && nivel < lista.Length && Valor(lista[nivel], tipo);
    }

    private static bool Valor(PistasAdquiridasNivel e, TipoPista tipo) => tipo switch
    {
        TipoPista.CUBOS => e.cubos,
        TipoPista.HECHIZOS => e.hechizos,
        _ => e.diamantes,
    };

    /// <summary>The array of the selected world (null for worlds without hints); sets <see cref="nivel"/>.</summary>
    private PistasAdquiridasNivel[]? ListaSeleccionada()
    {
        var juego = SGestorDeJuego.Instance;
        nivel = (juego?.nivelSeleccionado ?? 1) - 1;
        return (juego?.mundoSeleccionado ?? SGestorDeJuego.MUNDOBASICO) switch
        {
            SGestorDeJuego.MUNDOBASICO => desbloqueadasMundoBasico,
            SGestorDeJuego.MUNDODIVORODA => desbloqueadasDivOroda,
            _ => null,
        };
    }

    // ------------------------------------------------------------------ file

    /// <summary>
    /// Reads the file, or writes it at once when there is none. A file that cannot be decoded is kept
    /// aside as ".damaged" and a fresh one written. Hints taken before the read are kept.
    /// </summary>
    public void Leer()
    {
        string ruta = RutaArchivo;
        if (!File.Exists(ruta))
        {
            datosLeidos = true;
            Guardar();
            return;
        }
        try
        {
            var (mundos, leidos) = HintStreamCodec.DecodeWithNames(SlotFile.ReadCapped(ruta));
            if (mundos.Count == 0) throw new ProgressFileException("the file holds no world");
            // A file another program wrote goes back under its names, so that program still reads it.
            _nombres = leidos ?? HintStreamCodec.OurNames;
            bool cambiado = Mezclar(ref desbloqueadasMundoBasico, mundos[0]);
            if (mundos.Count > 1) cambiado |= Mezclar(ref desbloqueadasDivOroda, mundos[1]);
            datosLeidos = true;
            if (cambiado) Guardar();
        }
        catch (ProgressFileException e)
        {
            _nombres = HintStreamCodec.OurNames;
            try
            {
                string aparte = AtomicFile.MoveAside(ruta);
                Runtime.Log.Warn($"hints: {ruta} is damaged ({e.Message}); kept it as {aparte} and started afresh");
            }
            catch (Exception mover) when (mover is IOException or UnauthorizedAccessException)
            {
                // Could not keep the old bytes: leave them where they are rather than write over them.
                Runtime.Log.Warn($"hints: {ruta} is damaged ({e.Message}) and could not be moved aside ({mover.Message}); taken hints are not saved");
                return;
            }
            datosLeidos = true;
            Guardar();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warn($"hints: could not read {ruta} ({e.Message}); taken hints are not saved until it can be read");
        }
    }

    /// <summary>Writes both world arrays anew; refused until the file has been read or created.</summary>
    public void Guardar()
    {
        if (!datosLeidos) return;
        datosArchivo = [desbloqueadasMundoBasico, desbloqueadasDivOroda];
        string ruta = RutaArchivo;
        try
        {
            var escrito = HintStreamCodec.Encode(datosArchivo, _nombres);
            AtomicFile.WriteAllBytes(ruta, escrito);
            Management.SGestorGooglePlaySaves.Instance?.CopiarPartida(ruta, escrito);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record stays in memory and goes out with the next save.
            Runtime.Log.Warn($"hints: could not save {ruta} ({e.Message})");
        }
    }

    /// <summary>
    /// Takes the file's array, keeping what this run already recorded and the standard length (a
    /// shorter array from an older file leaves the rest untaken). True when the result differs from the file.
    /// </summary>
    private static bool Mezclar(ref PistasAdquiridasNivel[] actual, PistasAdquiridasNivel[] archivo)
    {
        var resultado = new PistasAdquiridasNivel[Math.Max(actual.Length, archivo.Length)];
        bool distinto = archivo.Length != resultado.Length;
        for (int i = 0; i < resultado.Length; i++)
        {
            var a = i < actual.Length ? actual[i] : default;
            var f = i < archivo.Length ? archivo[i] : default;
            resultado[i] = new PistasAdquiridasNivel(a.diamantes || f.diamantes, a.hechizos || f.hechizos, a.cubos || f.cubos);
            distinto |= resultado[i] != f;
        }
        actual = resultado;
        return distinto;
    }
}
