using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Ui;

/// <summary>
/// A seasonal decoration placed around the level's map: one copy of the model at each outer corner
/// of the floor, or one in the sky beyond the far corner. It is placed again for every map built.
/// </summary>
public sealed class sAdornoMapa : Component, IStart
{
    public enum Colocaciones
    {
        ESQUINAS = 0,
        CIELO = 1,
    }

    public Model? modelo;
    public Colocaciones colocacion;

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

    private void Colocar()
    {
        if (modelo == null || !Object.ActiveInHierarchy) return;
        var mapa = Runtime.FindObjectOfType<SGestorMapa>();
        if (mapa == null || !mapa.TieneMapa) return;
        Quitar();
        foreach (var (pos, giro) in Lugares(mapa.TamanoMapa(), colocacion))
        {
            var o = Runtime.Instantiate(modelo, pos, Quaternion.CreateFromAxisAngle(Vector3.UnitY, giro), Object.Transform);
            _puestos.Add(o);
        }
    }

    private void Quitar()
    {
        foreach (var o in _puestos) Runtime.Destroy(o);
        _puestos.Clear();
    }

    /// <summary>Where the copies go for a map of the given size, each turned to face the map's centre.</summary>
    public static IEnumerable<(Vector3 Posicion, float Giro)> Lugares(Vector3 tamano, Colocaciones colocacion)
    {
        var centro = new Vector3((tamano.X - 1) / 2, 0, (tamano.Z - 1) / 2);
        if (colocacion == Colocaciones.CIELO)
        {
            var sol = new Vector3(tamano.X + 2, tamano.Y + Models.ModelosFestivos.AlturaSol, tamano.Z + 2);
            yield return (sol, Giro(centro - sol));
            yield break;
        }
        foreach (var x in new[] { -1f, tamano.X })
        {
            foreach (var z in new[] { -1f, tamano.Z })
            {
                // Level with the floor layer, just outside the corner.
                var p = new Vector3(x, -0.45f, z);
                yield return (p, Giro(centro - p));
            }
        }
    }

    private static float Giro(Vector3 hacia) => MathF.Atan2(hacia.X, hacia.Z);
}
