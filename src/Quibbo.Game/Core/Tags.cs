namespace Quibbo.Game.Core;

/// <summary>The tags grid objects carry; the rules of every mover test them.</summary>
public static class Tags
{
    public const string Jugador = "Jugador";
    public const string Enemigo = "Enemigo";
    public const string EnemigoBloquea = "EnemigoBloquea";
    public const string Obstaculo = "Obstaculo";
    public const string ObstaculoMovil = "ObstaculoMovil";
    public const string Recogible = "Recogible";
    public const string Proyectil = "Proyectil";
    public const string Canvas = "Canvas";
    public const string MainCamera = "MainCamera";
}
