namespace Hornwick.Engine.Core;

/// <summary>
/// Steps routines once per frame after the every-frame callbacks. A routine runs to its
/// first wait at once when started, like a call; its waits count scaled game time.
/// </summary>
public sealed class RoutineScheduler
{
    // Slack for float frame times adding up to slightly less than the wait.
    private const double Epsilon = 1e-6;

    private readonly World _world;
    private readonly List<Routine> _running = new();
    private Routine[] _snapshot = new Routine[64];

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator<WaitFor> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.Destroyed || owner.GameObject.IsDestroyed)
        {
            // Starting a routine on an inactive object does nothing, as it would end at once.
            routine.Finished = true;
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine == null || routine.Finished) return;
        routine.Finished = true;
        _running.Remove(routine);
    }

    internal void StopAll(Component owner)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Owner != owner) continue;
            _running[i].Finished = true;
            _running.RemoveAt(i);
        }
    }

    internal void StopAllOn(GameObject go)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Owner.GameObject != go) continue;
            _running[i].Finished = true;
            _running.RemoveAt(i);
        }
    }

    internal void StopEverything()
    {
        foreach (var r in _running) r.Finished = true;
        _running.Clear();
    }

    /// <summary>Resume every routine whose wait is over. A routine never resumes in the frame it last yielded.</summary>
    internal void Tick()
    {
        int n = _running.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new Routine[Math.Max(n, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        long frame = _world.Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var r = _snapshot[i];
            _snapshot[i] = null!;
            if (r.Finished || r.ReadyFrame > frame || !IsDue(r)) continue;
            Advance(r);
        }
    }

    private bool IsDue(Routine r) => r.Wait.Kind switch
    {
        WaitKind.Seconds => _world.Time.TimeAsDouble + Epsilon >= r.ResumeAt,
        WaitKind.UnscaledSeconds => _world.Time.UnscaledTimeAsDouble + Epsilon >= r.ResumeAt,
        WaitKind.Until => r.Wait.Condition!(),
        _ => true,
    };

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            // Same policy as the frame loop: the routine ends, the fault is logged, and a runtime that
            // asks for faults (tests, the soak) gets it thrown, so no fault in a routine passes unseen.
            _world.Log.Write($"Routine of {r.Owner.GetType().Name} on \"{r.Owner.GameObject.Name}\" failed: {e}");
            if (_world.RethrowComponentFaults)
            {
                r.Finished = true;
                _running.Remove(r);
                throw;
            }
            more = false;
        }
        if (r.Finished) return; // stopped from inside its own body
        if (!more)
        {
            r.Finished = true;
            _running.Remove(r);
            return;
        }
        r.Wait = r.Body.Current;
        r.ReadyFrame = _world.Time.FrameCount + 1;
        r.ResumeAt = r.Wait.Kind switch
        {
            WaitKind.Seconds => _world.Time.TimeAsDouble + r.Wait.Seconds,
            WaitKind.UnscaledSeconds => _world.Time.UnscaledTimeAsDouble + r.Wait.Seconds,
            _ => 0,
        };
    }
}
