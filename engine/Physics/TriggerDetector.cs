namespace Hornwick.Engine.Physics;

/// <summary>
/// Finds trigger overlaps each step. Only colliders that move with a body or a character
/// controller look around (through the grid); a pair of two such movers is examined from
/// the side with the lower id, so every pair is tested once.
/// </summary>
internal sealed class TriggerDetector
{
    private readonly Broadphase _broadphase;
    private readonly PhysicsEvents _events;
    private readonly PairSet _pairs = new();
    private readonly ColliderList _near = new(32);
    private int _step;

    public TriggerDetector(Broadphase broadphase, PhysicsEvents events)
    {
        _broadphase = broadphase;
        _events = events;
    }

    public int OverlapCount => _pairs.Count;

    public void Detect(ColliderList movers)
    {
        int step = ++_step;
        foreach (var m in movers)
        {
            _near.Clear();
            // A solid mover only cares about triggers; a trigger mover about everything.
            _broadphase.Query(m.Shape.Bounds, solids: m.IsTrigger, triggers: true, _near);
            foreach (var other in _near)
            {
                if (other == m || (!m.IsTrigger && !other.IsTrigger)) continue;
                if (other.IsMover)
                {
                    // Both look around: the one with the lower id speaks for the pair.
                    if (other.Id < m.Id || SameAssembly(m, other)) continue;
                    if (!ShapeContacts.Overlaps(m.Shape, other.Shape)) continue;
                }
                else if (!ShapeContacts.Overlaps(m.Shape, other.Shape) || SameAssembly(m, other)) continue;
                if (_pairs.Touch(m, other, step)) _events.TriggerEnter(m, other);
            }
        }
        _near.Clear();
        _pairs.Sweep(step, _events);
    }

    /// <summary>The partner no longer takes part: it hears nothing more, the survivor hears the exit.</summary>
    public void Forget(Collider gone) => _pairs.Forget(gone, _events);

    /// <summary>The collider stays but stopped (or started) being a trigger: both sides hear the overlap end.</summary>
    public void Reset(Collider changed) => _pairs.Forget(changed, _events, tellGone: true);

    /// <summary>Parts of one body or one object tree do not trigger each other.</summary>
    private static bool SameAssembly(Collider a, Collider b)
    {
        if (a.Body != null && a.Body == b.Body) return true;
        var ta = a.Transform;
        var tb = b.Transform;
        return ta.IsChildOf(tb) || tb.IsChildOf(ta);
    }
}
