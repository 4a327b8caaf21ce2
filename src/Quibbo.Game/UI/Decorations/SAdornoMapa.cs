using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.UI.Decorations;

/// <summary>
/// A seasonal decoration placed around the level's map: one copy of the model just outside each
/// corner of the floor, facing the middle. It is placed again for every map built.
/// </summary>
public sealed class SAdornoMapa : World.SAlrededorDelMapa
{
    public Model? modelo;

    protected override bool PuedeColocar => modelo != null && Object.ActiveInHierarchy;

    protected override void Colocar(SGestorMapa mapa, List<SceneObject> puestos)
    {
        foreach (var (pos, giro) in Lugares(mapa.TamanoMapa()))
        {
            puestos.Add(Runtime.Instantiate(modelo!, pos, Quaternion.CreateFromAxisAngle(Vector3.UnitY, giro), Object.Transform));
        }
    }

    /// <summary>Where the copies go for a map of the given size, each turned to face the map's centre.</summary>
    public static IEnumerable<(Vector3 Posicion, float Giro)> Lugares(Vector3 tamano)
    {
        var centro = new Vector3((tamano.X - 1) / 2, 0, (tamano.Z - 1) / 2);
        foreach (var x in new[] { -1f, tamano.X })
        {
            foreach (var z in new[] { -1f, tamano.Z })
            {
                // On the ground the floor layer stands on, just outside the corner.
                var p = new Vector3(x, -0.5f, z);
                yield return (p, Giro(centro - p));
            }
        }
    }

    private static float Giro(Vector3 hacia) => MathF.Atan2(hacia.X, hacia.Z);
}
