using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.Models;

/// <summary>Small helpers every model family uses to build its object trees.</summary>
public static class Construir
{
    /// <summary>A grid object: tag and flags from the block table, and a map element.</summary>
    public static SceneObject ObjetoDeRejilla(string nombre, TiposBloque code) => ObjetoDeRejilla(nombre, TablaBloques.Fila(code));

    /// <summary>A grid object with the given tag and flags, for models that no cell code places.</summary>
    public static SceneObject ObjetoDeRejilla(string nombre, FilaBloque fila)
    {
        var o = new SceneObject(nombre) { Tag = fila.Tag };
        o.AddComponent(new SElementoMapa
        {
            moves = fila.Moves,
            blocks = fila.Blocks,
            walkable = fila.Walkable,
            liquid = fila.Liquid,
            falls = fila.Falls,
            breakable = fila.Breakable,
            ascensor = fila.Ascensor,
            explodes = fila.Explodes,
        });
        return o;
    }

    /// <summary>Adds a child carrying one mesh, placed and scaled relative to its parent.</summary>
    public static SceneObject Pieza(SceneObject padre, string nombre, MeshShape forma, Material material,
        Vector3 posicion, Vector3 escala, bool estatica = false, Quaternion? rotacion = null)
    {
        var o = new SceneObject(nombre);
        o.Transform.SetParent(padre.Transform);
        o.Transform.LocalPosition = posicion;
        o.Transform.LocalScale = escala;
        o.Transform.LocalRotation = rotacion ?? Quaternion.Identity;
        o.AddComponent(new MeshRenderer(forma, material) { IsStatic = estatica });
        return o;
    }

    /// <summary>Soft dark shade for the blob under what moves; one material, so the blobs batch.</summary>
    private static readonly Material MaterialSombra = new("sombra", new Color(0.05f, 0.04f, 0.08f, 0.3f));

    /// <summary>Height of a blob shadow above the cell's floor: above the top's ornaments, below any foot.</summary>
    public const float AlturaSombra = -0.47f;

    /// <summary>
    /// A flat soft blob on the ground under a piece that moves, so creatures and pickups read as
    /// standing on the floor rather than floating over it. It belongs to the part that carries the
    /// object from cell to cell, not to the part that hops, so it stays on the ground.
    /// </summary>
    public static SceneObject Sombra(SceneObject padre, float diametro) =>
        Pieza(padre, "sombra", MeshShape.Cylinder, MaterialSombra, new Vector3(0, AlturaSombra, 0), new Vector3(diametro, 0.004f, diametro));

    public static Quaternion GiroY(float grados) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, grados * MathF.PI / 180f);
}
