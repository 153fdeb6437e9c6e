using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>
/// Plays the goat in a fight the way a new player does, through the keys alone: turn towards
/// the nearest living enemy (A/D, so at the goat's own turning rate), walk at it (W) until it is
/// close, and hold the strike key the whole time.
/// </summary>
internal sealed class FightPilot
{
    /// <summary>Within this many degrees of the enemy the goat stops turning.</summary>
    public const float AimSlackDegrees = 4f;
    /// <summary>Closer than this (centre to centre) the goat stops walking and only strikes.</summary>
    public const float CloseEnough = 1.6f;

    private readonly TestWorld _w;
    private readonly GameObject _goat;
    private readonly List<GameObject> _enemies = [];

    public FightPilot(TestWorld w, GameObject goat)
    {
        _w = w;
        _goat = goat;
        Goat = goat.GetComponent<StatusC>()!;
    }

    /// <summary>Tap the strike key every other frame instead of holding it.</summary>
    public bool Tapping { get; set; }

    public StatusC Goat { get; }
    public HashSet<GameObject> Bites { get; } = [];
    public int Strikes;
    private readonly HashSet<GameObject> _was = [];

    /// <summary>The enemies still alive (tagged "Enemy", in the hierarchy, health above 0).</summary>
    public int Alive(IReadOnlyList<GameObject> foes) => foes.Count(IsAlive);

    /// <summary>Fight until every foe is dead, the goat is dead, or the time is up; returns the seconds played.</summary>
    public float Fight(IReadOnlyList<GameObject> foes, float maxSeconds)
    {
        _enemies.Clear();
        _enemies.AddRange(foes);
        float start = _w.World.Time.Time;
        _w.Hold(Key.J);
        while (_w.World.Time.Time - start < maxSeconds && Goat.health > 0 && !_goat.IsDestroyed && Alive(_enemies) > 0)
        {
            Steer();
            foreach (var o in _w.Scene.Objects) if (o.Name.EndsWith("Bite(Clone)", StringComparison.Ordinal)) Bites.Add(o);
            foreach (var e in _enemies)
            {
                var ai = e.IsDestroyed ? null : e.GetComponent<AIsetC>();
                bool now = ai != null && ai.Attacking;
                if (now && !_was.Contains(e)) Strikes++;
                if (now) _was.Add(e); else _was.Remove(e);
            }
            if (Tapping) Set(Key.J, !_w.Input.Keys[(int)Key.J]);
            _w.Step();
        }
        ReleaseAll();
        return _w.World.Time.Time - start;
    }

    /// <summary>Walk to a place (no strikes), turning at the goat's own rate.</summary>
    public void WalkTo(Vector3 place, float within, float maxSeconds)
    {
        float start = _w.World.Time.Time;
        while (_w.World.Time.Time - start < maxSeconds && Flat(place - _goat.Transform.Position).Length() > within)
        {
            Aim(place, walk: true);
            _w.Step();
        }
        ReleaseAll();
    }

    private void Steer()
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        foreach (var e in _enemies)
        {
            if (!IsAlive(e)) continue;
            float d = Flat(e.Transform.Position - _goat.Transform.Position).LengthSquared();
            if (d < best)
            {
                best = d;
                nearest = e;
            }
        }
        if (nearest == null) return;
        Aim(nearest.Transform.Position, walk: MathF.Sqrt(best) > CloseEnough);
    }

    private void Aim(Vector3 place, bool walk)
    {
        var to = Flat(place - _goat.Transform.Position);
        var forward = Flat(_goat.Transform.Forward);
        float angle = 0;
        if (to.LengthSquared() > 1e-6f && forward.LengthSquared() > 1e-6f)
        {
            to = Vector3.Normalize(to);
            forward = Vector3.Normalize(forward);
            float side = Vector3.Dot(to, Flat(_goat.Transform.Right));
            angle = MathF.Acos(Math.Clamp(Vector3.Dot(to, forward), -1f, 1f)) * 180f / MathF.PI * MathF.Sign(side);
        }
        Set(Key.D, angle > AimSlackDegrees);
        Set(Key.A, angle < -AimSlackDegrees);
        Set(Key.W, walk && MathF.Abs(angle) < 60f);
    }

    private void Set(Key key, bool down)
    {
        if (down) _w.Hold(key);
        else _w.Release(key);
    }

    private void ReleaseAll()
    {
        foreach (var k in new[] { Key.W, Key.A, Key.D, Key.J }) _w.Release(k);
        _w.Step();
    }

    private static bool IsAlive(GameObject e) =>
        !e.IsDestroyed && e.ActiveInHierarchy && e.GetComponent<StatusC>() is { health: > 0 };

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
