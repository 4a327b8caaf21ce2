using System.Numerics;

namespace Quibbo.Game.Hints;

/// <summary>One spell marker; an arrow looks from <c>posicion</c> towards <c>posicion + direccion</c>.</summary>
public sealed record PistaHechizo(TipoSimbolo simbolo, Vector3 posicion, Vector3 direccion);
