using static Quibbo.Game.Tutorial.SGestorTutorialJuego;

namespace Quibbo.Game.Tutorial;

/// <summary>The tutorial's phase data: the message of each level's start, the step table of a close, the delayed messages of the camera lesson and the spell notes.</summary>
public static class FasesTutorial
{
    // The controls the hand points at, by the names the level interface gives them.
    public static readonly ObjetivoMano Velocidad = new(0, "Menu superior");
    public static readonly ObjetivoMano Preferencias = new(0, "Boton preferencias", "Preferencias");
    public static readonly ObjetivoMano Pistas = new(0, "Boton pistas", "Pistas");
    public static readonly ObjetivoMano Salir = new(0, "Boton mapa", "Boton salir", "Salir");
    public static readonly ObjetivoMano Reintentar = new(0, "Boton reintentar", "Reintentar");
    public static readonly ObjetivoMano Tilt = new(-90, "Tilt");

    /// <summary>The state and message a map load of the basic world's levels 1 to 4 starts with.</summary>
    public static FaseTutorial? AlCargar(int nivel) => nivel switch
    {
        1 => new(estados.INICIAL, 4),
        2 => new(estados.MOVERMAPA, 7),
        3 => new(estados.EMPUJAR, 12),
        4 => new(estados.VELOCIDAD, 14, Mano: Velocidad),
        _ => null,
    };

    /// <summary>Where a close leads from each state; states missing here do not move.</summary>
    public static readonly IReadOnlyDictionary<estados, FaseTutorial> AlAcabar = new Dictionary<estados, FaseTutorial>
    {
        [estados.MOVERMAPA] = new(estados.PANTALLAMOVER, Animacion: FaseTutorial.Animaciones.MOVER),
        [estados.SLIDEMAPA] = new(estados.PANTALLASLIDE, Animacion: FaseTutorial.Animaciones.SLIDE),
        [estados.ZOOMMAPA] = new(estados.PANTALLAZOOM, Animacion: FaseTutorial.Animaciones.ZOOM),
        [estados.TILTMAPA] = new(estados.FINALNIVEL2, 11),
        [estados.VELOCIDAD] = new(estados.PREFERENCIAS, 15, Mano: Preferencias),
        [estados.PREFERENCIAS] = new(estados.PISTAS, 16, Mano: Pistas),
        [estados.PISTAS] = new(estados.SALIR, 17, Mano: Salir),
        [estados.SALIR] = new(estados.REINTENTAR, 18, Mano: Reintentar),
        [estados.REINTENTAR] = new(estados.DESPEDIDA, 19),
        [estados.DESPEDIDA] = new(estados.FUERATUTORIAL),
    };

    /// <summary>The message shown three seconds after the player's drag, turn or zoom.</summary>
    public static FaseTutorial? TrasCuentaAtras(estados e) => e switch
    {
        estados.SLIDEMAPA => new(e, 8),
        estados.ZOOMMAPA => new(e, 9),
        estados.TILTMAPA => new(e, 10, Mano: Tilt),
        _ => null,
    };

    /// <summary>The one-time note of a spell picked up in the level that introduces it (0: none).</summary>
    public static int NotaHechizo(string nombre, int nivel, int mundo) => (nombre, nivel, mundo) switch
    {
        ("Ice Spell", 24, 1) => 21,
        ("Fire Spell", 66, 1) => 23,
        ("Break Spell", 46, 1) => 22,
        ("Sleep Spell", 107, 1) => 24,
        ("Water Spell", 8, 2) => 26,
        _ => 0,
    };
}
