using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>
/// A launcher that releases a rolling thing into the next cell whenever a free straight path leads
/// to the hero. No reload: the released thing closes the path until it has rolled on.
/// </summary>
public abstract class SLanzador : Component, IStart, IUpdate
{
    public SElementoMapa? jugador;
    public SElementoMapa? elementoMapa;
    public SceneObject? instancia;
    public Vector3 direccionDisparo;

    protected abstract Model? Modelo { get; }

    public void Start()
    {
        elementoMapa = GetComponent<SElementoMapa>();
        jugador = Runtime.FindWithTag(Tags.Jugador)?.GetComponent<SElementoMapa>();
    }

    public void Update()
    {
        if (elementoMapa == null || jugador == null || !jugador.Object.IsAlive || Modelo == null) return;
        // What it releases would miss the pause that froze everything else and roll on regardless.
        if (SGestorEventos.EstaPausado) return;
        var propia = elementoMapa.GetPosition();
        if (!elementoMapa.CaminoLibre(propia, jugador.GetPosition())) return;
        direccionDisparo = Apuntar.Hacia(propia, jugador.GetPosition());
        var c = propia + direccionDisparo;
        instancia = Runtime.Instantiate(Modelo, c, Quaternion.Identity, Transform.Parent);
        var enemigo = instancia.GetComponent<SLogicaEnemigo>();
        if (enemigo != null) enemigo.direccionMovimiento = direccionDisparo;
        var em = instancia.GetComponent<SElementoMapa>();
        em?.SetPosition(c);
        em?.AsignarAPosicionEnMapa(c, instancia);
    }
}
