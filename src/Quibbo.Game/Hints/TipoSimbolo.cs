namespace Quibbo.Game.Hints;

/// <summary>Marker shape of a spell hint.</summary>
public enum TipoSimbolo
{
    CUBO = 0,
    FLECHA = 1,
}
