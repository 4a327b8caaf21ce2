namespace Quibbo.Game.Enemies;

/// <summary>The creed: wanders at random, charges along a free path, and stops in front of the hero without entering its cell.</summary>
public sealed class SCreedIA : SPerseguidor
{
    protected override int LimiteGiros => 0;

    public override void Start()
    {
        base.Start();
        // Direction and facing start at zero: the first decision finds its own cell taken and turns at random.
        direccionMovimiento = System.Numerics.Vector3.Zero;
        direccionMirada = System.Numerics.Vector3.Zero;
    }

    public override void MoverEnDireccionActual()
    {
        var (em, n, b) = Vecinos();
        if (em.BordeMapa(direccionMovimiento))
        {
            CambiarDireccionMovimiento();
            return;
        }
        if (n == null)
        {
            if (SueloPisable(b)) Paso("Mover");
            else CambiarDireccionMovimiento();
            return;
        }
        if (EsBloqueo(n.Tag)) CambiarDireccionMovimiento();
    }
}
