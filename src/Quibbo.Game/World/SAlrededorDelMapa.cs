using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.World;

/// <summary>
/// Objects placed around the level's map, outside the grid and for the looks only: put anew for
/// every map built and taken away with it.
/// </summary>
public abstract class SAlrededorDelMapa : Component, IStart
{
    private readonly List<SceneObject> _puestos = new();

    public IReadOnlyList<SceneObject> Puestos => _puestos;

    public override void Awake()
    {
        SGestorEventos.OnCargaMapaTerminada += Colocar;
        SGestorEventos.OnDestruirMapa += Quitar;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnCargaMapaTerminada -= Colocar;
        SGestorEventos.OnDestruirMapa -= Quitar;
    }

    public void Start()
    {
        if (Runtime.FindObjectOfType<SGestorMapa>() is { TieneMapa: true }) Colocar();
    }

    /// <summary>False while there is nothing to place (the earlier copies then stay as they are).</summary>
    protected virtual bool PuedeColocar => true;

    /// <summary>Instantiates this map's objects and adds each to <paramref name="puestos"/>.</summary>
    protected abstract void Colocar(SGestorMapa mapa, List<SceneObject> puestos);

    private void Colocar()
    {
        if (!PuedeColocar) return;
        var mapa = Runtime.FindObjectOfType<SGestorMapa>();
        if (mapa == null || !mapa.TieneMapa) return;
        Quitar();
        Colocar(mapa, _puestos);
    }

    private void Quitar()
    {
        foreach (var o in _puestos) Runtime.Destroy(o);
        _puestos.Clear();
    }
}
