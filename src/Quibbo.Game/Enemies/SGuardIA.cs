/*
 * Adds a charge to the route walking of SCaminante, with persiguiendo choosing between the two
 * modes. Decidir sets the flag when the path to the hero is free, and the step duration and
 * animation follow from it. CambiarDireccionMovimiento clears it and puts the guard back on its
 * route.
 */
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>A guard: walks its route, and charges along any free straight path to the hero.</summary>
public class SGuardIA : SCaminante
{
    public enum TiposDeRutaGuard
    {
        VERTICAL = 0,
        HORIZONTAL = 1,
        DERECHA = 2,
        IZQUIERDA = 3,
    }

    public TiposDeRutaGuard rutaPatrulla;
    public float tiempoMovimientoPersiguiendo = AjustesEnemigos.TiempoMovimientoPersiguiendo;

    protected override int Ruta => (int)rutaPatrulla;

    /// <summary>The guard spotting the hero and charging.</summary>
    public Quibbo.Engine.Audio.AudioClip? sonidoCarga;

    protected override float DuracionPaso => persiguiendo ? tiempoMovimientoPersiguiendo : tiempoMovimiento;

    protected override string AnimacionPaso => persiguiendo ? "Mover025" : "Mover";

    protected override void Decidir()
    {
        var heroe = JugadorVivo;
        if (heroe == null) return;
        var propia = elementoMapa!.GetPosition();
        var suya = heroe.GetPosition();
        if (elementoMapa.CaminoLibre(propia, suya))
        {
            // The flag is still false on the first sighting, so the sound plays once per charge
            // and not at each step.
            if (!persiguiendo) Sonar(sonidoCarga);
            persiguiendo = true;
            // On a straight path an equal X means the hero lies along Z. From (3, 0, 2) to (3, 0,
            // 6), X matches and 2 < 6, so the guard heads Adelante.
            if ((int)propia.X == (int)suya.X)
                direccionMovimiento = propia.Z < suya.Z ? Direcciones.Adelante : Direcciones.Atras;
            else
                direccionMovimiento = propia.X < suya.X ? Direcciones.Derecha : Direcciones.Izquierda;
            RotarModelo(direccionMovimiento);
        }
        MoverEnDireccionActual();
    }

    public override void CambiarDireccionMovimiento()
    {
        if (!persiguiendo)
        {
            base.CambiarDireccionMovimiento();
            return;
        }
        // Clearing the flag first brings back walking speed; the route then picks a fixed heading
        // or a turn from the charge's direction.
        persiguiendo = false;
        switch (Ruta)
        {
            case RutaPatrulla.VERTICAL:
                direccionMovimiento = Direcciones.Adelante;
                break;
            case RutaPatrulla.HORIZONTAL:
                direccionMovimiento = Direcciones.Derecha;
                break;
            case RutaPatrulla.DERECHA:
                direccionMovimiento = RutaPatrulla.GirarDerecha(direccionMovimiento);
                RotarModelo(direccionMovimiento);
                break;
            case RutaPatrulla.IZQUIERDA:
                direccionMovimiento = RutaPatrulla.GirarIzquierda(direccionMovimiento);
                RotarModelo(direccionMovimiento);
                break;
        }
        RotarModelo(direccionMovimiento);
        estado = Estados.ESPERANDO;
    }
}
