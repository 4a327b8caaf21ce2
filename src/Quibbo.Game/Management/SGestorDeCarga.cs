using System.Collections;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Platform;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.Management;

/// <summary>
/// Drives the start of the application: waits for the game manager, passes through the loading
/// scene, waits for both progress stores to read their slot files, brings old stored settings up to
/// this version and opens the slot menu. Afterwards, when there was no network at start, it looks
/// for one now and then. Single instance; survives scene loads.
/// </summary>
public sealed class SGestorDeCarga : Component, IUpdate
{
    public enum Estados
    {
        CARGAINICIAL = 0,
        CARGAAVANCE = 1,
        CARGAMENUSLOTS = 2,
        CARGATERMINADA = 3,
    }

    /// <summary>The version of this build, written to the stored settings on every start.</summary>
    public const int VersionJuego = ClavesAjustes.VersionActual;

    /// <summary>Stored versions up to this one played at another speed scale: their speed returns to the default.</summary>
    public const int UltimaVersionConVelocidadAntigua = 121;

    public const int VelocidadTrasMigracion = 4;
    public const int ContadorTiltMaximo = 70;

    /// <summary>A well-known public address for the internet probe.</summary>
    public const string DireccionSonda = "https://www.example.com/";

    public static SGestorDeCarga? Instance { get; private set; }

    public Estados estado;

    public bool cargaGestorDeJuegoTerminada;
    public bool cargaAvanceTerminada;
    public bool cargaAvanceDivOrodaTerminada;
    public bool cargaGooglePlayTerminada;
    public bool conectadoARed;
    public bool conectadoAInternet;
    public bool comprobacionInternetTerminada;

    // Scene-set (see EscenaInicio).
    public int frecuenciaChequeoRed = 60;
    public UiText? textConectadoARed;
    public UiText? textConectadoAInternet;
    public UiText? textComprobacionInternetTerminada;
    public UiText? textCargaGestorDeJuegoTerminada;
    public UiText? textCargaGooglePlayTermianda;

    public int contador;
    public int versionActual;
    public int ultimaVersionJugada;

    /// <summary>Asks the platform whether a network is reachable (the run's <see cref="PlatformServices"/>; tests may give their own).</summary>
    public Func<bool> redDisponible = () => PlatformServices.Current.Network.NetworkAvailable();

    /// <summary>One request to <see cref="DireccionSonda"/>: true when it finished without an error (the run's platform; tests may give their own).</summary>
    public Func<Task<bool>> sondaInternet = () => PlatformServices.Current.Network.Probe(DireccionSonda);

    private bool _lecturaPedida;

    public override void Awake()
    {
        if (Instance != null && Instance != this && Instance.Object.IsAlive && Instance.Object.Runtime == Object.Runtime)
        {
            Runtime.Destroy(Object);
            return;
        }
        Instance = this;
        Object.SurvivesSceneLoad = true;
        cargaGestorDeJuegoTerminada = false;
        cargaAvanceTerminada = false;
        cargaAvanceDivOrodaTerminada = false;
        cargaGooglePlayTerminada = false;
        conectadoARed = ComprobarConexionARed();
        // No probe at start: a reachable network counts as online until a probe says otherwise.
        conectadoAInternet = conectadoARed;
        Indicador(textConectadoARed, conectadoARed);
        Indicador(textConectadoAInternet, conectadoAInternet);
        comprobacionInternetTerminada = true;
        Indicador(textComprobacionInternetTerminada, true);
        estado = Estados.CARGAINICIAL;
        contador = frecuenciaChequeoRed;
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Update()
    {
        if (Instance != this) return;
        RecogerInformes();
        switch (estado)
        {
            case Estados.CARGAINICIAL:
                if (cargaGestorDeJuegoTerminada)
                {
                    estado = Estados.CARGAAVANCE;
                    CambiarEscena(NombresEscena.Carga);
                }
                break;
            case Estados.CARGAAVANCE:
                EmpezarLecturaAvance();
                RecogerInformes();
                if (cargaAvanceTerminada && cargaAvanceDivOrodaTerminada)
                {
                    estado = Estados.CARGAMENUSLOTS;
                    ComprobarVersion();
                    CambiarEscena(NombresEscena.MenuSlots);
                }
                break;
            case Estados.CARGAMENUSLOTS:
                estado = Estados.CARGATERMINADA;
                break;
            case Estados.CARGATERMINADA:
                VigilarRed();
                break;
        }
    }

    /// <summary>The managers report by raising their own flags; they are copied here as they come.</summary>
    private void RecogerInformes()
    {
        if (!cargaGestorDeJuegoTerminada && SGestorDeJuego.Instance is { Listo: true }) CargaGestorDeJuegoTerminada();
        if (SGestorAvance.Instance is { lecturaInicialTerminada: true }) cargaAvanceTerminada = true;
        if (sGestorAvanceExtras.Instance is { lecturaInicialTerminada: true }) cargaAvanceDivOrodaTerminada = true;
        if (!cargaGooglePlayTerminada && SGestorGooglePlaySaves.Instance is { terminado: true }) CargaGooglePlayTerminada();
    }

    /// <summary>The slot files are read once, in the loading scene, after the stores' lists exist.</summary>
    private void EmpezarLecturaAvance()
    {
        if (_lecturaPedida) return;
        var avance = SGestorAvance.Instance;
        if (avance == null) return;
        _lecturaPedida = true;
        if (!avance.lecturaInicialTerminada) avance.LeerInicialArchivo();
    }

    private void VigilarRed()
    {
        if (conectadoARed) return;
        if (contador != 0)
        {
            contador--;
            return;
        }
        if (ComprobarConexionARed())
        {
            conectadoARed = true;
            conectadoAInternet = true;
            Indicador(textConectadoARed, true);
            Indicador(textConectadoAInternet, true);
        }
        contador = frecuenciaChequeoRed;
    }

    private void CambiarEscena(string nombre)
    {
        if (SGestorDeJuego.Instance is { } juego) juego.CambiarEscena(nombre);
        else Runtime.Scenes.Load(nombre);
    }

    public void CargaGestorDeJuegoTerminada()
    {
        cargaGestorDeJuegoTerminada = true;
        Indicador(textCargaGestorDeJuegoTerminada, true);
    }

    /// <summary>The cloud step is over (answered, signed in, or its failure closed); nothing waits for it.</summary>
    public void CargaGooglePlayTerminada()
    {
        cargaGooglePlayTerminada = true;
        Indicador(textCargaGooglePlayTermianda, true);
    }

    public bool ComprobarConexionARed() => redDisponible();

    /// <summary>
    /// Brings the stored settings of an older version up to this one. Runs on every start; a first
    /// start counts as version 0.
    /// </summary>
    public void ComprobarVersion()
    {
        var s = Runtime.Settings;
        ultimaVersionJugada = ClavesAjustes.Version.Leer(s);
        versionActual = VersionJuego;
        ClavesAjustes.Version.Escribir(s, versionActual);
        if (ultimaVersionJugada <= UltimaVersionConVelocidadAntigua) ClavesAjustes.Velocidad.Escribir(s, VelocidadTrasMigracion);
        if (ClavesAjustes.ContadorTilt.Leer(s) > ContadorTiltMaximo) ClavesAjustes.ContadorTilt.Escribir(s, ContadorTiltMaximo);
    }

    /// <summary>Starts one request in the background; the answer is taken on the frame loop.</summary>
    public void ComprobarConexionAInternet() => StartRoutine(SondaInternet());

    private IEnumerator SondaInternet()
    {
        Task<bool> peticion;
        try
        {
            peticion = sondaInternet();
        }
        catch (InvalidOperationException)
        {
            peticion = Task.FromResult(false);
        }
        while (!peticion.IsCompleted) yield return null;
        bool conectado = peticion.IsCompletedSuccessfully && peticion.Result;
        conectadoAInternet = conectado;
        Indicador(textConectadoAInternet, conectado);
        comprobacionInternetTerminada = true;
        Indicador(textComprobacionInternetTerminada, true);
    }

    private static void Indicador(UiText? texto, bool encendido)
    {
        if (texto != null) texto.Object.SetActive(encendido);
    }
}
