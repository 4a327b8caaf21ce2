using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.World;

/// <summary>
/// Dresses the top of a terrain block once the level is laid out: the top dressing (a moss cap, a
/// sand drift) shows only where nothing solid stands on the block, and the small ornament (a tuft,
/// a pebble, a crystal) appears on some open tops, placed and turned from the cell position so that
/// neighbouring cells differ but every load of a level looks the same. Looks only; no grid effect.
/// </summary>
public sealed class SAdornoCelda : Component, IStart
{
    /// <summary>Pieces shown only when the top is open.</summary>
    public List<MeshRenderer>? cubierta;

    /// <summary>The ornament; it starts hidden and is placed on open tops only.</summary>
    public MeshRenderer? adorno;

    /// <summary>Share of open tops that carry the ornament.</summary>
    public float probabilidad = 0.3f;

    /// <summary>How far from the cell centre the ornament may sit.</summary>
    public float margen = 0.26f;

    public void Start()
    {
        var em = GetComponent<SElementoMapa>();
        var pos = em?.GetPosition() ?? Transform.Position;
        bool abierto = TopeAbierto(em, pos);
        if (cubierta != null)
        {
            foreach (var r in cubierta) r.Visible = abierto;
        }
        if (adorno == null) return;
        uint h = Mezcla(pos);
        bool poner = abierto && (h % 1000) < probabilidad * 1000;
        if (poner)
        {
            var t = adorno.Transform;
            float dx = ((h >> 10) % 1000 / 999f * 2 - 1) * margen;
            float dz = ((h >> 20) % 1000 / 999f * 2 - 1) * margen;
            float giro = (h >> 5) % 360;
            float tamano = 0.8f + (h >> 14) % 100 / 99f * 0.45f;
            t.LocalPosition = new Vector3(dx, t.LocalPosition.Y, dz);
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, giro * MathF.PI / 180f) * t.LocalRotation;
            t.LocalScale *= tamano;
        }
        adorno.Visible = poner;
    }

    /// <summary>Open when the cell above is outside the grid, empty, or holds something that only stands there.</summary>
    private static bool TopeAbierto(SElementoMapa? em, Vector3 pos)
    {
        var mapa = em?.map;
        if (mapa == null) return true;
        var encima = mapa.Contenido(pos + Direcciones.Arriba);
        if (encima == null) return true;
        var e = encima.GetComponent<SElementoMapa>();
        return e != null && !e.blocks && !e.liquid;
    }

    private static uint Mezcla(Vector3 pos)
    {
        unchecked
        {
            uint h = (uint)(int)MathF.Round(pos.X) * 73856093u ^ (uint)(int)MathF.Round(pos.Y) * 19349663u ^ (uint)(int)MathF.Round(pos.Z) * 83492791u;
            h ^= h >> 16;
            h *= 0x7feb352d;
            h ^= h >> 15;
            h *= 0x846ca68b;
            h ^= h >> 16;
            return h;
        }
    }
}
