using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Models;

namespace Quibbo.Game.World;

/// <summary>
/// Places the hero's friends for every map built: a few of them wait on a cloud just outside the
/// map beside the exit and looking at it, so their jump when the key is taken is seen. They stand
/// outside the grid and never touch the game.
/// </summary>
public sealed class SAmigosNivel : SAlrededorDelMapa
{
    public const int Cantidad = 3;

    // Their own fixed source: the friends must not change what the game's seeded source hands to the level.
    private readonly RandomSource _azar = new(32);

    protected override void Colocar(SGestorMapa mapa, List<SceneObject> puestos)
    {
        var salida = Runtime.FindObjectOfType<SLogicaFinalNivel>();
        if (salida == null) return;
        int i = 0;
        var centro = Vector3.Zero;
        foreach (var (pos, giro) in Lugares(mapa.TamanoMapa(), salida.Transform.Position))
        {
            puestos.Add(Runtime.Instantiate(ModelosAmigos.Amigo(i++, _azar), pos, Construir.GiroY(giro * 180f / MathF.PI), Object.Transform));
            centro += pos / Cantidad;
        }
        var giroNube = Lugares(mapa.TamanoMapa(), salida.Transform.Position).First().Posicion - centro;
        puestos.Add(Runtime.Instantiate(ModelosAmigos.Nube, centro, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(giroNube.X, giroNube.Z) + MathF.PI / 2), Object.Transform));
    }

    /// <summary>
    /// Where the friends stand for a map of the given size and its exit: in a row on a cloud just
    /// outside the side or near edge closest to the exit (never the far edge, behind the map from
    /// the default camera), level with the top of the map, centred on the exit and kept off the
    /// corners, each turned towards the exit.
    /// </summary>
    public static IEnumerable<(Vector3 Posicion, float Giro)> Lugares(Vector3 tamano, Vector3 salida)
    {
        // Distances from the exit to the edges −x, +x and −z.
        float[] distancias = [salida.X + 1, tamano.X - salida.X, salida.Z + 1];
        int lado = Array.IndexOf(distancias, distancias.Min());
        bool lateral = lado < 2;
        float largo = lateral ? tamano.Z : tamano.X;
        float centro = Math.Clamp(lateral ? salida.Z : salida.X, 1, Math.Max(1, largo - 2));
        // On a cloud level with the top of the map, so no wall hides them.
        float alto = tamano.Y - 0.5f;
        float fuera = lado switch { 0 => -Separacion, 1 => tamano.X - 1 + Separacion, _ => -Separacion };
        for (int k = 0; k < Cantidad; k++)
        {
            float a = centro + (k - (Cantidad - 1) / 2f) * 0.9f;
            var p = lateral ? new Vector3(fuera, alto, a) : new Vector3(a, alto, fuera);
            var hacia = new Vector3(salida.X, alto, salida.Z) - p;
            yield return (p, MathF.Atan2(hacia.X, hacia.Z));
        }
    }

    /// <summary>How far outside the edge cells the friends stand.</summary>
    public const float Separacion = 1.2f;
}
