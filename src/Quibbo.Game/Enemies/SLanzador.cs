using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>
/// A launcher that releases a rolling thing into the next cell whenever a free straight path leads
/// to the hero. No reload: the released thing closes the path until it has rolled on.
/// </summary>
/// <remarks>
/// It never writes what it releases over something already in that cell. With the hero standing in
/// that very cell the launcher fires point blank: the thing starts in its mouth, in the launcher's
/// own cell and outside the grid, and goes at the hero from there (one at a time).
/// </remarks>
public abstract class SLanzador : Component, IStart, IUpdate
{
    /// <summary>How far out of the launcher's centre a thing fired point blank shows.</summary>
    public const float SalidaBoca = 0.45f;

    public SElementoMapa? jugador;
    public SElementoMapa? elementoMapa;
    public SceneObject? instancia;
    public Vector3 direccionDisparo;

    /// <summary>The thing fired point blank, while it is still about.</summary>
    public SceneObject? enBoca;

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
        var ocupante = elementoMapa.ObjetoEnLaPosicion(c);
        if (ocupante != null)
        {
            if (ocupante == jugador.Object) AQuemarropa(propia);
            return;
        }
        instancia = Soltar(c, c);
        elementoMapa.AsignarAPosicionEnMapa(c, instancia);
    }

    private void AQuemarropa(Vector3 propia)
    {
        if (SceneObject.Exists(enBoca) && !enBoca!.IsDestroyPending) return;
        instancia = enBoca = Soltar(propia, propia + direccionDisparo * SalidaBoca);
        if (instancia.GetComponent<SLogicaEnemigo>() is { } enemigo) AlDispararAQuemarropa(enemigo);
    }

    private SceneObject Soltar(Vector3 celda, Vector3 posicion)
    {
        var o = Runtime.Instantiate(Modelo!, posicion, Quaternion.Identity, Transform.Parent);
        var enemigo = o.GetComponent<SLogicaEnemigo>();
        if (enemigo != null) enemigo.direccionMovimiento = direccionDisparo;
        o.GetComponent<SElementoMapa>()?.SetPosition(celda);
        return o;
    }

    /// <summary>What the kind does with a thing fired point blank; a rolling rock simply rolls into the hero.</summary>
    protected virtual void AlDispararAQuemarropa(SLogicaEnemigo liberado) { }
}
