using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management.Save;

namespace Quibbo.Game.Management;

/// <summary>
/// Progress through Div Oroda in three save slots ("/FC1.gd" … "/FC3.gd"), the twin of
/// <see cref="SGestorAvance"/>: no tutorial, only record 0 open in a new slot, and the cached
/// last open level is computed on demand. Single instance; survives scene loads.
/// </summary>
public sealed class sGestorAvanceExtras : Component
{
    /// <summary>Three areas of twenty records, so every map panel finds all of its positions.</summary>
    public const int CantidadNivelesDivOroda = 60;

    public const string PrefijoArchivo = "/FC";

    internal readonly NucleoAvance nucleo = new(SGestorDeJuego.MUNDODIVORODA, PrefijoArchivo, ProgressStreamNames.DivOroda, abreNivelDelMapa: false)
    {
        cantidadNiveles = CantidadNivelesDivOroda,
    };

    private bool _suscrito;

    public static sGestorAvanceExtras? Instance { get; private set; }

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

    /// <summary>Unlike the basic world's store, the lists exist as soon as the component does.</summary>
    public override void Awake()
    {
        if (!InstanciaUnica.Reclamar(this, Instance)) return;
        Instance = this;
        SGestorEventos.OnTerminarNivel += ActualizarAvanceAlTerminarNivel;
        SGestorEventos.OnFinalFinal += ActualizarAvanceAlTerminarNivel;
        _suscrito = true;
        nucleo.CarpetaDatos = Runtime.DataFolder;
        nucleo.Editor = Runtime.IsEditor;
        nucleo.Log = Runtime.Log.Write;
        nucleo.CrearListas();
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

    // ------------------------------------------------------------------ files

    /// <summary>Reads the three slot files; started by the basic world's store at the end of its own read.</summary>
    public void LeerInicialArchivo()
    {
        nucleo.LeerInicialArchivo(recalcular: false);
        InformarCargaTerminada();
    }

    /// <summary>Reports the end of the initial read to the start-up sequence.</summary>
    private void InformarCargaTerminada() => lecturaInicialTerminada = true;

    public void LeerEstadoNiveles() => nucleo.LeerEstadoNiveles(recalcular: false);

    public void GuardarEstadoNiveles() => nucleo.GuardarEstadoNiveles();

    public void CrearListaNiveles() => nucleo.CrearListaNiveles();

    public void LimpiarArchivoEstadoNiveles() => nucleo.LimpiarArchivoEstadoNiveles();

    // ------------------------------------------------------------------ records

    public NivelAvance NivelEnPosicion(int n) => nucleo.NivelEnPosicion(n);

    /// <summary>The record's diamonds as stored (no cap in this world).</summary>
    public int DiamantesNivelEnPosicion(int n) => nucleo.DiamantesNivelEnPosicion(n, tope: false);

    public bool BloqueadoNivelEnPosicion(int n) => nucleo.BloqueadoNivelEnPosicion(n);

    public void SetDiamantesNivelEnPosicion(int n, int e) => nucleo.SetDiamantesNivelEnPosicion(n, e);

    public void SetBloqueadoNivelEnPosicion(int n, bool b) => nucleo.SetBloqueadoNivelEnPosicion(n, b);

    public void AnadirNivel(NivelAvance niv) => nucleo.AnadirNivel(niv);

    public void InsertarNivel(NivelAvance niv, int pos) => nucleo.InsertarNivel(niv, pos);

    // ------------------------------------------------------------------ counts

    /// <summary>Recomputes and caches the last open record of the selected slot.</summary>
    public void UltimoNivelDesbloqueado()
    {
        if (!NucleoAvance.SlotValido(slotSeleccionado))
        {
            nucleo.Log("estamos intentando calcular el ultimo nivel desbloqueado sin tener un slot seleccionado");
        }
        nucleo.UltimoNivelDesbloqueado();
    }

    public int GetUltimoNivelDesbloqueado()
    {
        UltimoNivelDesbloqueado();
        return nucleo.UltimoCacheado;
    }

    public bool MundoCompletado(int mundo) => nucleo.MundoCompletado(mundo);

    /// <summary>Diamonds of the records below the cached last open one, as stored.</summary>
    public int DiamantesConseguidos() => nucleo.DiamantesConseguidos(tope: false);

    // ------------------------------------------------------------------ stream

    /// <summary>The list as slot-file bytes; no list gives no bytes.</summary>
    public byte[] EstadoNivelesToByteArray(IReadOnlyList<NivelAvance>? lista) =>
        lista == null ? [] : ProgressStreamCodec.Encode(lista, nucleo.Nombres);

    /// <summary>Decodes slot-file bytes; throws <see cref="ProgressFileException"/> when they are not a list of records.</summary>
    public List<NivelAvance> ByteArrayToEstadoNiveles(byte[] bytes) => ProgressStreamCodec.Decode(bytes);

    // ------------------------------------------------------------------ end of a level

    /// <summary>On every level end: a Div Oroda level opens the next one and keeps its best count.</summary>
    public void ActualizarAvanceAlTerminarNivel() => nucleo.TerminarNivelSeleccionado(Runtime);
}
