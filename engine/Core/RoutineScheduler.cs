namespace Hornwick.Engine.Core;

/// <summary>
/// Steps routines once per frame after the every-frame callbacks. A routine runs to its
/// first wait at once when started, like a call; its waits count scaled game time. The record
/// of each run is kept when it ends and handed to a later start, so starting allocates nothing
/// beyond what the caller's body is.
/// </summary>
public sealed class RoutineScheduler
{
    // Slack for float frame times adding up to slightly less than the wait.
    private const double Epsilon = 1e-6;

    private readonly World _world;
    // Room for a busy level's routines from the start, so the lists do not grow in the middle of a fight.
    private readonly List<RoutineRun> _running = new(64);
    private readonly Stack<RoutineRun> _spare = new(64);
    private RoutineRun[] _snapshot = new RoutineRun[64];

    internal RoutineScheduler(World world)
    {
        _world = world;
        for (int i = 0; i < 64; i++) _spare.Push(new RoutineRun());
    }

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator<WaitFor> body) => Start(owner, body, null);

    internal Routine Start(Component owner, IRoutineSteps steps) => Start(owner, null, steps);

    private Routine Start(Component owner, IEnumerator<WaitFor>? body, IRoutineSteps? steps)
    {
        // Starting a routine on an inactive object does nothing, as it would end at once.
        if (!owner.GameObject.ActiveInHierarchy || owner.Destroyed || owner.GameObject.IsDestroyed) return default;
        var run = _spare.Count > 0 ? _spare.Pop() : new RoutineRun();
        run.Owner = owner;
        run.Body = body;
        run.Steps = steps;
        run.NextStep = 0;
        run.Finished = false;
        var handle = new Routine(run);
        _running.Add(run);
        Advance(run);
        return handle;
    }

    internal void Stop(Routine? routine)
    {
        if (routine?.Live is not { } run) return;
        _running.Remove(run);
        End(run);
    }

    internal void StopAll(Component owner)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var run = _running[i];
            if (run.Owner != owner) continue;
            _running.RemoveAt(i);
            End(run);
        }
    }

    internal void StopAllOn(GameObject go)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var run = _running[i];
            if (run.Owner.GameObject != go) continue;
            _running.RemoveAt(i);
            End(run);
        }
    }

    internal void StopEverything()
    {
        for (int i = _running.Count - 1; i >= 0; i--) End(_running[i]);
        _running.Clear();
    }

    /// <summary>Resume every routine whose wait is over. A routine never resumes in the frame it last yielded.</summary>
    internal void Tick()
    {
        int n = _running.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new RoutineRun[Math.Max(n, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        long frame = _world.Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var r = _snapshot[i];
            _snapshot[i] = null!;
            // A record ended earlier in this pass and already started again has a ready frame past this one.
            if (r.Finished || r.ReadyFrame > frame || !IsDue(r)) continue;
            Advance(r);
        }
    }

    private bool IsDue(RoutineRun r) => r.Wait.Kind switch
    {
        WaitKind.Seconds => _world.Time.TimeAsDouble + Epsilon >= r.ResumeAt,
        WaitKind.UnscaledSeconds => _world.Time.UnscaledTimeAsDouble + Epsilon >= r.ResumeAt,
        WaitKind.Until => r.Wait.Condition!(),
        _ => true,
    };

    private void Advance(RoutineRun r)
    {
        bool more;
        WaitFor wait;
        r.Stepping = true;
        try
        {
            more = r.MoveNext(out wait);
        }
        catch (Exception e)
        {
            r.Stepping = false;
            // Same policy as the frame loop: the routine ends, the fault is logged, and a runtime that
            // asks for faults (tests, the soak) gets it thrown, so no fault in a routine passes unseen.
            _world.Log.Write($"Routine of {r.Owner.GetType().Name} on \"{r.Owner.GameObject.Name}\" failed: {e}");
            if (!r.Finished) _running.Remove(r);
            End(r);
            if (_world.RethrowComponentFaults) throw;
            return;
        }
        r.Stepping = false;
        if (r.Finished)
        {
            End(r); // stopped from inside its own body: put away now that the body has returned
            return;
        }
        if (!more)
        {
            _running.Remove(r);
            End(r);
            return;
        }
        r.Wait = wait;
        r.ReadyFrame = _world.Time.FrameCount + 1;
        r.ResumeAt = wait.Kind switch
        {
            WaitKind.Seconds => _world.Time.TimeAsDouble + wait.Seconds,
            WaitKind.UnscaledSeconds => _world.Time.UnscaledTimeAsDouble + wait.Seconds,
            _ => 0,
        };
    }

    // The run is over (taken off the running list by the caller): its handles read finished from now on, and
    // once its body is not on the stack the record is kept for a later start.
    private void End(RoutineRun r)
    {
        r.Finished = true;
        if (r.Stepping) return;
        if (r.Owner == null!) return; // already put away
        r.Generation++;
        r.Owner = null!;
        r.Body = null;
        r.Steps = null;
        r.Wait = default;
        _spare.Push(r);
    }
}
