using System.Collections;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management.Cloud;
using Quibbo.Game.Platform;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.Management;

/// <summary>
/// The cloud game service: asks once whether to connect, remembers the answer in "GooglePlay",
/// signs in silently on later starts when the answer was yes, and writes and reads one named saved
/// game as raw bytes. Every answer of the client is taken on the frame loop by a routine. Single
/// instance; survives scene loads.
/// </summary>
public sealed class SGestorGooglePlaySaves : Component, IStart, IUpdate
{
    public const int NoPreguntado = 2;
    public const int Conectado = 1;
    public const int NoConectado = 0;

    public const string ErrorAbrir = "Error opening Saved Game";
    public const string ErrorGuardar = "Error Saving";
    public const string PrefijoDescripcion = "Saved at ";
    /// <summary>What a sign-in that faulted instead of answering reports as its error code.</summary>
    public const string ErrorSinRespuesta = "NO_ANSWER";

    public static SGestorGooglePlaySaves? Instance { get; private set; }

    public int conectarAGooglePlay;

    /// <summary>Whether a first start asks the question; a level launched directly does not.</summary>
    public bool preguntarSiNoSeSabe = true;
    public bool autentificado;
    /// <summary>The cloud step has reported to the start-up sequence.</summary>
    public bool terminado;

    /// <summary>The saved game's name on the service (no caller sets another yet).</summary>
    public string nombreArchivo = "Quibbo";

    // Scene-set (see Gestores).
    public Model? menuAceptarGooglePlay;
    public Model? menuMensaje;
    public Model? logingMensaje;
    public UiText? debugging;

    /// <summary>The question waits for the privacy notice: nothing is asked about the player's data before it is accepted.</summary>
    private bool _esperaPolitica;
    private bool _avisadoCarpeta;

    private bool _isProcessing;
    private byte[] _loadedData = [];

    /// <summary>The cloud client; the run's (<see cref="PlatformServices"/>) unless a test sets another before the first frame.</summary>
    public ICloudGamesClient? Cliente { get; set; }

    public bool isProcessing => _isProcessing;

    public byte[] loadedData => _loadedData;

    public bool isAuthenticated => Cliente?.IsAuthenticated ?? false;

    public override void Awake()
    {
        if (Instance != null && Instance != this && Instance.Object.IsAlive && Instance.Object.Runtime == Object.Runtime)
        {
            Runtime.Destroy(Object);
            return;
        }
        Instance = this;
        Object.SurvivesSceneLoad = true;
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Start()
    {
        if (Instance != this) return;
        Cliente ??= PlatformServices.Current.CloudClient;
        autentificado = false;
        conectarAGooglePlay = ClavesAjustes.GooglePlay.Leer(Runtime.Settings);
        switch (conectarAGooglePlay)
        {
            case NoPreguntado when !preguntarSiNoSeSabe:
                // A level started straight from the command line: the question waits for a normal start.
                Terminado();
                break;
            case NoPreguntado:
                Traza("GP ??");
                if (ClavesAjustes.PoliticaAceptada.Leer(Runtime.Settings) > 0) Preguntar();
                else _esperaPolitica = true;
                break;
            case Conectado:
                Traza("GP SI");
                IniciarServicioPlayGames();
                Login();
                break;
            case NoConectado:
                Traza("GP NO");
                Terminado();
                break;
        }
    }

    public void Update()
    {
        if (!_esperaPolitica || ClavesAjustes.PoliticaAceptada.Leer(Runtime.Settings) <= 0) return;
        _esperaPolitica = false;
        Preguntar();
    }

    private void Preguntar()
    {
        if (menuAceptarGooglePlay != null) AbrirSobreTodo(menuAceptarGooglePlay);
    }

    public void IniciarServicioPlayGames()
    {
        Traza("Iniciado servicio google play");
        ClienteActual().Configure(new CloudClientConfig(SavedGamesEnabled: true, DebugLogging: false));
        Traza("Fin de iniciado en google play");
    }

    public void Login()
    {
        Traza("iniciado log in");
        StartRoutine(RutinaLogin(ClienteActual()));
    }

    private IEnumerator RutinaLogin(ICloudGamesClient cliente)
    {
        Task<SignInResult> peticion;
        try
        {
            peticion = cliente.Authenticate();
        }
        catch (InvalidOperationException)
        {
            peticion = Task.FromResult(new SignInResult(false, ErrorSinRespuesta));
        }
        do yield return null; while (!peticion.IsCompleted);
        var respuesta = peticion.IsCompletedSuccessfully ? peticion.Result : new SignInResult(false, ErrorSinRespuesta);
        if (respuesta.Success)
        {
            autentificado = true;
            Traza("autentificado en google play");
            Terminado();
            yield break;
        }
        autentificado = false;
        string mensaje = TextoFalloLogin(respuesta.ErrorCode);
        Runtime.Log.Write(mensaje);
        if (ClienteActual() is ISyncFolder carpeta) mensaje = TextoCarpetaNoUsable(carpeta.Folder);
        var ventana = logingMensaje != null ? AbrirSobreTodo(logingMensaje).GetComponent<SLoging>() : null;
        if (ventana != null) ventana.PublicarMensaje(mensaje);
        else Terminado();
    }

    /// <summary>What the desktop says when its sync folder cannot be used (the service's words name a phone's service).</summary>
    public const string TextoCarpeta =
        "The sync folder cannot be used:\n{folder}\nYour games are saved in the data folder as always; nothing is lost. " +
        "Choose another sync folder in the preferences.";

    public static string TextoCarpetaNoUsable(string carpeta) =>
        UI.Languages.TextosInterfaz.Get(TextoCarpeta).Replace("{folder}", carpeta, StringComparison.Ordinal);

    public static string TextoFalloLogin(string codigo) =>
        "Google play login: " + "False" + "! \nError code: " + codigo + ".\nGame saves will be local and not shared between devices!";

    public void Conectar()
    {
        conectarAGooglePlay = Conectado;
        ClavesAjustes.GooglePlay.Escribir(Runtime.Settings, Conectado);
        IniciarServicioPlayGames();
        Login();
    }

    public void NoConectar()
    {
        conectarAGooglePlay = NoConectado;
        ClavesAjustes.GooglePlay.Escribir(Runtime.Settings, NoConectado);
        Terminado();
    }

    /// <summary>Reports the cloud step as finished; the start-up sequence also picks the flag up if it comes later.</summary>
    public void Terminado()
    {
        terminado = true;
        SGestorDeCarga.Instance?.CargaGooglePlayTerminada();
    }

    public void SaveToCloud(byte[] dataToSave) => SaveToCloud(nombreArchivo, dataToSave);

    /// <summary>Like <see cref="SaveToCloud(byte[])"/>, for the saved game of that name.</summary>
    public void SaveToCloud(string nombre, byte[] dataToSave)
    {
        if (!isAuthenticated)
        {
            Login();
            return;
        }
        _loadedData = dataToSave;
        _isProcessing = true;
        StartRoutine(RutinaGuardar(ClienteActual(), nombre));
    }

    /// <summary>
    /// A save file was just written in the data folder: when the player said yes to the copies and
    /// the folder could be used, the same bytes go to the saved game named after the file. The file
    /// in the data folder is the save; the copy never stands in for it.
    /// </summary>
    public void CopiarPartida(string archivo, byte[] bytes)
    {
        if (Instance != this || conectarAGooglePlay != Conectado || !isAuthenticated) return;
        SaveToCloud(Path.GetFileNameWithoutExtension(archivo), bytes);
    }

    private IEnumerator RutinaGuardar(ICloudGamesClient cliente, string nombre)
    {
        var apertura = cliente.Open(nombre);
        do yield return null; while (!apertura.IsCompleted);
        var abierto = Resultado(apertura);
        if (abierto.Status != CloudRequestStatus.Success || abierto.Metadata == null)
        {
            Mensaje(ErrorAbrir, abierto.Status);
            _isProcessing = false;
            yield break;
        }
        // Whole seconds of real time since the application started, on top of what the saved game already counts.
        var jugado = abierto.Metadata.TotalPlayedTime + TimeSpan.FromSeconds(Math.Floor(Runtime.Time.UnscaledElapsed));
        string descripcion = PrefijoDescripcion + Runtime.Clock.Now.ToString(CultureInfo.CurrentCulture);
        var escritura = cliente.Commit(abierto.Metadata, jugado, descripcion, _loadedData);
        do yield return null; while (!escritura.IsCompleted);
        var escrito = Resultado(escritura);
        if (escrito.Status != CloudRequestStatus.Success) Mensaje(ErrorGuardar, escrito.Status);
        _isProcessing = false;
    }

    public void LoadFromCloud(Action<byte[]> afterLoadAction)
    {
        if (!isAuthenticated || _isProcessing)
        {
            Login();
            return;
        }
        _isProcessing = true;
        StartRoutine(RutinaCargar(ClienteActual(), afterLoadAction));
    }

    private IEnumerator RutinaCargar(ICloudGamesClient cliente, Action<byte[]> despues)
    {
        var apertura = cliente.Open(nombreArchivo);
        do yield return null; while (!apertura.IsCompleted);
        var abierto = Resultado(apertura);
        if (abierto.Status != CloudRequestStatus.Success || abierto.Metadata == null)
        {
            Mensaje(ErrorAbrir, abierto.Status);
            _isProcessing = false;
        }
        else
        {
            var lectura = cliente.Read(abierto.Metadata);
            do yield return null; while (!lectura.IsCompleted);
            var leido = lectura.IsCompletedSuccessfully ? lectura.Result : new SavedGameData(CloudRequestStatus.InternalError, []);
            // A failed read is reported with the same words as a failed write.
            if (leido.Status == CloudRequestStatus.Success) _loadedData = leido.Data;
            else Mensaje(ErrorGuardar, leido.Status);
            _isProcessing = false;
        }
        while (_isProcessing) yield return null;
        despues(_loadedData);
    }

    private static SavedGameResult Resultado(Task<SavedGameResult> t) =>
        t.IsCompletedSuccessfully ? t.Result : new SavedGameResult(CloudRequestStatus.InternalError, null);

    /// <summary>A failed request: a message window with the words directly followed by the status name, and a warning in the log.</summary>
    private void Mensaje(string texto, CloudRequestStatus estado)
    {
        string completo = texto + estado;
        Runtime.Log.Warn("warning: " + completo);
        if (menuMensaje == null) return;
        if (ClienteActual() is ISyncFolder carpeta)
        {
            // Every save tries again; the player hears of a folder that fails once a run, in plain words.
            if (_avisadoCarpeta) return;
            _avisadoCarpeta = true;
            completo = TextoCarpetaNoUsable(carpeta.Folder);
        }
        var ventana = VentanaDialogo.Abrir(Runtime, ClienteActual() is ISyncFolder ? UI.Dialogs.SMenuMensaje.ModeloLargo : menuMensaje);
        VentanaDialogo.AsegurarCanvas(ventana);
        ventana.GetComponent<SMenuMensaje>()?.PublicarMensaje(completo);
    }

    /// <summary>
    /// The question and the sign-in failure come while the start-up scenes follow one another: they
    /// stay on screen, above every scene, until the player answers them.
    /// </summary>
    private SceneObject AbrirSobreTodo(Model modelo)
    {
        var ventana = Runtime.Instantiate(modelo, Vector3.Zero);
        VentanaDialogo.AsegurarCanvas(ventana);
        ventana.SurvivesSceneLoad = true;
        return ventana;
    }

    private ICloudGamesClient ClienteActual() => Cliente ??= PlatformServices.Current.CloudClient;

    private void Traza(string linea)
    {
        Runtime.Log.Write(linea);
        if (debugging != null) debugging.Text += linea + "\n";
    }
}
