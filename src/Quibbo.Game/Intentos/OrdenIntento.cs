namespace Quibbo.Game.Intentos;

/// <summary>The inputs an attempt records: everything the player tells the game that changes how the level plays.</summary>
public enum OrdenIntento
{
    /// <summary>A screen direction pressed (the argument: U D L R).</summary>
    Pulsar,

    /// <summary>A screen direction released (the argument: U D L R).</summary>
    Soltar,

    /// <summary>The selected spell cast.</summary>
    Lanzar,

    /// <summary>The next spell selected.</summary>
    SiguienteHechizo,

    /// <summary>The camera turned a quarter clockwise.</summary>
    GirarHorario,

    /// <summary>The camera turned a quarter counter-clockwise.</summary>
    GirarAntihorario,

    /// <summary>The game paused.</summary>
    Pausar,

    /// <summary>The game resumed.</summary>
    Reanudar,

    /// <summary>A game speed chosen (the argument: 1 slow, 4 fast).</summary>
    Velocidad,

    /// <summary>A tutorial card closed with its button (the tutorial goes on to its next phase).</summary>
    CerrarTutorial,
}
