using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.UI.Decorations;

/// <summary>
/// A seasonal decoration worn by the hero (a hat): while this object is shown, every hero that
/// greets the level gets one, on its hopping pivot so it hops along. It goes with the hero.
/// </summary>
public sealed class SAdornoJugador : Component, IStart
{
    public const string NombreModelo = "Modelo";
    public const string NombrePivote = "Pivote";

    public Model? modelo;

    /// <summary>Height of the decoration over the hero's feet pivot.</summary>
    public float altura = Models.ModelosFestivos.AlturaSombrero;

    private SceneObject? _heroe;

    /// <summary>The decoration on the current hero, or null.</summary>
    public SceneObject? Puesto { get; private set; }

    public override void Awake() => SGestorEventos.OnJugadorSaluda += Vestir;

    public override void OnDestroy() => SGestorEventos.OnJugadorSaluda -= Vestir;

    // Shown after the hero already greeted: dress the hero now.
    public void Start()
    {
        var jugador = Runtime.FindObjectOfType<SGestorMapa>()?.jugador;
        if (jugador != null) Vestir(jugador);
    }

    private void Vestir(SElementoMapa jugador)
    {
        if (modelo == null || !Object.ActiveInHierarchy || !jugador.Object.IsAlive) return;
        if (_heroe == jugador.Object && Puesto is { IsAlive: true }) return;
        var raiz = jugador.Object.Transform;
        var pivote = raiz.Find(NombreModelo)?.Find(NombrePivote) ?? raiz;
        Puesto = Runtime.Instantiate(modelo, pivote.Position, pivote);
        Puesto.Transform.LocalPosition = new System.Numerics.Vector3(0, altura, 0);
        Puesto.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        _heroe = jugador.Object;
    }
}
