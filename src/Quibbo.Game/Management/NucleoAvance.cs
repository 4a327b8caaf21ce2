using Quibbo.Engine.Core;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Management.Save;

namespace Quibbo.Game.Management;

/// <summary>
/// What both progress stores share: three slot lists, their files, the counts and the end-of-level
/// rule. The stores are thin components around it, so all of this runs without a scene.
/// Reading operations on a slot outside 1–3 use slot 1; writing operations do nothing.
/// </summary>
internal sealed class NucleoAvance(int mundoAlQueAplica, string prefijoArchivo, ProgressStreamNames nombres, bool abreNivelDelMapa)
{
    /// <summary>First record of the world map in the basic world (records before it are the tutorial).</summary>
    public const int PrimerNivelMapa = 20;

    /// <summary>Records per area of a world map.</summary>
    public const int NivelesPorArea = 20;

    public List<NivelAvance> estadoNiveles1 = new();
    public List<NivelAvance> estadoNiveles2 = new();
    public List<NivelAvance> estadoNiveles3 = new();
    public int cantidadNiveles;
    public int slotSeleccionado;
    public int ultimoNivelDesbloqueado1;
    public int ultimoNivelDesbloqueado2;
    public int ultimoNivelDesbloqueado3;
    public bool[] datosLeidos = new bool[3];
    public readonly int mundoAlQueAplica = mundoAlQueAplica;
    public int nivelActual;

    /// <summary>Folder of the slot files; set when the store enters the runtime.</summary>
    public string CarpetaDatos { get; set; } = "";

    /// <summary>Editor branches: slot 3 starts with every level open.</summary>
    public bool Editor { get; set; }

    public Action<string> Log { get; set; } = _ => { };

    /// <summary>The lists have been filled with their creation state.</summary>
    public bool Creadas { get; private set; }

    public string PrefijoArchivo => prefijoArchivo;

    public ProgressStreamNames Nombres => nombres;

    /// <summary>The names each slot's file is written with: ours, or those of the file as it was read.</summary>
    private readonly ProgressStreamNames[] nombresArchivo = [nombres, nombres, nombres];

    public ProgressStreamNames NombresArchivo(int slot) => nombresArchivo[slot - 1];

    // ------------------------------------------------------------------ slots

    public static bool SlotValido(int slot) => slot is >= 1 and <= 3;

    /// <summary>The list of a slot, or null outside 1–3.</summary>
    public List<NivelAvance>? ListaDe(int slot) => slot switch
    {
        1 => estadoNiveles1,
        2 => estadoNiveles2,
        3 => estadoNiveles3,
        _ => null,
    };

    private void SetLista(int slot, List<NivelAvance> lista)
    {
        switch (slot)
        {
            case 1: estadoNiveles1 = lista; break;
            case 2: estadoNiveles2 = lista; break;
            case 3: estadoNiveles3 = lista; break;
        }
    }

    /// <summary>The selected slot's list for reading (slot 1 when the selection is out of range).</summary>
    public List<NivelAvance> Lista => ListaDe(slotSeleccionado) ?? estadoNiveles1;

    private int SlotLectura => SlotValido(slotSeleccionado) ? slotSeleccionado : 1;

    public int UltimoCacheado => SlotLectura switch
    {
        2 => ultimoNivelDesbloqueado2,
        3 => ultimoNivelDesbloqueado3,
        _ => ultimoNivelDesbloqueado1,
    };

    private void SetUltimoCacheado(int valor)
    {
        switch (SlotLectura)
        {
            case 2: ultimoNivelDesbloqueado2 = valor; break;
            case 3: ultimoNivelDesbloqueado3 = valor; break;
            default: ultimoNivelDesbloqueado1 = valor; break;
        }
    }

    public string RutaArchivo(int slot) => SlotFile.PathOf(CarpetaDatos, prefijoArchivo, slot);

    // ------------------------------------------------------------------ creation

    /// <summary>Fills the three lists with their creation state (the selected slot is 3 afterwards).</summary>
    public void CrearListas()
    {
        estadoNiveles1 = new();
        estadoNiveles2 = new();
        estadoNiveles3 = new();
        for (int slot = 1; slot <= 3; slot++)
        {
            slotSeleccionado = slot;
            CrearListaNiveles();
        }
        datosLeidos = new bool[3];
        Creadas = true;
    }

    /// <summary>Puts the selected slot back to its creation state: record 0 open (and record 20 in the basic world).</summary>
    public void CrearListaNiveles()
    {
        var lista = ListaDe(slotSeleccionado);
        if (lista == null) return;
        lista.Clear();
        lista.AddRange(ListaCreacion(slotSeleccionado));
    }

    /// <summary>A slot's creation state: record 0 open, record 20 too in the basic world, every record in the editor's slot 3.</summary>
    private List<NivelAvance> ListaCreacion(int slot)
    {
        var lista = new List<NivelAvance>(cantidadNiveles);
        bool todoAbierto = Editor && slot == 3;
        lista.Add(new NivelAvance(0, 0, false));
        for (int i = 1; i < cantidadNiveles; i++)
        {
            bool abierto = todoAbierto || (abreNivelDelMapa && i == PrimerNivelMapa);
            lista.Add(new NivelAvance(i, 0, !abierto));
        }
        return lista;
    }

    // ------------------------------------------------------------------ files

    /// <summary>Reads all three slot files once at start-up (the selected slot is 3 afterwards).</summary>
    public void LeerInicialArchivo(bool recalcular)
    {
        for (int slot = 1; slot <= 3; slot++)
        {
            slotSeleccionado = slot;
            if (LeerEstadoNiveles(recalcular)) datosLeidos[slot - 1] = true;
        }
    }

    /// <summary>
    /// Reads the selected slot's file into its list; without a file, writes the list as it stands.
    /// A file that cannot be decoded is kept aside and the slot starts afresh. Returns false when the
    /// file could not be read at all, so the slot is not saved over it.
    /// </summary>
    public bool LeerEstadoNiveles(bool recalcular)
    {
        int slot = slotSeleccionado;
        if (!SlotValido(slot)) return false;
        string ruta = RutaArchivo(slot);
        bool leido = true;
        if (File.Exists(ruta))
        {
            try
            {
                var (lista, leidos) = SlotFile.ReadWithNames(ruta);
                // A file another program wrote goes back under its names, so that program still reads it.
                nombresArchivo[slot - 1] = leidos ?? nombres;
                // Records the file does not reach (an older, shorter list, or none at all) take
                // their creation state, so the slot always has its first levels open.
                var creacion = ListaCreacion(slot);
                for (int i = lista.Count; i < cantidadNiveles; i++) lista.Add(creacion[i]);
                SetLista(slot, lista);
            }
            catch (ProgressFileException e)
            {
                leido = ApartarDanado(ruta, slot, e.Message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log($"progress slot {slot}: could not read {ruta} ({e.Message}); this slot will not be saved until it can be read");
                leido = false;
            }
        }
        else
        {
            Escribir(ruta, slot);
        }
        if (recalcular) UltimoNivelDesbloqueado();
        return leido;
    }

    /// <summary>Keeps a damaged file for inspection and starts the slot afresh; false when the file had to stay in place.</summary>
    private bool ApartarDanado(string ruta, int slot, string motivo)
    {
        CrearListaNiveles();
        nombresArchivo[slot - 1] = nombres;
        string aparte;
        try
        {
            aparte = AtomicFile.MoveAside(ruta);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not keep the old bytes: leave them where they are rather than write over them.
            Log($"progress slot {slot}: {ruta} is damaged ({motivo}) and could not be moved aside ({e.Message}); the slot starts afresh and is not saved");
            return false;
        }
        Log($"progress slot {slot}: {ruta} is damaged ({motivo}); kept it as {aparte} and started the slot afresh");
        Escribir(ruta, slot);
        return true;
    }

    /// <summary>Writes the selected slot's file, but only once that file has been read.</summary>
    public void GuardarEstadoNiveles()
    {
        int slot = slotSeleccionado;
        if (!SlotValido(slot) || !datosLeidos[slot - 1]) return;
        Escribir(RutaArchivo(slot), slot);
    }

    private void Escribir(string ruta, int slot)
    {
        try
        {
            var escrito = SlotFile.Write(ruta, ListaDe(slot)!, nombresArchivo[slot - 1]);
            SGestorGooglePlaySaves.Instance?.CopiarPartida(ruta, escrito);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The progress stays in memory and goes out with the next save.
            Log($"progress slot {slot}: could not save {ruta} ({e.Message})");
        }
    }

    /// <summary>Deletes the selected slot's progress: creation state, saved at once.</summary>
    public void LimpiarArchivoEstadoNiveles()
    {
        CrearListaNiveles();
        GuardarEstadoNiveles();
    }

    // ------------------------------------------------------------------ records

    public NivelAvance NivelEnPosicion(int n) => Lista[n];

    public int DiamantesNivelEnPosicion(int n, bool tope) => tope ? Math.Min(Lista[n].diamantes, 3) : Lista[n].diamantes;

    public bool BloqueadoNivelEnPosicion(int n) => Lista[n].bloqueado;

    public void SetDiamantesNivelEnPosicion(int n, int e)
    {
        var lista = ListaDe(slotSeleccionado);
        if (lista == null) return;
        lista[n] = lista[n] with { diamantes = e };
    }

    public void SetBloqueadoNivelEnPosicion(int n, bool b)
    {
        var lista = ListaDe(slotSeleccionado);
        if (lista == null) return;
        lista[n] = lista[n] with { bloqueado = b };
    }

    public void AnadirNivel(NivelAvance niv) => ListaDe(slotSeleccionado)?.Add(niv);

    public void InsertarNivel(NivelAvance niv, int pos) => ListaDe(slotSeleccionado)?.Insert(pos, niv);

    // ------------------------------------------------------------------ counts

    /// <summary>The highest open record from 1 on (0 when none), cached for the selected slot.</summary>
    public int UltimoNivelDesbloqueado()
    {
        var lista = Lista;
        int ultimo = 0;
        int fin = Math.Min(cantidadNiveles, lista.Count);
        for (int i = 1; i < fin; i++)
        {
            if (!lista[i].bloqueado) ultimo = i;
        }
        SetUltimoCacheado(ultimo);
        return ultimo;
    }

    /// <summary>True when every record of the area holds at least 3 diamonds.</summary>
    public bool MundoCompletado(int mundo)
    {
        var lista = Lista;
        for (int i = NivelesPorArea * mundo; i < NivelesPorArea * mundo + NivelesPorArea; i++)
        {
            if (lista[i].diamantes < 3) return false;
        }
        return true;
    }

    /// <summary>Diamonds of the records below the cached last open one.</summary>
    public int DiamantesConseguidos(bool tope) => SumaDiamantes(0, UltimoCacheado, tope);

    private int SumaDiamantes(int desde, int hasta, bool tope)
    {
        int suma = 0;
        for (int i = desde; i < hasta; i++) suma += DiamantesNivelEnPosicion(i, tope);
        return suma;
    }

    /// <summary>The displayed number of the last open map level minus 1 (0 when only the first is open).</summary>
    public int UltimoNivelDesbloqueadoSinTutorial()
    {
        if (cantidadNiveles <= PrimerNivelMapa + 1) return 0;
        var lista = Lista;
        int ultimo = 0;
        int fin = Math.Min(cantidadNiveles, lista.Count);
        for (int i = PrimerNivelMapa + 1; i < fin; i++)
        {
            if (!lista[i].bloqueado) ultimo = i;
        }
        return ultimo > 0 ? ultimo - PrimerNivelMapa : 0;
    }

    public int GetUltimoNivelDesbloqueadoSinTutorial()
    {
        int u = UltimoCacheado;
        return u < PrimerNivelMapa + 1 ? 0 : u - PrimerNivelMapa;
    }

    public int DiamantesConseguidosSinTutorial()
    {
        int u = UltimoCacheado;
        return u <= PrimerNivelMapa ? 0 : SumaDiamantes(PrimerNivelMapa, u, tope: true);
    }

    // ------------------------------------------------------------------ end of a level

    /// <summary>
    /// The level end of the bus, for both stores: the level the game manager has selected, with the
    /// catalogue's diamond count, is recorded when it belongs to this store's world.
    /// </summary>
    public void TerminarNivelSeleccionado(Runtime runtime)
    {
        var juego = SGestorDeJuego.Instance;
        if (juego == null || juego.mundoSeleccionado != mundoAlQueAplica) return;
        int diamantes = runtime.FindObjectOfType<SGestorNivel>()?.ContadorDiamantes() ?? 0;
        TerminarNivel(juego.mundoSeleccionado, juego.nivelSeleccionado, diamantes);
    }

    /// <summary>
    /// A level of <paramref name="mundo"/> numbered <paramref name="nivel"/> was finished with
    /// <paramref name="diamantesRecogidos"/>: open the next level, keep the best count, save.
    /// </summary>
    public void TerminarNivel(int mundo, int nivel, int diamantesRecogidos)
    {
        if (mundo != mundoAlQueAplica) return;
        var lista = ListaDe(slotSeleccionado);
        if (lista == null) return;
        nivelActual = nivel;
        if (nivel < 1 || nivel > lista.Count)
        {
            Log($"progress: level {nivel} of world {mundo} has no record in slot {slotSeleccionado}; nothing recorded");
            return;
        }
        if (nivel < cantidadNiveles && nivel < lista.Count) lista[nivel] = lista[nivel] with { bloqueado = false };
        if (lista[nivel - 1].diamantes < diamantesRecogidos) lista[nivel - 1] = lista[nivel - 1] with { diamantes = diamantesRecogidos };
        GuardarEstadoNiveles();
        UltimoNivelDesbloqueado();
    }
}
