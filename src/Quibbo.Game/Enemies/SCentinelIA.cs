/*
 * Drives an enemy that stays in the idle state, so the base class calls Decidir again on the next
 * frame and a clear view of the hero yields one projectile per frame. With no turn limit and no
 * accepted requests, idle turns and sleep requests do not interrupt it.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Spells;

namespace Quibbo.Game.Enemies;

/// <summary>The sentinel: stands still and fires on every frame it sees the hero.</summary>
public sealed class SCentinelIA : SLogicaEnemigo
{
    public Model? modeloProyectil;
    public SceneObject? proyectilInstancia;
    public Vector3 direccionDisparo;

    protected override int LimiteGiros => 0;
    protected override bool AceptaSolicitudes => false;

    public override void Start()
    {
        base.Start();
        direccionMirada = Direcciones.Atras;
        RotarModelo(direccionMovimiento);
        estado = Estados.ESPERANDO;
    }

    protected override void Decidir()
    {
        var heroe = JugadorVivo;
        if (heroe == null || modeloProyectil == null) return;
        var propia = elementoMapa!.GetPosition();
        if (!elementoMapa.VisionLibre(propia, heroe.GetPosition())) return;
        direccionDisparo = Apuntar.Hacia(propia, heroe.GetPosition());
        proyectilInstancia = Runtime.Instantiate(modeloProyectil, propia + direccionDisparo, Quaternion.Identity);
        proyectilInstancia.GetComponent<SProjectile>()?.LanzarProyectil(direccionDisparo);
    }

    /// <summary>
    /// Leaves out the base version's return to the heading from before the fall, since this kind
    /// takes no steps.
    /// </summary>
    protected override void FinCaida()
    {
        CentrarModeloEnPosicionReferencia();
        estado = Estados.ESPERANDO;
    }
}
