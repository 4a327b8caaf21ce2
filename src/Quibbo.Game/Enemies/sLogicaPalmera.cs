/*
 * Stalks the hero using two separate tests on each decision: one for revealing the hidden attacker
 * at close range, one for taking a step once enough time has passed. Both depend on MeMira, which
 * compares the hero's look with the direction from the palm to the hero. Decidir therefore sets
 * direccionMovimiento and miradaJugador before asking. Nothing happens, and the timer stands
 * still, while there is no living hero or no free path.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Enemies;

/// <summary>
/// An enemy disguised as a palm tree: it creeps towards the hero along a free path, and reveals its
/// hidden attacker next to the hero, but only while the hero is not looking straight at it.
/// </summary>
public sealed class sLogicaPalmera : SLogicaEnemigo
{
    public float tiempoDisimulo = AjustesEnemigos.TiempoDisimulo;
    /// <summary>
    /// Counts up from zero to tiempoDisimulo, despite its name.
    /// </summary>
    public float cuentaAtrasDisimulo;
    public Vector3 miradaJugador;
    public Model? enemigoEscondido;
    public SceneObject? goInstancia;

    protected override int LimiteGiros => 0;

    public override void Start()
    {
        base.Start();
        direccionMovimiento = Direcciones.Adelante;
        direccionMirada = Direcciones.Adelante;
        RotarModelo(Direcciones.Adelante);
        estado = Estados.ESPERANDO;
    }

    protected override void Decidir()
    {
        var heroe = JugadorVivo;
        if (heroe == null) return;
        var propia = elementoMapa!.GetPosition();
        var suya = heroe.GetPosition();
        if (!elementoMapa.CaminoLibre(propia, suya)) return;
        direccionMovimiento = Apuntar.Hacia(propia, suya);
        // A hero without SJugador yields a zero look, which MeMira reads as not looking.
        var mirada = heroe.GetComponent<SJugador>()?.direccionMirada ?? Vector3.Zero;

        var uno = propia + direccionMovimiento;
        var dos = propia + 2 * direccionMovimiento;
        // Reveals at one or two steps' distance, in both cases on the first cell. With the palm at
        // 0 and the hero at 2 along the axis, dos matches and the attacker appears at 1.
        if (Direcciones.Igual(uno, suya) || Direcciones.Igual(dos, suya))
        {
            miradaJugador = mirada;
            if (!MeMira() && enemigoEscondido != null)
            {
                goInstancia = Runtime.Instantiate(enemigoEscondido, uno, Quaternion.Identity, Transform.Parent);
                var em = goInstancia.GetComponent<SElementoMapa>();
                em?.SetPosition(uno);
                em?.AsignarAPosicionEnMapa(uno, goInstancia);
                goInstancia.GetComponent<SLogicaEnemigo>()?.SetJugador(heroe);
            }
        }

        // Once full, the timer stays full while the hero watches, so the palm moves on the first
        // decision after the look turns away. It is reset even if the step turns out to be
        // blocked.
        if (cuentaAtrasDisimulo >= tiempoDisimulo)
        {
            miradaJugador = mirada;
            if (!MeMira())
            {
                MoverEnDireccionActual();
                cuentaAtrasDisimulo = 0;
            }
        }
        else cuentaAtrasDisimulo += Time.DeltaTime;
    }

    /// <summary>
    /// For unit vectors the dot product is -1 only when they are opposite. Moving (1,0,0) against a
    /// look of (-1,0,0) gives 0 and counts as watched; a sideways look gives 1 and does not.
    /// </summary>
    private bool MeMira() => MathF.Abs(Vector3.Dot(miradaJugador, direccionMovimiento) + 1) < 1e-5f;

    public void MoverEnDireccionActual()
    {
        var em = elementoMapa!;
        if (em.BordeMapa(direccionMovimiento)) return;
        var n = em.GetPosition() + direccionMovimiento;
        if (em.ObjetoEnLaPosicion(n) != null) return;
        var b = em.ObjetoEnLaPosicion(n + Direcciones.Abajo);
        // The floor must exist, be walkable and not be a collectable; one without SElementoMapa
        // counts as not walkable.
        if (b == null || !(b.GetComponent<SElementoMapa>()?.Walkable() ?? false) || b.CompareTag(Tags.Recogible)) return;
        Paso("Mover");
    }

    protected override void FinCaidaAgua()
    {
        CentrarModeloEnPosicionReferencia();
        estado = Estados.ESPERANDO;
        // The palm took the water's cell when it sank; give the cell back, or it would read as a hole.
        if (enAgua && elementoMapa != null) elementoMapa.AsignarAPosicionEnMapa(elementoMapa.GetPosition(), cuboAgua);
        Runtime.Destroy(Object, 0.2f);
    }
}
