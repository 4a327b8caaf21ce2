namespace Quibbo.Game.Management;

/// <summary>
/// Every stored-settings key of the game, with its type and its default, in one place. Readers
/// that start from another default name it here too, so no key is spelt or defaulted twice.
/// (Some names are odd — "ValorSlicer…" — but they are what stored settings already hold.)
/// </summary>
public static class ClavesAjustes
{
    // Audio: written together by the game manager.
    public static readonly ClaveReal VolumenMusica = new("VolumenMusica", -0.1f);
    public static readonly ClaveReal VolumenEfectos = new("VolumenEfectos", -0.1f);
    public static readonly ClaveReal ValorSliderMusica = new("ValorSlicerMusica", 0.5f);
    public static readonly ClaveReal ValorSliderEfectos = new("ValorSlicerEfectos", 0.5f);
    public static readonly ClaveReal MusicaActivada = new("MusicaActivada", 0f);
    public static readonly ClaveReal EfectosActivados = new("EfectosActivados", 0f);

    /// <summary>The in-level settings menus place their volume sliders from 0 when nothing is stored.</summary>
    public const float ValorSliderEnMenus = 0f;

    // Next allowed rating request: written together by the game manager.
    public static readonly ClaveEntera AnoRating = new("AñoRating", 1900);
    public static readonly ClaveEntera MesRating = new("MesRating", 1);
    public static readonly ClaveEntera DiaRating = new("DiaRating", 1);
    public static readonly ClaveEntera HoraRating = new("HoraRating", 0);
    public static readonly ClaveEntera MinutoRating = new("MinutoRating", 0);
    public static readonly ClaveEntera SegundoRating = new("SegundoRating", 0);

    /// <summary>Version of the last start; the start-up sequence writes <see cref="VersionActual"/>.</summary>
    public static readonly ClaveEntera Version = new("Version", 0);
    public const int VersionActual = 124;

    /// <summary>Game speed 1–4.</summary>
    public static readonly ClaveEntera Velocidad = new("Velocidad", 4);

    /// <summary>Camera tilt steps; the camera itself starts from <see cref="ContadorTiltEnCamara"/>.</summary>
    public static readonly ClaveEntera ContadorTilt = new("ContadorTilt", 0);
    public const int ContadorTiltEnCamara = 1;

    /// <summary>Camera zoom; the settings panel starts from <see cref="ZoomEnPanel"/>.</summary>
    public static readonly ClaveReal Zoom = new("Zoom", 0f);
    public const float ZoomEnPanel = 20f;

    public static readonly ClaveEntera GirosCamara = new("GirosCamara", 0);

    /// <summary>
    /// The stored quarter turns as 0–3: the camera turns modulo four and the input counts 0 to 3, so
    /// any other stored number (an edited or damaged file) would put the view and the keys out of step.
    /// </summary>
    public static int LeerGirosCamara(Quibbo.Engine.Storage.StoredSettings ajustes) => ((GirosCamara.Leer(ajustes) % 4) + 4) % 4;
    public static readonly ClaveEntera ModoCamara = new("ModoCamara", 1);
    public static readonly ClaveEntera Joystick = new("Joystick", 0);
    public static readonly ClaveEntera Idioma = new("Idioma", 0);

    /// <summary>Cloud sign-in: 2 = not asked yet, 1 = accepted, 0 = refused.</summary>
    public static readonly ClaveEntera GooglePlay = new("GooglePlay", 2);

    public static readonly ClaveEntera PoliticaAceptada = new("PoliticaAceptada", 0);

    // Written by the rating dialog, read by nobody.
    public static readonly ClaveEntera HasRated = new("HasRated", 0);
    public static readonly ClaveEntera WantsToRate = new("WantsToRate", 0);
    public static readonly ClaveEntera RateLater = new("RateLater", 0);

    public static IReadOnlyList<ClaveEntera> Enteras { get; } =
    [
        AnoRating, MesRating, DiaRating, HoraRating, MinutoRating, SegundoRating, Version, Velocidad, ContadorTilt,
        GirosCamara, ModoCamara, Joystick, Idioma, GooglePlay, PoliticaAceptada, HasRated, WantsToRate, RateLater,
    ];

    public static IReadOnlyList<ClaveReal> Reales { get; } =
    [
        VolumenMusica, VolumenEfectos, ValorSliderMusica, ValorSliderEfectos, MusicaActivada, EfectosActivados, Zoom,
    ];
}
