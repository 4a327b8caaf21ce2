using System.Collections;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;

namespace Quibbo.Game.Management;

/// <summary>
/// The game-wide manager: the selected world and level, the two audio channels and the mixer, the
/// game speed, scene changes, the tutorial flags, the rating timer and the seasonal periods.
/// Single instance; survives scene loads.
/// </summary>
public sealed class SGestorDeJuego : Component, IStart, IUpdate
{
    public const int MUNDOBASICO = 1;
    public const int MUNDODIVORODA = 2;
    public const int MUNDOSKARROLANDS = 3;
    public const int MUNDOVIRORURIZI = 4;

    /// <summary>The mixer's exposed parameters, in decibels.</summary>
    public const string ParametroVolumenMusica = "VolumenMusica";
    public const string ParametroVolumenEfectos = "VolumenEfectos";
    public const string ParametroMusicaOn = "VolumenMusicaOn";
    public const string ParametroEfectosOn = "VolumenEfectosOn";

    /// <summary>Attenuation of a muted channel, and the floor a volume slider can reach.</summary>
    public const float Silencio = -80f;

    /// <summary>The back key.</summary>
    public const string TeclaAtras = KeyNames.Escape;

    /// <summary>Game time between the final exit and the celebration scene.</summary>
    public const float EsperaCelebracion = 5f;

    public static SGestorDeJuego? Instance { get; private set; }

    public int nivelSeleccionado;
    public int mundoSeleccionado;

    // Scene-set (see Gestores).
    public AudioSource? musica;
    public AudioSource? sfx;
    public AudioMixer? master;
    public AudioClip? musicaMenu;

    /// <summary>The interface's own sounds: a button, a close or back button, a toggle or slider.</summary>
    public AudioClip? sonidoBoton;
    public AudioClip? sonidoAtras;
    public AudioClip? sonidoInterruptor;
    public Model? menuConfirmacionSalir;
    public float escalaTiempo1 = 0.5f;
    public float escalaTiempo2 = 0.65f;
    public float escalaTiempo3 = 0.8f;
    public float escalaTiempo4 = 1f;
    public int ultimoNivelCreado = 113;
    public int diasEntreRating = 5;

    public float volumenMusica;
    public float volumenEfectos;
    public float valorSliderMusica;
    public float valorSliderEfectos;
    public float musicaOn;
    public float efectosOn;

    public bool tutorialSkiped;
    public bool showTutorial;

    public bool ratingDisponible;
    public DateTime fechaRatingDisponible;

    public bool navidad;
    public bool halloween;
    public bool verano;
    public DateTime fechaInicioNavidad;
    public DateTime fechaFinNavidad;
    public DateTime fechaInicioHalloween;
    public DateTime fechaFinHalloween;
    public DateTime fechaInicioVerano;
    public DateTime fechaFinVerano;

    private bool _suscrito;

    /// <summary>The start-up steps have run; the start-up sequence waits for this.</summary>
    public bool Listo { get; private set; }

    public override void Awake()
    {
        if (!InstanciaUnica.Reclamar(this, Instance)) return;
        Instance = this;
        // The selection starts here rather than on the first frame, so that a front end going
        // straight into a level can set it before that frame.
        nivelSeleccionado = 1;
        mundoSeleccionado = MUNDOBASICO;
        SGestorEventos.OnNivelTerminadoUnaEstrella += DoNotShowTutorial;
        SGestorEventos.OnNivelTerminadoDosEstrellas += DoNotShowTutorial;
        SGestorEventos.OnNivelTerminadoTresEstrellas += DoNotShowTutorial;
        SGestorEventos.OnFinalFinal += Celebrar;
        Runtime.Ui.Used += SonarInterfaz;
        _suscrito = true;
    }

    public override void OnDestroy()
    {
        if (_suscrito)
        {
            SGestorEventos.OnNivelTerminadoUnaEstrella -= DoNotShowTutorial;
            SGestorEventos.OnNivelTerminadoDosEstrellas -= DoNotShowTutorial;
            SGestorEventos.OnNivelTerminadoTresEstrellas -= DoNotShowTutorial;
            SGestorEventos.OnFinalFinal -= Celebrar;
            Object.Runtime?.Ui.Used -= SonarInterfaz;
            _suscrito = false;
        }
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Start-up. The settings block runs on every platform: the desktop plays the phone build's part.
    /// The frame-rate target is left to the front end (the phone's "platform default" is its 60).
    /// </summary>
    public void Start()
    {
        // A second instance is on its way out; it must not replay the start-up.
        if (Instance != this) return;
        master ??= Runtime.Audio.Mixer;
        LeerPreferencias();
        SetVolumenMusica();
        SetVolumenSFX();
        SetMusicaOn(musicaOn == 0);
        SetEfectosOn(efectosOn == 0);

        tutorialSkiped = false;
        showTutorial = false;
        Listo = true;
        ReproducirMusicaMenu();

        fechaRatingDisponible = LeerFechaRating();
        ComprobarFestivosEspeciales();
    }

    public void Update()
    {
        if (Instance != this) return;
        if (Runtime.Input.GetKeyDown(TeclaAtras)) Atras();
        ComprobarRatingDisponible();
    }

    // ------------------------------------------------------------------ selection

    public int NivelSeleccionado() => nivelSeleccionado;
    public void SeleccionarNivel(int nivel) => nivelSeleccionado = nivel;
    public int MundoSeleccionado() => mundoSeleccionado;
    public void SeleccionarMundo(int mundo) => mundoSeleccionado = mundo;

    // ------------------------------------------------------------------ audio

    public void ReproducirMusica(AudioClip? clip)
    {
        if (musica == null || clip == null) return;
        musica.Stop();
        musica.Clip = clip;
        musica.Loop = true;
        musica.Play();
    }

    public void ReproducirMusicaMenu() => ReproducirMusica(musicaMenu);

    public void ReproducirSFX(AudioClip? clip) => sfx?.PlayOneShot(clip);

    private void SonarInterfaz(UiControl control) =>
        ReproducirSFX(control switch
        {
            UiButton { Back: true } => sonidoAtras,
            UiButton => sonidoBoton,
            _ => sonidoInterruptor,
        });

    /// <summary>Music volume from a slider position (0..1), applied and stored.</summary>
    public void SetVolumenMusica(float nuevoValor)
    {
        valorSliderMusica = PosicionSlider(nuevoValor);
        volumenMusica = Decibelios(valorSliderMusica);
        SetVolumenMusica();
        GuardarPreferencias();
    }

    public void SetVolumenMusica() => Mezclador.SetFloat(ParametroVolumenMusica, volumenMusica);

    /// <summary>Effects volume from a slider position (0..1), applied and stored.</summary>
    public void SetVolumenSFX(float nuevoValor)
    {
        valorSliderEfectos = PosicionSlider(nuevoValor);
        volumenEfectos = Decibelios(valorSliderEfectos);
        SetVolumenSFX();
        GuardarPreferencias();
    }

    public void SetVolumenSFX() => Mezclador.SetFloat(ParametroVolumenEfectos, volumenEfectos);

    /// <summary>20·log10 of the position; a slider at its left end is silence, not minus infinity.</summary>
    public static float Decibelios(float posicion) =>
        posicion <= 0 ? Silencio : MathF.Max(Silencio, 20f * MathF.Log10(posicion));

    // A stored NaN would make the whole settings file unreadable; positions beyond the slider's ends are clamped.
    private static float PosicionSlider(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    public float LeerSliderVolumenMusica() => valorSliderMusica;

    public float LeerSliderVolumenEfectos() => valorSliderEfectos;

    public void SetMusicaOn(bool encendido)
    {
        musicaOn = encendido ? 0f : Silencio;
        Mezclador.SetFloat(ParametroMusicaOn, musicaOn);
        GuardarPreferencias();
    }

    public void SetEfectosOn(bool encendido)
    {
        efectosOn = encendido ? 0f : Silencio;
        Mezclador.SetFloat(ParametroEfectosOn, efectosOn);
        GuardarPreferencias();
    }

    public bool LeerMusicaOn() => musicaOn == 0;

    public bool LeerEfectoOn() => efectosOn == 0;

    private AudioMixer Mezclador => master ??= Runtime.Audio.Mixer;

    private void GuardarPreferencias()
    {
        var s = Runtime.Settings;
        ClavesAjustes.VolumenMusica.Escribir(s, volumenMusica);
        ClavesAjustes.VolumenEfectos.Escribir(s, volumenEfectos);
        ClavesAjustes.ValorSliderMusica.Escribir(s, valorSliderMusica);
        ClavesAjustes.ValorSliderEfectos.Escribir(s, valorSliderEfectos);
        ClavesAjustes.MusicaActivada.Escribir(s, musicaOn);
        ClavesAjustes.EfectosActivados.Escribir(s, efectosOn);
    }

    private void LeerPreferencias()
    {
        var s = Runtime.Settings;
        volumenMusica = ClavesAjustes.VolumenMusica.Leer(s);
        volumenEfectos = ClavesAjustes.VolumenEfectos.Leer(s);
        valorSliderMusica = ClavesAjustes.ValorSliderMusica.Leer(s);
        valorSliderEfectos = ClavesAjustes.ValorSliderEfectos.Leer(s);
        musicaOn = ClavesAjustes.MusicaActivada.Leer(s);
        efectosOn = ClavesAjustes.EfectosActivados.Leer(s);
    }

    // ------------------------------------------------------------------ speed and scenes

    /// <summary>Speed 2, 3 or 4 picks its time scale, anything else the first; the effects' pitch follows by half.</summary>
    public void SetVelocidadJuego(int i)
    {
        float escala = i switch
        {
            2 => escalaTiempo2,
            3 => escalaTiempo3,
            4 => escalaTiempo4,
            _ => escalaTiempo1,
        };
        Time.TimeScale = escala;
        if (sfx != null) sfx.Pitch = TonoEfectos(Time.TimeScale);
    }

    /// <summary>
    /// The effects slow down with the game, but by half the change only: a full octave down at half
    /// speed puts the weight of a blast under 30 Hz, where nothing plays it.
    /// </summary>
    public static float TonoEfectos(float escala) => 1f + (escala - 1f) / 2f;

    public void CambiarEscena(string nombre) => Runtime.Scenes.Load(nombre);

    public void DoNotShowTutorial(int nivel) => showTutorial = false;

    /// <summary>End of the game: the celebration scene follows after five seconds, counted at the slow speed.</summary>
    public void Celebrar()
    {
        StartRoutine(CelebracionRetrasada());
        SetVelocidadJuego(1);
    }

    private IEnumerator CelebracionRetrasada()
    {
        yield return new WaitSeconds(EsperaCelebracion);
        CambiarAEscenaCelebracion();
    }

    private void CambiarAEscenaCelebracion() => CambiarEscena(Scenes.NombresEscena.Celebracion);

    /// <summary>
    /// The back key goes back one step: it presses the topmost window's or panel's way out (a
    /// dialog's "No", the preferences' close, the level's map button, the map's back arrow). Only
    /// where there is nothing to go back to (the slot menu, a level played on its own) does it ask
    /// whether to quit.
    /// </summary>
    public void Atras()
    {
        Runtime.Ui.Focus.PlayerActed();
        if (Runtime.Ui.Focus.Cancel()) return;
        var escena = Runtime.Scenes.ActiveScene;
        bool primera = escena == Scenes.NombresEscena.MenuSlots
            || (escena == Scenes.NombresEscena.Juego && !Runtime.Scenes.Has(Scenes.NombresEscena.Menu));
        if (primera) AbrirConfirmacionSalir();
    }

    /// <summary>
    /// The exit question; never two at once. It brings its own canvas, drawn above every other
    /// window, so it is never hidden under a question that is already open.
    /// </summary>
    public void AbrirConfirmacionSalir()
    {
        if (Runtime.FindObjectOfType<UI.Dialogs.SMenuSalir>() is { Object.IsDestroyPending: false }) return;
        var modelo = menuConfirmacionSalir ?? UI.Dialogs.SMenuSalir.Modelo;
        var lienzo = Runtime.CreateObject(UI.Dialogs.SMenuSalir.NombreLienzo);
        lienzo.AddComponent(new Engine.UI.UiCanvas { SortOrder = UI.Kit.VentanaDialogo.OrdenCanvasPropio + 1 });
        Runtime.Instantiate(modelo, System.Numerics.Vector3.Zero, lienzo.Transform);
    }

    // ------------------------------------------------------------------ rating timer

    public bool RatingDisponible() => ratingDisponible;

    private void ComprobarRatingDisponible()
    {
        // Asking the clock means a time-zone conversion: once open, the period stays open until consumed.
        if (!ratingDisponible && Runtime.Clock.Now > fechaRatingDisponible) ratingDisponible = true;
    }

    /// <summary>Closes the rating period: the next request may come <see cref="diasEntreRating"/> days from now.</summary>
    public void ConsumirRating()
    {
        ratingDisponible = false;
        var ahora = Runtime.Clock.Now;
        var fecha = ahora.AddDays(diasEntreRating);
        fechaRatingDisponible = new DateTime(fecha.Year, fecha.Month, fecha.Day, fecha.Hour, fecha.Minute, fecha.Second, fecha.Kind);
        var s = Runtime.Settings;
        ClavesAjustes.AnoRating.Escribir(s, fecha.Year);
        ClavesAjustes.MesRating.Escribir(s, fecha.Month);
        ClavesAjustes.DiaRating.Escribir(s, fecha.Day);
        ClavesAjustes.HoraRating.Escribir(s, fecha.Hour);
        ClavesAjustes.MinutoRating.Escribir(s, fecha.Minute);
        ClavesAjustes.SegundoRating.Escribir(s, fecha.Second);
    }

    private DateTime LeerFechaRating()
    {
        var s = Runtime.Settings;
        int ano = ClavesAjustes.AnoRating.Leer(s), mes = ClavesAjustes.MesRating.Leer(s), dia = ClavesAjustes.DiaRating.Leer(s);
        int hora = ClavesAjustes.HoraRating.Leer(s), minuto = ClavesAjustes.MinutoRating.Leer(s), segundo = ClavesAjustes.SegundoRating.Leer(s);
        if (ano is >= 1 and <= 9999 && mes is >= 1 and <= 12 && dia >= 1 && dia <= DateTime.DaysInMonth(ano, mes) &&
            hora is >= 0 and <= 23 && minuto is >= 0 and <= 59 && segundo is >= 0 and <= 59)
        {
            return new DateTime(ano, mes, dia, hora, minuto, segundo);
        }
        // A date that cannot exist: say so and let the player be asked, as on a first start.
        Runtime.Log.Warn($"stored rating date {ano}-{mes}-{dia} {hora}:{minuto}:{segundo} is not a date; using 1 January 1900");
        return new DateTime(ClavesAjustes.AnoRating.Defecto, ClavesAjustes.MesRating.Defecto, ClavesAjustes.DiaRating.Defecto);
    }

    // ------------------------------------------------------------------ seasons

    private void ComprobarFestivosEspeciales()
    {
        var ahora = Runtime.Clock.Now;
        ComprobarNavidad(ahora);
        ComprobarHalloween(ahora);
        ComprobarVerano(ahora);
    }

    private void ComprobarNavidad(DateTime ahora)
    {
        fechaInicioNavidad = new DateTime(ahora.Year, 12, 15);
        fechaFinNavidad = new DateTime(ahora.Year, 1, 7);
        if (ahora > fechaInicioNavidad || ahora < fechaFinNavidad) navidad = true;
    }

    private void ComprobarHalloween(DateTime ahora)
    {
        fechaInicioHalloween = new DateTime(ahora.Year, 10, 31);
        fechaFinHalloween = new DateTime(ahora.Year, 11, 1);
        if (ahora >= fechaInicioHalloween && ahora < fechaFinHalloween) halloween = true;
    }

    private void ComprobarVerano(DateTime ahora)
    {
        fechaInicioVerano = new DateTime(ahora.Year, 7, 21);
        fechaFinVerano = new DateTime(ahora.Year, 9, 10);
        if (ahora > fechaInicioVerano && ahora < fechaFinVerano) verano = true;
    }
}
