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

    public static Quaternion GiroY(float grados) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, grados * MathF.PI / 180f);
}
