using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Trigger and contact reports gathered during a step and delivered after it, so callbacks
/// never run while the step walks its own lists. Reports added while delivering (an exit
/// caused by a callback deactivating something) go out in the same pass.
/// </summary>
internal sealed class PhysicsEvents
{
    private readonly World _world;
    private readonly List<Report> _reports = new();
    private bool _delivering;

    public PhysicsEvents(World world) => _world = world;

    public int Pending => _reports.Count;

    public void TriggerEnter(Collider a, Collider b) => _reports.Add(new Report(Kind.TriggerEnter, a, b, a.Id, b.Id, true, true, null, null));

    public void TriggerExit(Collider a, Collider b, bool toA, bool toB) =>
        _reports.Add(new Report(Kind.TriggerExit, a, b, a.Id, b.Id, toA, toB, null, null));

    public void CollisionEnter(Collider a, Collider b, Collision forA, Collision forB) =>
        _reports.Add(new Report(Kind.CollisionEnter, a, b, a.Id, b.Id, true, true, forA, forB));

    public void Deliver()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            for (int i = 0; i < _reports.Count; i++)
            {
                var r = _reports[i];
                if (r.ToA && Live(r.A, r.IdA)) Send(r, r.A, r.B, r.ForA);
                if (r.ToB && Live(r.B, r.IdB)) Send(r, r.B, r.A, r.ForB);
            }
        }
        finally
        {
            _reports.Clear();
            _delivering = false;
        }
    }

    /// <summary>A receiver hears only while it is the same registration the report was made for.</summary>
    private static bool Live(Collider c, int id) => c.Registered && c.Id == id;

    private void Send(in Report r, Collider self, Collider other, Collision? collision)
    {
        SendTo(r.Kind, self.GameObject, other, collision);
        // A body's own object hears what its child colliders touch.
        var bodyObject = self.Body?.GameObject;
        if (bodyObject != null && bodyObject != self.GameObject) SendTo(r.Kind, bodyObject, other, collision);
    }

    private void SendTo(Kind kind, GameObject go, Collider other, Collision? collision)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: c.OnTriggerEnter(other); break;
                    case Kind.TriggerExit: c.OnTriggerExit(other); break;
                    default: c.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e)
            {
                // Same policy as the frame loop: log and go on, unless the runtime asks to rethrow (tests).
                _world.Log.Write($"{c.GetType().Name} on \"{go.Name}\" failed: {e}");
                if (_world.RethrowComponentFaults) throw;
            }
        }
    }

    /// <summary>A controller's move reports straight away, from inside Move, as game code expects.</summary>
    public void ControllerHit(GameObject go, ControllerColliderHit hit)
    {
        var components = go.ControllerHitListeners;
        if (components == null) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                c.OnControllerColliderHit(hit);
            }
            catch (Exception e)
            {
                _world.Log.Write($"{c.GetType().Name} on \"{go.Name}\" failed: {e}");
                if (_world.RethrowComponentFaults) throw;
            }
        }
    }

    private enum Kind { TriggerEnter, TriggerExit, CollisionEnter }

    private readonly record struct Report(Kind Kind, Collider A, Collider B, int IdA, int IdB, bool ToA, bool ToB, Collision? ForA, Collision? ForB);
}
