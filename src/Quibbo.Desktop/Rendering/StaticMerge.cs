using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>Merges static renderers into one geometry per material, each piece moved to its world place.</summary>
public static class StaticMerge
{
    public static List<(Material Material, ShapeGeometry Geometry)> Build(IReadOnlyList<MeshRenderer> statics, Func<MeshShape, ShapeGeometry> shapes)
    {
        var groups = new Dictionary<Material, ShapeGeometry>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        foreach (var r in statics)
        {
            var material = r.SharedMaterial;
            if (!groups.TryGetValue(material, out var g))
            {
                g = new ShapeGeometry();
                groups[material] = g;
                order.Add(material);
            }
            g.AddTransformed(shapes(r.Shape), r.Transform.WorldMatrix);
        }
        return order.ConvertAll(m => (m, groups[m]));
    }
}
