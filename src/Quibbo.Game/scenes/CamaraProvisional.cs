using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Scenes;

/// <summary>A plain camera that frames the whole map after every load, until the orbiting rig takes over.</summary>
public sealed class CamaraProvisional : Component
{
    public override void Awake() => SGestorEventos.OnCargaMapaTerminada += Encuadrar;

    public override void OnDestroy() => SGestorEventos.OnCargaMapaTerminada -= Encuadrar;

    private void Encuadrar()
    {
        var mapa = Runtime.FindObjectOfType<SGestorMapa>();
        if (mapa == null) return;
        var s = mapa.TamanoMapa();
        var centro = new Vector3((s.X - 1) / 2f, 0.5f, (s.Z - 1) / 2f);
        Transform.Position = centro + new Vector3(0, s.X * 1.15f, -s.X * 0.85f);
        Transform.LookAt(centro);
    }
}
