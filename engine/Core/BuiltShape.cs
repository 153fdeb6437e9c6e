using System.Numerics;

namespace Hornwick.Engine.Core;

/// <summary>
/// The parts under a recycling template's copy as its build left them: each child object in build order, the parent
/// it was built under, its local pose and whether it was switched on. A copy whose parts are still these (none taken
/// off, none added, none moved to another parent) is put away whole and handed out again with every part posed as
/// built; one whose parts were changed is taken apart like any destroyed object.
/// </summary>
internal sealed class BuiltShape
{
    private readonly record struct Part(GameObject Object, Transform Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active,
        string Name, string Tag, int Layer);

    public static readonly BuiltShape Alone = new([]);

    private readonly Part[] _parts;

    private BuiltShape(Part[] parts) => _parts = parts;

    public int Count => _parts.Length;

    public GameObject this[int index] => _parts[index].Object;

    public static BuiltShape Of(GameObject root)
    {
        if (root.Transform.ChildList.Count == 0) return Alone;
        var parts = new List<Part>();
        Gather(root.Transform, parts);
        return new BuiltShape([.. parts]);
    }

    private static void Gather(Transform parent, List<Part> into)
    {
        foreach (var child in parent.ChildList)
        {
            var go = child.GameObject;
            into.Add(new Part(go, parent, child.LocalPosition, child.LocalRotation, child.LocalScale, go.ActiveSelf, go.Name, go.Tag, go.Layer));
            Gather(child, into);
        }
    }

    /// <summary>The copy's parts are exactly those built, in the same places of the tree, none destroyed on its own.</summary>
    public bool Intact(GameObject root)
    {
        int next = 0;
        return Matches(root.Transform, ref next) && next == _parts.Length;
    }

    private bool Matches(Transform parent, ref int next)
    {
        foreach (var child in parent.ChildList)
        {
            if (next >= _parts.Length) return false;
            var part = _parts[next++];
            if (!ReferenceEquals(part.Object, child.GameObject) || !ReferenceEquals(part.Parent, parent) || part.Object.IsDestroyed) return false;
            if (!Matches(child, ref next)) return false;
        }
        return true;
    }

    /// <summary>While the copy waits as a spare: out of the scene, each part marked destroyed for whoever still holds it.</summary>
    public void PutAway(Scene scene)
    {
        foreach (var part in _parts)
        {
            part.Object.IsDestroyed = true;
            scene.Remove(part.Object);
        }
    }

    /// <summary>Back in the scene, each part named, posed and switched as built (the root still marked destroyed, so nothing wakes yet).</summary>
    public void Restore(Scene scene)
    {
        foreach (var part in _parts)
        {
            var go = part.Object;
            scene.Adopt(go);
            go.Name = part.Name;
            go.Tag = part.Tag;
            go.Layer = part.Layer;
            go.Transform.LocalPosition = part.Position;
            go.Transform.LocalRotation = part.Rotation;
            go.Transform.LocalScale = part.Scale;
            go.SetActive(part.Active);
        }
    }
}
