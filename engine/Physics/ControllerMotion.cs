using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// The working of one controller's move. The motion is cut into sub-steps no longer than
/// half the radius, so nothing thinner than the capsule can be skipped; after each the
/// capsule is pushed out of what it sank into and the rest of the motion loses the part
/// that went into the surface (which makes it slide). A blocked move on the ground is
/// retried as up-over-down to climb a step.
/// </summary>
internal sealed partial class ControllerMotion
{
    private const int MaxSubSteps = 128;
    private const int Iterations = 4;

    private readonly CharacterController _cc;
    // The world's one candidate list: a move never runs inside another, and a list per controller would be
    // one more piece of memory per animal to fetch every frame.
    private readonly ColliderList _near;
    private List<HitRecord> _hits = new(8);
    private List<HitRecord> _trial = new(8);
    private readonly ControllerColliderHit _report = new();
    private CollisionFlags _flags;
    private bool _blocked;
    private bool _walkable;
    private bool _landing;
    private float _ledgeLimit;

    public ControllerMotion(CharacterController cc)
    {
        _cc = cc;
        _near = cc.World.Physics.MoveCandidates;
        _report.Controller = cc;
    }

    public Vector3 Run(Vector3 start, Vector3 motion, bool wasGrounded, out CollisionFlags flags)
    {
        Gather(start, motion);
        var end = Pass(start, motion, climb: false, _hits);
        flags = _flags;
        var level = new Vector3(motion.X, 0, motion.Z);
        if (_blocked && wasGrounded && _cc.StepOffset > 0 && level.LengthSquared() > 1e-10f)
        {
            var stepEnd = Pass(start, motion, climb: true, _trial);
            var dir = Vector3.Normalize(level);
            if (_walkable && Progress(stepEnd - start, dir) > Progress(end - start, dir) + 1e-4f)
            {
                end = stepEnd;
                flags = _flags;
                (_hits, _trial) = (_trial, _hits);
            }
        }
        _near.Clear();
        return end;
    }

    /// <summary>Tell this object's components what the move ran into, once per collider.</summary>
    public void ReportHits(Vector3 motion)
    {
        float len = motion.Length();
        _report.MoveLength = len;
        _report.MoveDirection = len > 1e-9f ? motion / len : Vector3.Zero;
        var events = _cc.World.Physics.Events;
        for (int i = 0; i < _hits.Count; i++)
        {
            var h = _hits[i];
            _report.Collider = h.Collider;
            _report.Point = h.Point;
            _report.Normal = h.Normal;
            events.ControllerHit(_cc.GameObject, _report);
        }
    }

    private Vector3 Pass(Vector3 start, Vector3 motion, bool climb, List<HitRecord> hits)
    {
        hits.Clear();
        _flags = CollisionFlags.None;
        _blocked = false;
        if (!climb) return Sweep(start, motion, hits);
        var body = _cc.CapsuleAt(start);
        _ledgeLimit = MathF.Min(body.P0.Y, body.P1.Y) - body.Radius + _cc.StepOffset + 0.01f;
        var pos = Sweep(start, new Vector3(0, _cc.StepOffset + MathF.Max(motion.Y, 0), 0), hits);
        float risen = pos.Y - start.Y;
        pos = Sweep(pos, new Vector3(motion.X, 0, motion.Z), hits);
        _walkable = false; // only the landing decides whether the climb stands
        _landing = true;
        pos = Sweep(pos, new Vector3(0, -MathF.Max(0, risen - motion.Y), 0), hits);
        _landing = false;
        return pos;
    }

    private Vector3 Sweep(Vector3 pos, Vector3 delta, List<HitRecord> hits)
    {
        float len = delta.Length();
        float maxStep = MathF.Max(0.5f * _cc.Radius, 0.01f);
        int n = len < 1e-7f ? 1 : Math.Clamp((int)MathF.Ceiling(len / maxStep), 1, MaxSubSteps);
        var step = delta / n;
        for (int i = 0; i < n; i++)
        {
            pos += step;
            Resolve(ref pos, ref step, hits);
        }
        return pos;
    }

    private void Resolve(ref Vector3 pos, ref Vector3 step, List<HitRecord> hits)
    {
        float cosLimit = MathF.Cos(Math.Clamp(_cc.SlopeLimit, 0f, 90f) * (MathF.PI / 180f));
        float skin = MathF.Max(_cc.SkinWidth, 0f);
        for (int it = 0; it < Iterations; it++)
        {
            var shape = _cc.CapsuleAt(pos);
            var reach = shape.Bounds.Expanded(skin);
            bool pushed = false;
            int touching = 0;
            foreach (var other in _near)
            {
                if (!other.Shape.Bounds.Intersects(reach) || !ShapeContacts.Test(shape, other.Shape, skin, out var c)) continue;
                touching++;
                var n = c.Normal;
                if (n.Y > 0.05f)
                {
                    _flags |= CollisionFlags.Below;
                    if (n.Y >= cosLimit && (!_landing || c.Point.Y <= _ledgeLimit)) _walkable = true;
                }
                if (c.Depth <= 1e-5f) continue; // close enough to count as ground, not pressed into
                if (n.Y < -0.05f) _flags |= CollisionFlags.Above;
                else if (n.Y <= 0.05f) _flags |= CollisionFlags.Sides;

                var dir = n;
                float dist = c.Depth;
                if (n.Y >= cosLimit || (_landing && n.Y > 0.05f && LedgeBelow(other, c.Point, n, cosLimit, _ledgeLimit)))
                {
                    // Ground: lift straight up, so standing on a slope never drifts down it.
                    if (n.Y < cosLimit) _walkable = true;
                    dir = Vector3.UnitY;
                    dist = c.Depth / MathF.Max(n.Y, 0.3f);
                }
                else if (n.Y > -0.05f)
                {
                    // Too steep to stand on: it blocks like a wall, so push level and never up it.
                    _blocked = true;
                    var level = new Vector3(n.X, 0, n.Z);
                    float l = level.Length();
                    if (l > 1e-4f)
                    {
                        dir = level / l;
                        dist = c.Depth / MathF.Max(Vector3.Dot(n, dir), 0.3f);
                    }
                }
                pos += dir * (dist + 1e-5f);
                shape = _cc.CapsuleAt(pos);
                reach = shape.Bounds.Expanded(skin);
                float into = Vector3.Dot(step, dir);
                if (into < 0) step -= dir * into;
                Record(hits, other, c.Point, n);
                pushed = true;
            }
            // Pushed clear of the one thing it touched (open ground): nothing is left to test.
            if (!pushed || touching == 1) break;
        }
    }

    /// <summary>
    /// Landing on an edge: the contact normal of a corner is steep even when the top beyond
    /// it is level, so look straight down just past the corner at the real surface.
    /// </summary>
    private static bool LedgeBelow(Collider other, Vector3 point, Vector3 n, float cosLimit, float highest)
    {
        var level = new Vector3(n.X, 0, n.Z);
        float l = level.Length();
        if (l < 1e-4f) return false;
        var probe = point - level / l * 0.02f + new Vector3(0, 0.05f, 0);
        return RayTests.Cast(other.Shape, probe, -Vector3.UnitY, 0.1f, out float t, out var surface)
            && surface.Y >= cosLimit && probe.Y - t <= highest;
    }

    private static void Record(List<HitRecord> hits, Collider c, Vector3 point, Vector3 normal)
    {
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider == c) return;
        hits.Add(new HitRecord(c, point, normal));
    }

    private void Gather(Vector3 start, Vector3 motion)
    {
        var b = _cc.CapsuleAt(start).Bounds;
        // Room for the skin all round, and for a step's climb above and landing below.
        float margin = MathF.Max(_cc.SkinWidth, 0) + 0.05f;
        var grow = new Vector3(margin, margin + MathF.Max(_cc.StepOffset, 0), margin);
        var swept = b.Union(new Bounds(b.Min + motion, b.Max + motion));
        var area = new Bounds(swept.Min - grow, swept.Max + grow);
        _near.Clear();
        _cc.World.Physics.QuerySolids(area, _near, around: _cc);
        var own = _cc.Transform;
        int w = 0;
        for (int i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (c != _cc && !c.Transform.IsChildOf(own)) _near[w++] = c;
        }
        _near.Truncate(w);
    }

    private static float Progress(Vector3 moved, Vector3 dir) => moved.X * dir.X + moved.Z * dir.Z;

    private readonly record struct HitRecord(Collider Collider, Vector3 Point, Vector3 Normal);
}
