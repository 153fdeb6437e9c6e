using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Finds candidates near an area or along a ray. Solid colliders and triggers live in
/// separate grids, so a solid-only query (every controller move) never walks trigger
/// volumes. In brute-force mode (for measurements) every registered collider is a candidate.
/// </summary>
internal sealed class Broadphase
{
    private readonly SpatialGrid _solids;
    private readonly SpatialGrid _triggers;
    private readonly List<Collider> _all;
    private int _mark;

    public Broadphase(float cellSize, List<Collider> all)
    {
        _solids = new SpatialGrid(cellSize);
        _triggers = new SpatialGrid(cellSize);
        _all = all;
    }

    public bool BruteForce { get; set; }

    public void Insert(Collider c) => (c.IsTrigger ? _triggers : _solids).Insert(c);
    public void Remove(Collider c) => GridOf(c).Remove(c);
    public void Update(Collider c) => GridOf(c).Update(c);

    /// <summary>Colliders whose bounds touch <paramref name="area"/>, each once, appended to <paramref name="into"/>.</summary>
    public void Query(in Bounds area, bool solids, bool triggers, ColliderList into)
    {
        int mark = ++_mark;
        if (BruteForce)
        {
            foreach (var c in _all)
                if ((c.IsTrigger ? triggers : solids) && c.Shape.Bounds.Intersects(area)) into.Add(c);
            return;
        }
        if (solids) _solids.Query(area, mark, into);
        if (triggers) _triggers.Query(area, mark, into);
    }

    /// <summary>
    /// The nearest hit along the ray, or (with <paramref name="all"/>) every hit. Walks grid
    /// cells in ray order and stops once no nearer hit can follow.
    /// </summary>
    public bool Cast(Vector3 o, Vector3 d, float maxDistance, LayerMask mask, bool hitTriggers, List<RaycastHit>? all, out RaycastHit best)
    {
        int mark = ++_mark;
        best = default;
        float bestT = maxDistance;
        bool found = false;
        if (BruteForce)
        {
            foreach (var c in _all) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            return found;
        }
        foreach (var c in _solids.Large) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
        if (hitTriggers)
            foreach (var c in _triggers.Large) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);

        var walk = new GridWalk(_solids, hitTriggers ? _triggers : null, o, d, maxDistance);
        while (walk.Next(out int x, out int z, out float cellExit))
        {
            if (all == null && found && bestT <= walk.Entry) break;
            VisitCell(_solids, x, z, mark, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            if (hitTriggers) VisitCell(_triggers, x, z, mark, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            if (all == null && found && bestT <= cellExit) break;
        }
        return found;
    }

    private static void VisitCell(SpatialGrid grid, int x, int z, int mark, Vector3 o, Vector3 d, LayerMask mask, bool hitTriggers,
        List<RaycastHit>? all, ref float bestT, ref RaycastHit best, ref bool found)
    {
        for (int e = grid.Head(x, z); e >= 0; e = grid.EntryAt(e).Next)
        {
            var c = grid.EntryAt(e).Collider;
            if (c.QueryMark == mark) continue;
            c.QueryMark = mark;
            TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
        }
    }

    private static void TryHit(Collider c, Vector3 o, Vector3 d, LayerMask mask, bool hitTriggers,
        List<RaycastHit>? all, ref float bestT, ref RaycastHit best, ref bool found)
    {
        if (c.IsTrigger && !hitTriggers) return;
        if (!mask.Contains(c.GameObject.Layer)) return;
        if (!RayTests.Cast(c.Shape, o, d, bestT, out float t, out var normal)) return;
        var hit = new RaycastHit { Point = o + d * t, Normal = normal, Distance = t, Collider = c };
        found = true;
        if (all != null)
        {
            all.Add(hit);
            return;
        }
        bestT = t;
        best = hit;
    }

    private SpatialGrid GridOf(Collider c) => c.GridTrigger ? _triggers : _solids;
}
