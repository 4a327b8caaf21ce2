using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Remembers which static renderers (with which material and shape) the merged meshes were built
/// from, and says when that set has changed: an object removed, hidden, added, or re-skinned.
/// </summary>
public sealed class StaticSet
{
    private readonly Dictionary<MeshRenderer, (Material Material, MeshShape Shape)> _members = new(ReferenceEqualityComparer.Instance);

    public int Count => _members.Count;

    /// <summary>Takes the renderers seen this frame; true when they differ from the last set.</summary>
    public bool Update(IReadOnlyList<MeshRenderer> current)
    {
        bool changed = current.Count != _members.Count;
        if (!changed)
        {
            foreach (var r in current)
            {
                if (!_members.TryGetValue(r, out var m) || !ReferenceEquals(m.Material, r.SharedMaterial) || m.Shape != r.Shape)
                {
                    changed = true;
                    break;
                }
            }
        }
        if (!changed) return false;
        _members.Clear();
        foreach (var r in current) _members[r] = (r.SharedMaterial, r.Shape);
        return true;
    }
}
