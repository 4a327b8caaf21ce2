/*
 * Decides what the enemy does on a turn from whether it has a clear view of the living hero. With
 * the view blocked it walks on; with a clear view it holds its place, runs down the reload and
 * then fires. Decidir aims first, because Disparar reads direccionDisparo for both the turn and
 * the projectile's start and flight.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Spells;

namespace Quibbo.Game.Enemies;

/// <summary>A sorcerer: walks its route, and stands and shoots magic while it can see the hero along a row.</summary>
public sealed class SSorcererIA : SCaminante
{
    public enum TiposDeRutaPatrulla
    {
        VERTICAL = 0,
        HORIZONTAL = 1,
        DERECHA = 2,
        IZQUIERDA = 3,
    }

    public TiposDeRutaPatrulla rutaPatrulla;
    public Model? modeloProyectil;
    public float tiempoRecarga = AjustesEnemigos.RecargaHechicero;
    public float cuentaAtrasRecarga;
    public SceneObject? proyectilInstancia;
    public Vector3 direccionDisparo;

    protected override int Ruta => (int)rutaPatrulla;

    public override void Start()
    {
        base.Start();
        cuentaAtrasRecarga = 0;
    }

    protected override void Decidir()
    {
        var heroe = JugadorVivo;
        if (heroe == null) return;
        var propia = elementoMapa!.GetPosition();
        if (!elementoMapa.VisionLibre(propia, heroe.GetPosition()))
        {
            MoverEnDireccionActual();
            return;
        }
        // The reload runs down only while the hero is in view. The call that brings it to zero
        // still returns, so with a reload of 1 and steps of 0.5 the third call fires.
        if (cuentaAtrasRecarga > 0)
        {
            cuentaAtrasRecarga -= Time.DeltaTime;
            return;
        }
        direccionDisparo = Apuntar.Hacia(propia, heroe.GetPosition());
        Disparar();
        cuentaAtrasRecarga = tiempoRecarga;
    }

    public void Disparar()
    {
        RotarModelo(direccionDisparo);
        gestorAnimaciones?.Play("Disparar");
        // Without a projectile model the turn and the animation still happen.
        if (modeloProyectil == null) return;
        proyectilInstancia = Runtime.Instantiate(modeloProyectil, elementoMapa!.GetPosition() + direccionDisparo, Quaternion.Identity);
        proyectilInstancia.GetComponent<SProjectile>()?.LanzarProyectil(direccionDisparo);
    }

    /// <summary>Faces its way again before a step, after having turned to shoot.</summary>
    protected override void AntesDePasoLibre() => RotarModelo(direccionMovimiento);
}
