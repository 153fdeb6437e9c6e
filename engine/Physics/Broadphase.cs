using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Finds candidates near an area or along a ray. Moving solids, triggers and static solids live
/// in separate grids, so a solid-only query (every controller move) never walks trigger volumes,
/// and a query whose layer mask leaves out every static solid's layer (a sensing sphere that only
/// looks for characters) never walks the level's thousand trunks, nor one for trunks and walls the moving
/// characters. In brute-force mode (for
/// measurements) every registered collider is a candidate.
/// </summary>
internal sealed class Broadphase
{
    private readonly SpatialGrid _solids;
    private readonly SpatialGrid _triggers;
    private readonly SpatialGrid _statics;
    private readonly List<Collider> _moving;
    private readonly List<Collider> _still;
    private int _mark;

    public Broadphase(float cellSize, List<Collider> moving, List<Collider> still)
    {
        _solids = new SpatialGrid(cellSize);
        _triggers = new SpatialGrid(cellSize);
        _statics = new SpatialGrid(cellSize);
        _moving = moving;
        _still = still;
    }

    public bool BruteForce { get; set; }

    /// <summary>Every layer a static solid has ever been on (it only grows, so a skip is always safe).</summary>
    public uint StaticLayers { get; private set; }

    /// <summary>Every layer a moving solid has ever been on (likewise only growing).</summary>
    public uint MovingLayers { get; private set; }

    /// <summary>A collider in the grids is on a layer now (it joined, or its object changed layer): masks naming it must find it.</summary>
    public void NoteLayer(Collider c)
    {
        c.LayerBit = 1u << c.GameObject.Layer;
        if (c.Grid == GridKind.Static) StaticLayers |= 1u << c.GameObject.Layer;
        if (c.Grid == GridKind.Solid) MovingLayers |= 1u << c.GameObject.Layer;
        GridOf(c).NoteLayer(c);
    }

    public void Insert(Collider c)
    {
        c.Grid = c.IsTrigger ? GridKind.Trigger : c.IsStatic ? GridKind.Static : GridKind.Solid;
        NoteLayer(c);
        GridOf(c).Insert(c);
    }

    public void Remove(Collider c) => GridOf(c).Remove(c);
    public void Update(Collider c) => GridOf(c).Update(c);

    /// <summary>Colliders whose bounds touch <paramref name="area"/>, each once, appended to <paramref name="into"/>.</summary>
    public void Query(in Bounds area, bool solids, bool triggers, ColliderList into) => Query(area, solids, triggers, LayerMask.All, into);

    /// <summary>
    /// The same, only those on a layer of <paramref name="mask"/> (a grid whose colliders cannot be on one is not walked).
    /// <paramref name="around"/>: the collider the area is drawn round, if any, which lets a grid skip its walk where that
    /// collider is alone.
    /// </summary>
    public void Query(in Bounds area, bool solids, bool triggers, LayerMask mask, ColliderList into, Collider? around = null)
    {
        int mark = ++_mark;
        if (BruteForce)
        {
            Brute(_moving, area, solids, triggers, mask, into);
            Brute(_still, area, solids, triggers, mask, into);
            return;
        }
        // A sweep for walls and trunks never walks the crowd of animals, nor a look round for animals the trunks.
        if (solids && (mask.Bits & MovingLayers) != 0) _solids.Query(area, mark, mask.Bits, into, around);
        if (solids && Statics(mask)) _statics.Query(area, mark, mask.Bits, into);
        if (triggers) _triggers.Query(area, mark, mask.Bits, into);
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
            foreach (var c in _moving) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            foreach (var c in _still) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            return found;
        }
        var triggers = hitTriggers ? _triggers : null;
        var statics = Statics(mask) ? _statics : null;
        foreach (var c in _solids.Large) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
        if (triggers != null)
            foreach (var c in triggers.Large) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
        if (statics != null)
            foreach (var c in statics.Large) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);

        var walk = new GridWalk(_solids, triggers, statics, o, d, maxDistance);
        while (walk.Next(out int x, out int z, out float cellExit))
        {
            if (all == null && found && bestT <= walk.Entry) break;
            VisitCell(_solids, x, z, mark, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            if (triggers != null) VisitCell(triggers, x, z, mark, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            if (statics != null) VisitCell(statics, x, z, mark, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
            if (all == null && found && bestT <= cellExit) break;
        }
        return found;
    }

    private bool Statics(LayerMask mask) => (mask.Bits & StaticLayers) != 0;

    private static void Brute(List<Collider> list, in Bounds area, bool solids, bool triggers, LayerMask mask, ColliderList into)
    {
        foreach (var c in list)
            if ((c.IsTrigger ? triggers : solids) && mask.Contains(c.GameObject.Layer) && c.Shape.Bounds.Intersects(area)) into.Add(c);
    }

    private static void VisitCell(SpatialGrid grid, int x, int z, int mark, Vector3 o, Vector3 d, LayerMask mask, bool hitTriggers,
        List<RaycastHit>? all, ref float bestT, ref RaycastHit best, ref bool found)
    {
        for (int e = grid.Head(x, z); e >= 0; e = grid.Next(e))
            if (grid.Claim(e, mark) is { } c) TryHit(c, o, d, mask, hitTriggers, all, ref bestT, ref best, ref found);
    }

    private static void TryHit(Collider c, Vector3 o, Vector3 d, LayerMask mask, bool hitTriggers,
        List<RaycastHit>? all, ref float bestT, ref RaycastHit best, ref bool found)
    {
        if (c.IsTrigger && !hitTriggers) return;
        if ((mask.Bits & c.LayerBit) == 0) return;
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

    private SpatialGrid GridOf(Collider c) => c.Grid switch
    {
        GridKind.Trigger => _triggers,
        GridKind.Static => _statics,
        _ => _solids,
    };
}
