using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.UI.Decorations;

/// <summary>
/// Snow falling over the level while this object is shown: flakes drift down through a box over
/// the map, each at its own pace, and start again at its top. The box follows each map built.
/// The fall is a <see cref="Drift"/> worked out when a frame is drawn, so the snow costs a frame
/// of the game nothing.
/// </summary>
public sealed class SNieve : Component, IStart
{
    public Model? copo;
    public int copos = ModelosFestivos.CopasNieve;
    public float velocidad = ModelosFestivos.VelocidadNieve;
    public float vaiven = ModelosFestivos.VaivenNieve;

    /// <summary>Each flake falls at the snow's speed times a factor from this range.</summary>
    public const float VariacionVelocidad = 0.25f;

    /// <summary>Radians per second of a flake's sway.</summary>
    public const float RitmoVaiven = 1.3f;

    private readonly List<Drift> _copos = new();
    private Vector3 _min;
    private Vector3 _max;

    // Its own fixed source: snow must not change what the game's seeded source hands to the level.
    private readonly RandomSource _azar = new(ModelosFestivos.CopasNieve);

    public int Copos => _copos.Count;

    public IReadOnlyList<Drift> CaidaCopos => _copos;

    /// <summary>The box the flakes fall through over the present map.</summary>
    public (Vector3 Min, Vector3 Max) Caja => (_min, _max);

    public override void Awake() => SGestorEventos.OnCargaMapaTerminada += Repartir;

    public override void OnDestroy() => SGestorEventos.OnCargaMapaTerminada -= Repartir;

    public void Start() => Repartir();

    private void Repartir()
    {
        if (copo == null || !Object.ActiveInHierarchy) return;
        var mapa = Runtime.FindObjectOfType<SGestorMapa>();
        if (mapa == null || !mapa.TieneMapa) return;
        var t = mapa.TamanoMapa();
        _min = new Vector3(-1.5f, 0, -1.5f);
        _max = new Vector3(t.X + 0.5f, t.Y + ModelosFestivos.AlturaNieve, t.Z + 0.5f);
        var azar = _azar;
        while (_copos.Count < copos)
        {
            var o = Runtime.Instantiate(copo, Vector3.Zero, Object.Transform);
            _copos.Add(o.GetComponent<Drift>() ?? o.AddComponent(new Drift()));
        }
        float alto = _max.Y - _min.Y;
        foreach (var d in _copos)
        {
            d.Start = new Vector3(azar.Range(_min.X, _max.X), _max.Y, azar.Range(_min.Z, _max.Z));
            d.FallHeight = alto;
            d.FallSpeed = velocidad * azar.Range(1 - VariacionVelocidad, 1 + VariacionVelocidad);
            d.Offset = azar.Range(0f, alto / d.FallSpeed);
            d.SwayAmplitude = vaiven / RitmoVaiven;
            d.SwayRate = RitmoVaiven;
            d.SwayPhase = azar.Range(0f, MathF.Tau);
            d.Apply();
        }
    }
}
