using Quibbo.Engine.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.Player;

/// <summary>
/// Keeps the chosen game speed (1 slow, 4 fast) in the stored setting "Velocidad" and applies it
/// through the game manager, which sets the time scale.
/// </summary>
public sealed class SGestorDeVelocidad : Component, IStart
{
    public const int Lento = 1;
    public const int Rapido = 4;

    public int velocidadSeleccionada = Rapido;

    public void Start()
    {
        velocidadSeleccionada = ClavesAjustes.Velocidad.Leer(Runtime.Settings);
        // Speeds 2 and 3 were given up: an old stored value becomes fast.
        if (velocidadSeleccionada != Lento && velocidadSeleccionada != Rapido) SetVelocidad(Rapido);
        SGestorDeJuego.Instance?.SetVelocidadJuego(velocidadSeleccionada);
    }

    public int GetVelocidad() => velocidadSeleccionada;

    public void SetVelocidad(int i)
    {
        Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.Velocidad, i == Lento ? '1' : '4');
        velocidadSeleccionada = i;
        SGestorDeJuego.Instance?.SetVelocidadJuego(i);
        ClavesAjustes.Velocidad.Escribir(Runtime.Settings, i);
    }
}
