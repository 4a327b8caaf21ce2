using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.Ui;

/// <summary>
/// Snow falling over the level while this object is shown: flakes drift down through a box over
/// the map and start again at its top. The box follows each map built.
/// </summary>
public sealed class sNieve : Component, IStart, IUpdate
{
    public Model? copo;
    public int copos = ModelosFestivos.CopasNieve;
    public float velocidad = ModelosFestivos.VelocidadNieve;
    public float vaiven = ModelosFestivos.VaivenNieve;

    private readonly List<(SceneObject Copo, float Fase)> _copos = new();
    private Vector3 _min;
    private Vector3 _max;
    private float _tiempo;

    // Its own fixed source: snow must not change what the game's seeded source hands to the level.
    private readonly RandomSource _azar = new(ModelosFestivos.CopasNieve);

    public int Copos => _copos.Count;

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
        while (_copos.Count < copos) _copos.Add((Runtime.Instantiate(copo, Vector3.Zero, Object.Transform), azar.Range(0f, MathF.Tau)));
        foreach (var (o, _) in _copos)
        {
            o.Transform.Position = new Vector3(azar.Range(_min.X, _max.X), azar.Range(_min.Y, _max.Y), azar.Range(_min.Z, _max.Z));
        }
    }

    public void Update()
    {
        if (_copos.Count == 0) return;
        float dt = Time.DeltaTime;
        _tiempo += dt;
        foreach (var (o, fase) in _copos)
        {
            var p = o.Transform.Position;
            p.Y -= velocidad * dt;
            p.X += MathF.Sin(_tiempo * 1.3f + fase) * vaiven * dt;
            if (p.Y < _min.Y) p.Y = _max.Y;
            o.Transform.Position = p;
        }
    }
}
