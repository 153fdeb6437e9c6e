using System.Numerics;

namespace Hornwick.Game.Autopilot.Navigation;

/// <summary>
/// Takes the goat to a point by the controls alone: straight on when the way is clear, else along a
/// planned walk round what stands in the way, planned again when the goal moves or the goat is stuck.
/// It turns with the turn keys at the goat's own rate and only goes forward once roughly facing the
/// next corner, so it never circles a point it cannot turn into.
/// </summary>
public sealed class Navigator
{
    /// <summary>A walk is planned again this often even when its goal stays put (a door may have opened).</summary>
    private const float ReplanSeconds = 6f;
    /// <summary>A goal on the move (an animal) is planned for again at most this often.</summary>
    private const float MinReplanSeconds = 0.4f;
    private const float CornerReached = 1.2f;
    private const float StuckSeconds = 1.2f;
    private const float StuckDistance = 0.8f;
    private const float BackUpSeconds = 0.5f;
    /// <summary>How often the goat looks whether it can cut to a later corner.</summary>
    private const float LookAheadSeconds = 0.15f;
    /// <summary>The goal's own cell and the one before it may hold the solid the goat is going to (a log, an animal).</summary>
    private const float GoalSolid = 1.5f;

    private readonly PathFinder _paths;
    private readonly Stride _stride;
    private readonly List<Vector3> _path = new();
    private int _next;
    private Vector3 _plannedFor;
    private float _plannedAt = float.NegativeInfinity;
    private bool _direct;
    private Vector3 _watchFrom;
    private float _watchSince;
    private float _backUpUntil = float.NegativeInfinity;
    private float _pushingFor;
    private float _lookedAheadAt = float.NegativeInfinity;

    public Navigator(PathFinder paths, Stride stride)
    {
        _paths = paths;
        _stride = stride;
    }

    /// <summary>
    /// One step towards <paramref name="goal"/>; true once the goat stands within <paramref name="arrive"/>
    /// of it (then nothing is pressed). <paramref name="run"/>: the fast gait on the way.
    /// </summary>
    public bool Step(PilotInput input, GoatView goat, Vector3 goal, float arrive, bool run = true)
    {
        float now = goat.Time;
        var here = goat.Position;
        float left = Flat(goal - here).Length();
        if (left <= arrive) return true;
        if (now < _backUpUntil)
        {
            input.Hold(PilotAction.Back);
            input.Hold(PilotAction.TurnRight);
            return false;
        }
        Plan(here, goal, now, arrive);
        float angle = goat.AngleTo(NextCorner(here, goal, now));
        input.TurnTowards(angle, 3f);
        bool forward = MathF.Abs(angle) < (left < 4f ? 35f : 55f);
        if (forward)
        {
            input.Hold(PilotAction.Forward);
            if (run && left > 3f) _stride.Run(input, goat);
        }
        WatchForStuck(goat, forward, now);
        return false;
    }

    /// <summary>Forget the walk: the next step plans afresh.</summary>
    public void Reset()
    {
        _path.Clear();
        _plannedAt = float.NegativeInfinity;
    }

    private void Plan(Vector3 here, Vector3 goal, float now, float arrive)
    {
        float moved = Flat(goal - _plannedFor).Length();
        float far = Flat(goal - here).Length();
        bool stale = now - _plannedAt > ReplanSeconds || now < _plannedAt
            || moved > MathF.Max(1.5f, far * 0.2f) && now - _plannedAt > MinReplanSeconds;
        if (!stale) return;
        _plannedFor = goal;
        _plannedAt = now;
        _next = 0;
        _direct = _paths.Clear(here, goal, GoalSolid);
        if (_direct) _path.Clear();
        else if (!_paths.Find(here, goal, _path, arrive)) _direct = true;
    }

    private Vector3 NextCorner(Vector3 here, Vector3 goal, float now)
    {
        if (_direct || _path.Count == 0) return goal;
        bool look = now - _lookedAheadAt > LookAheadSeconds || now < _lookedAheadAt;
        if (look) _lookedAheadAt = now;
        while (_next < _path.Count - 1 && (Flat(_path[_next] - here).Length() < CornerReached || look && _paths.Clear(here, _path[_next + 1], StopShort(_next + 1))))
            _next++;
        return _path[_next];
    }

    private float StopShort(int corner) => corner == _path.Count - 1 ? GoalSolid : 0f;

    // Pressing on without getting anywhere (a wall the grid missed, an animal in the way): back off turning, plan again.
    private void WatchForStuck(GoatView goat, bool forward, float now)
    {
        _pushingFor = forward ? _pushingFor + goat.DeltaTime : 0f;
        if (_pushingFor <= 0.01f || now < _watchSince) _watchSince = now;
        if (_pushingFor <= 0.01f) _watchFrom = goat.Position;
        if (now - _watchSince < StuckSeconds) return;
        if (Flat(goat.Position - _watchFrom).Length() < StuckDistance)
        {
            _backUpUntil = now + BackUpSeconds;
            Reset();
        }
        _watchSince = now;
        _watchFrom = goat.Position;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
