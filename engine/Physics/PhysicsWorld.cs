using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// The runtime's physics: every enabled collider and body, a uniform grid over them, the
/// per-frame step (bodies, then trigger and contact reports) and the ray and sphere queries.
/// Static colliders sit in a list of their own that the step never walks.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal const float DefaultCellSize = 4f;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _statics = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly ColliderList _movers = new(64);
    private readonly ColliderList _scratch = new();
    private readonly Broadphase _broadphase;
    private readonly TriggerDetector _triggers;
    private readonly BodySolver _bodySolver;
    private readonly Attachments _attachments = new();
    private int _nextId;

    internal PhysicsWorld(World world, float cellSize = DefaultCellSize)
    {
        _world = world;
        _broadphase = new Broadphase(cellSize, _colliders, _statics);
        Events = new PhysicsEvents(world);
        _triggers = new TriggerDetector(_broadphase, Events);
        _bodySolver = new BodySolver(this);
    }

    /// <summary>Layers a ray sees unless told otherwise: all but "Ignore Raycast".</summary>
    public static LayerMask DefaultRaycastLayers => ~LayerMask.Of(LayerNames.IgnoreRaycast);

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders taking part now (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count + _statics.Count;

    /// <summary>Of those, the static ones the step does not look at.</summary>
    public int StaticColliderCount => _statics.Count;

    /// <summary>Test every collider instead of the grid; only for measuring what the grid saves.</summary>
    internal bool UseBruteForce
    {
        get => _broadphase.BruteForce;
        set => _broadphase.BruteForce = value;
    }

    internal PhysicsEvents Events { get; }

    /// <summary>What a character controller's move may meet, gathered afresh by every move and empty between them.</summary>
    internal ColliderList MoveCandidates { get; } = new(32);
    internal Broadphase Broadphase => _broadphase;
    internal List<RigidBody> Bodies => _bodies;
    internal World World => _world;

    /// <summary>Nearest collider along the ray within <paramref name="maxDistance"/> on the masked layers.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool hitTriggers = false)
    {
        hit = default;
        if (!Ray(ref direction, maxDistance)) return false;
        return _broadphase.Cast(origin, direction, maxDistance, mask, hitTriggers, null, out hit);
    }

    /// <summary>Nearest collider along the ray on the default layers.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, out hit, maxDistance, DefaultRaycastLayers);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (its old contents are replaced).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, List<RaycastHit> results, bool hitTriggers = false)
    {
        results.Clear();
        if (!Ray(ref direction, maxDistance)) return 0;
        _broadphase.Cast(origin, direction, maxDistance, mask, hitTriggers, results, out _);
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Colliders touching the sphere on the masked layers, into <paramref name="results"/> (its old contents are replaced).</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool hitTriggers = true)
    {
        results.Clear();
        if (!SphereCandidates(center, radius, mask, hitTriggers, out var probe)) return 0;
        foreach (var c in _scratch)
            if (ShapeContacts.Overlaps(probe, c.Shape)) results.Add(c);
        _scratch.Clear();
        return results.Count;
    }

    /// <summary>The grid's candidates for a sphere on the masked layers, in <see cref="_scratch"/>; false (and none) for a radius that is no size.</summary>
    private bool SphereCandidates(Vector3 center, float radius, LayerMask mask, bool hitTriggers, out WorldShape probe, Collider? around = null)
    {
        _scratch.Clear();
        probe = default;
        if (!(radius >= 0) || !float.IsFinite(radius)) return false;
        probe = WorldShape.Capsule(center, center, radius);
        _broadphase.Query(probe.Bounds, solids: true, triggers: hitTriggers, mask, _scratch, around);
        return true;
    }

    /// <summary>Pick up transforms moved by code now rather than at the next step.</summary>
    public void SyncTransforms()
    {
        foreach (var c in _colliders)
            if (c.RefreshShape()) _broadphase.Update(c);
        foreach (var c in _statics)
            if (c.RefreshShape()) _broadphase.Update(c);
    }

    internal void Step(float deltaTime)
    {
        _movers.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            // Each collider and its transform are read here for the first time this step: fetched a few ahead.
            if (i + 4 < _colliders.Count) FetchAhead.Object(_colliders[i + 4]);
            if (i + 2 < _colliders.Count) FetchAhead.Object(_colliders[i + 2].Transform);
            var c = _colliders[i];
            if (c.RefreshShape()) _broadphase.Update(c);
            if (c.IsMover) _movers.Add(c);
        }
        if (deltaTime > 0) _bodySolver.Step(deltaTime);
        _triggers.Detect(_movers);
        Events.Deliver();
    }

    /// <summary>An object changed layer (solids on it must be found by masks that name the new one).</summary>
    internal void NoteLayer(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { Registered: true } c) _broadphase.NoteLayer(c);
    }

    /// <summary>Solid colliders near an area, for moves and contacts; <paramref name="around"/>: the collider it is drawn round, if any.</summary>
    internal void QuerySolids(in Bounds area, ColliderList into, Collider? around = null) =>
        _broadphase.Query(area, solids: true, triggers: false, LayerMask.All, into, around);

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Id = ++_nextId;
        var list = c.IsStatic ? _statics : _colliders;
        c.InStaticRegistry = c.IsStatic;
        c.RegistryIndex = list.Count;
        list.Add(c);
        _attachments.Attach(c);
        c.MarkShapeDirty();
        c.RefreshShape();
        _broadphase.Insert(c);
        if (c is CharacterController) _attachments.ReattachBelow(c.GameObject);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        _broadphase.Remove(c);
        _triggers.Forget(c);
        _bodySolver.Forget(c);
        c.Body?.Colliders.Remove(c);
        c.Body = null;
        var list = c.InStaticRegistry ? _statics : _colliders;
        int i = c.RegistryIndex, last = list.Count - 1;
        if (i != last)
        {
            list[i] = list[last];
            list[i].RegistryIndex = i;
        }
        list.RemoveAt(last);
        c.RegistryIndex = -1;
        if (c is CharacterController) _attachments.ReattachBelow(c.GameObject);
    }

    internal void Register(RigidBody b)
    {
        if (b.Registered) return;
        b.Registered = true;
        _bodies.Add(b);
        _attachments.ReattachBelow(b.GameObject);
    }

    internal void Unregister(RigidBody b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        b.ClearForces();
        _bodies.Remove(b);
        _attachments.ReattachBelow(b.GameObject);
    }

    internal void ReinsertForTriggerChange(Collider c)
    {
        // Remove looks in the grid it was inserted into; Insert picks by the new flag.
        _broadphase.Remove(c);
        _broadphase.Insert(c);
        _triggers.Reset(c);
    }

    /// <summary>Move a body's colliders with it now (after code placed it).</summary>
    internal void SyncBody(RigidBody b)
    {
        foreach (var c in b.Colliders)
            if (c.RefreshShape()) _broadphase.Update(c);
    }

    private static bool Ray(ref Vector3 direction, float maxDistance)
    {
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || !(maxDistance >= 0)) return false;
        direction /= len;
        return true;
    }
}
