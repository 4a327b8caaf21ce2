using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management.Save;

namespace Quibbo.Game.Management;

/// <summary>
/// Progress through the basic world in three save slots ("/AdvLevs1.gd" … "/AdvLevs3.gd"): which
/// levels are open and the best diamond count of each. Records 0–19 are the tutorial levels, the
/// world map starts at record 20. Single instance; survives scene loads.
/// </summary>
public sealed class SGestorAvance : Component, IStart
{
    /// <summary>Six areas of twenty records, so every map panel finds all of its positions.</summary>
    public const int CantidadNivelesMundoBasico = 120;

    public const string PrefijoArchivo = "/AdvLevs";

    internal readonly NucleoAvance nucleo = new(SGestorDeJuego.MUNDOBASICO, PrefijoArchivo, ProgressStreamNames.MundoBasico, abreNivelDelMapa: true)
    {
        cantidadNiveles = CantidadNivelesMundoBasico,
    };

    private bool _suscrito;

    public static SGestorAvance? Instance { get; private set; }

    public List<NivelAvance> estadoNiveles1 => nucleo.estadoNiveles1;
    public List<NivelAvance> estadoNiveles2 => nucleo.estadoNiveles2;
    public List<NivelAvance> estadoNiveles3 => nucleo.estadoNiveles3;

    public int cantidadNiveles
    {
        get => nucleo.cantidadNiveles;
        set => nucleo.cantidadNiveles = value;
    }

    public int slotSeleccionado
    {
        get => nucleo.slotSeleccionado;
        set => nucleo.slotSeleccionado = value;
    }

    public int ultimoNivelDesbloqueado1 => nucleo.ultimoNivelDesbloqueado1;
    public int ultimoNivelDesbloqueado2 => nucleo.ultimoNivelDesbloqueado2;
    public int ultimoNivelDesbloqueado3 => nucleo.ultimoNivelDesbloqueado3;
    public bool[] datosLeidos => nucleo.datosLeidos;
    public int mundoAlQueAplica => nucleo.mundoAlQueAplica;
    public int nivelActual => nucleo.nivelActual;

    /// <summary>Set at the end of the initial read of all three slots (the start-up sequence waits for it).</summary>
    public bool lecturaInicialTerminada { get; private set; }

    public override void Awake()
    {
        if (!InstanciaUnica.Reclamar(this, Instance)) return;
        Instance = this;
        nucleo.CarpetaDatos = Runtime.DataFolder;
        nucleo.Editor = Runtime.IsEditor;
        nucleo.Log = Runtime.Log.Write;
        SGestorEventos.OnTerminarNivel += ActualizarAvanceAlTerminarNivel;
        SGestorEventos.OnFinalFinal += ActualizarAvanceAlTerminarNivel;
        _suscrito = true;
    }

    /// <summary>The lists get their creation state on the first frame, unless the initial read already ran.</summary>
    public void Start()
    {
        if (!nucleo.Creadas) nucleo.CrearListas();
    }

    public override void OnDestroy()
    {
        if (_suscrito)
        {
            SGestorEventos.OnTerminarNivel -= ActualizarAvanceAlTerminarNivel;
            SGestorEventos.OnFinalFinal -= ActualizarAvanceAlTerminarNivel;
            _suscrito = false;
        }
        if (Instance == this) Instance = null;
    }

    /// <summary>Creates both progress stores on their own objects, as the start-up scene holds them.</summary>
    public static SGestorAvance CrearAlmacenes(Runtime r)
    {
        r.CreateObject("Gestor de avance Div Oroda").AddComponent<sGestorAvanceExtras>();
        return r.CreateObject("Gestor de avance").AddComponent<SGestorAvance>();
    }

    // ------------------------------------------------------------------ slots and files

    /// <summary>
    /// Straight into a level (command line): reads the slot files unless start-up already did, then
    /// works on <paramref name="slot"/>, so finishing the level updates and saves that slot.
    /// </summary>
    public void PrepararPartidaDirecta(int slot)
    {
        if (!lecturaInicialTerminada) LeerInicialArchivo();
        SeleccionarSlot(slot);
    }

    /// <summary>Works on slot <paramref name="n"/> from now on, in this store and in the Div Oroda store.</summary>
    public void SeleccionarSlot(int n)
    {
        slotSeleccionado = n;
        if (sGestorAvanceExtras.Instance is { } extras) extras.slotSeleccionado = n;
    }

    /// <summary>
    /// Reads the three slot files once at start-up, reports it, then starts the Div Oroda store's read.
    /// Damaged files are kept aside and their slots start afresh, so the report always comes.
    /// </summary>
    public void LeerInicialArchivo()
    {
        if (!nucleo.Creadas) nucleo.CrearListas();
        nucleo.LeerInicialArchivo(recalcular: true);
        InformarCargaTerminada();
        sGestorAvanceExtras.Instance?.LeerInicialArchivo();
    }

    /// <summary>Reports the end of the initial read to the start-up sequence.</summary>
    private void InformarCargaTerminada() => lecturaInicialTerminada = true;

    public void LeerEstadoNiveles() => nucleo.LeerEstadoNiveles(recalcular: true);

    public void GuardarEstadoNiveles() => nucleo.GuardarEstadoNiveles();

    public void CrearListaNiveles() => nucleo.CrearListaNiveles();

    public void LimpiarArchivoEstadoNiveles() => nucleo.LimpiarArchivoEstadoNiveles();

    // ------------------------------------------------------------------ records

    public NivelAvance NivelEnPosicion(int n) => nucleo.NivelEnPosicion(n);

    /// <summary>The record's diamonds, never more than 3.</summary>
    public int DiamantesNivelEnPosicion(int n) => nucleo.DiamantesNivelEnPosicion(n, tope: true);

    public bool BloqueadoNivelEnPosicion(int n) => nucleo.BloqueadoNivelEnPosicion(n);

    public void SetDiamantesNivelEnPosicion(int n, int e) => nucleo.SetDiamantesNivelEnPosicion(n, e);

    public void SetBloqueadoNivelEnPosicion(int n, bool b) => nucleo.SetBloqueadoNivelEnPosicion(n, b);

    public void AnadirNivel(NivelAvance niv) => nucleo.AnadirNivel(niv);

    public void InsertarNivel(NivelAvance niv, int pos) => nucleo.InsertarNivel(niv, pos);

    // ------------------------------------------------------------------ counts

    public int UltimoNivelDesbloqueado() => nucleo.UltimoNivelDesbloqueado();

    public int GetUltimoNivelDesbloqueado() => nucleo.UltimoCacheado;

    public bool MundoCompletado(int mundo) => nucleo.MundoCompletado(mundo);

    public int DiamantesConseguidos() => nucleo.DiamantesConseguidos(tope: true);

    public int UltimoNivelDesbloqueadoSinTutorial() => nucleo.UltimoNivelDesbloqueadoSinTutorial();

    public int GetUltimoNivelDesbloqueadoSinTutorial() => nucleo.GetUltimoNivelDesbloqueadoSinTutorial();

    public int DiamantesConseguidosSinTutorial() => nucleo.DiamantesConseguidosSinTutorial();

    /// <summary>The slot menu's row for slot <paramref name="s"/>; leaves <paramref name="s"/> selected, as the menu's refresh does.</summary>
    public FilaSlotPartida FilaSlot(int s)
    {
        slotSeleccionado = s;
        return FilaSlotPartida.Calcular(UltimoNivelDesbloqueadoSinTutorial(), DiamantesConseguidosSinTutorial(), DiamantesConseguidos());
    }

    // ------------------------------------------------------------------ stream

    /// <summary>The list as slot-file bytes; no list gives no bytes.</summary>
    public byte[] EstadoNivelesToByteArray(IReadOnlyList<NivelAvance>? lista) =>
        lista == null ? [] : ProgressStreamCodec.Encode(lista, nucleo.Nombres);

    /// <summary>Decodes slot-file bytes; throws <see cref="ProgressFileException"/> when they are not a list of records.</summary>
    public List<NivelAvance> ByteArrayToEstadoNiveles(byte[] bytes) => ProgressStreamCodec.Decode(bytes);

    // ------------------------------------------------------------------ end of a level

    /// <summary>On every level end: a level of the basic world opens the next one and keeps its best count.</summary>
    public void ActualizarAvanceAlTerminarNivel() => nucleo.TerminarNivelSeleccionado(Runtime);
}
