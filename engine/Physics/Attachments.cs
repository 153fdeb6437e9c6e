using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Which rigid body each collider moves with (its own object's or the nearest ancestor's)
/// and whether it moves at all (a body or a character controller above it). Refreshed
/// for a whole subtree when a body or controller comes or goes.
/// </summary>
internal sealed class Attachments
{
    private readonly List<Collider> _scratch = new();

    public void Attach(Collider c)
    {
        var body = FindBody(c.GameObject);
        if (body != c.Body)
        {
            c.Body?.Colliders.Remove(c);
            c.Body = body;
            body?.Colliders.Add(c);
        }
        c.IsMover = body != null || HasController(c.Transform);
    }

    public void ReattachBelow(GameObject root)
    {
        _scratch.Clear();
        root.GetComponentsInChildren(_scratch, includeInactive: true);
        foreach (var c in _scratch)
            if (c.Registered) Attach(c);
        _scratch.Clear();
    }

    private static RigidBody? FindBody(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var b = t.GameObject.GetComponent<RigidBody>();
            if (b != null && b.Registered) return b;
        }
        return null;
    }

    private static bool HasController(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var cc = p.GameObject.GetComponent<CharacterController>();
            if (cc != null && cc.Registered) return true;
        }
        return false;
    }
}
