/*
 * Advances each non-kinematic body that has colliders. Step calls Integrate for one body at a
 * time, so later bodies meet earlier ones where they have already moved. Integrate updates
 * velocity, gathers nearby solids once for the whole motion, then moves in sub-steps with up to
 * three Resolve passes after each. Resolve corrects the position, lets Respond change the velocity
 * and reports new contacts. The _near list is shared scratch, valid only within one Integrate
 * call.
 */
using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Moves the non-kinematic bodies: forces and gravity into velocity, velocity into motion
/// in sub-steps no longer than half the body's smallest size, each followed by pushing the
/// body out of what it sank into. Contacts that begin are reported to both sides.
/// </summary>
internal sealed class BodySolver
{
    private const int Iterations = 3;
    private const float TouchMargin = 0.01f;

    private readonly PhysicsWorld _physics;
    private readonly PairSet _contacts = new();
    private readonly ColliderList _near = new();
    private int _step;

    public BodySolver(PhysicsWorld physics) => _physics = physics;

    public void Forget(Collider c) => _contacts.Forget(c, null);

    public void Step(float dt)
    {
        int step = ++_step;
        var bodies = _physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // A skipped body still has its forces cleared, so they do not pile up until it can
            // move. Without colliders a body is not moved here, even by gravity.
            if (b.IsKinematic || b.Colliders.Count == 0)
            {
                b.ClearForces();
                continue;
            }
            Integrate(b, dt, step);
        }
        // Comes after the loop, once touching pairs have been stamped with this step's number.
        _contacts.Sweep(step, null);
    }

    private void Integrate(RigidBody b, float dt, int step)
    {
        var v = b.Velocity + (b.TakeAcceleration() + (b.UseGravity ? _physics.Gravity : Vector3.Zero)) * dt;
        // Dividing slows the body without ever reversing it, however large the drag: drag 2 with
        // dt 0.5 halves the velocity.
        if (b.Drag > 0) v /= 1f + b.Drag * dt;
        var motion = v * dt;
        float size = SmallestSize(b);
        // Smallest size 1 and a motion of 2.2 give 2.2 / 0.5 = 4.4, so 5 sub-steps. The 1e-3 floor
        // avoids dividing by zero for a flat shape, and the cap of 32 bounds the cost, letting
        // sub-steps grow longer for very fast bodies.
        int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(0.5f * size, 1e-3f)), 1, 32);
        Gather(b, motion);
        var pos = b.Transform.Position;
        var stepMotion = motion / steps;
        for (int s = 0; s < steps; s++)
        {
            pos += stepMotion;
            b.Transform.Position = pos;
            Refresh(b);
            // Leaving one obstacle can push the body into another, so passes repeat until nothing
            // is sunk in or the limit is reached.
            for (int it = 0; it < Iterations; it++)
                if (!Resolve(b, ref pos, ref v, step)) break;
        }
        b.Velocity = v;
        _physics.SyncBody(b);
        _near.Clear();
    }

    /// <summary>One pass over contacts: push out of the deepest, keep touching pairs alive. False when nothing sank in.</summary>
    private bool Resolve(RigidBody b, ref Vector3 pos, ref Vector3 v, int step)
    {
        bool pushed = false;
        foreach (var own in b.Colliders)
        {
            if (own.IsTrigger) continue;
            foreach (var other in _near)
            {
                if (!ShapeContacts.Test(own.Shape, other.Shape, TouchMargin, out var c)) continue;
                // Reported before Respond runs, so listeners get the velocity from before this
                // contact changes it.
                if (_contacts.Touch(own, other, step)) ReportStart(own, other, c, v);
                // Within the margin but not sunk in: the pair stays alive as a contact, but
                // nothing is pushed.
                if (c.Depth <= 1e-5f) continue;
                // The push is applied and the shapes refreshed at once, so the next test sees the
                // corrected position. Otherwise two level floor pieces would each push by the full
                // depth.
                pos += c.Normal * c.Depth;
                b.Transform.Position = pos;
                Refresh(b);
                Respond(b, ref v, c.Normal);
                pushed = true;
            }
        }
        return pushed;
    }

    /// <summary>Stop motion into the surface; friction takes from the sliding part in proportion.</summary>
    private static void Respond(RigidBody b, ref Vector3 v, Vector3 n)
    {
        // The normal points out of the obstacle, so a negative value means moving into it.
        float into = Vector3.Dot(v, n);
        if (into >= 0) return;
        v -= n * into;
        var tangent = v - n * Vector3.Dot(v, n);
        float speed = tangent.Length();
        if (speed < 1e-6f) return;
        // Hitting at speed 4 with friction 0.5 takes 2 from the sliding speed. The minimum below
        // stops the slide at zero instead of reversing it.
        float loss = b.Friction * -into;
        v -= tangent * (MathF.Min(loss, speed) / speed);
    }

    /// <summary>
    /// Each side gets the contact from its own view, with normal and relative velocity negated for
    /// the other. The velocity is passed in because the body's own is not written until Integrate
    /// ends.
    /// </summary>
    private void ReportStart(Collider own, Collider other, in Contact c, Vector3 v)
    {
        var otherVelocity = other.Body?.Velocity ?? Vector3.Zero;
        var forOwn = new Collision { Collider = other, Point = c.Point, Normal = c.Normal, RelativeVelocity = v - otherVelocity };
        var forOther = new Collision { Collider = own, Point = c.Point, Normal = -c.Normal, RelativeVelocity = otherVelocity - v };
        _physics.Events.CollisionEnter(own, other, forOwn, forOther);
    }

    private void Gather(RigidBody b, Vector3 motion)
    {
        _near.Clear();
        foreach (var own in b.Colliders)
        {
            // Covers both the start and the end of the motion, since the list is not rebuilt
            // between sub-steps.
            var area = own.Shape.Bounds.Union(new Bounds(own.Shape.Bounds.Min + motion, own.Shape.Bounds.Max + motion)).Expanded(TouchMargin * 2);
            _physics.QuerySolids(area, _near);
        }
        // Its own parts and anything in its object tree are not obstacles.
        int w = 0;
        // Compacts in place: the write index never passes the read index, so no unread entry is
        // lost.
        for (int i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (c.Body != b && !c.Transform.IsChildOf(b.Transform)) _near[w++] = c;
        }
        _near.Truncate(w);
    }

    private static void Refresh(RigidBody b)
    {
        foreach (var c in b.Colliders) c.RefreshShape();
    }

    /// <summary>
    /// Measured on world bounds, triggers included. Step skips bodies without colliders, which
    /// would give float.MaxValue here.
    /// </summary>
    private static float SmallestSize(RigidBody b)
    {
        float s = float.MaxValue;
        foreach (var c in b.Colliders)
        {
            var size = c.Shape.Bounds.Size;
            s = MathF.Min(s, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
        return s;
    }
}
