using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Combat;
using Hornwick.Game.Tests.Player.Furious;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>
/// Plays the goat in a fight the way a new player does, through the keys alone: turn towards
/// the nearest living foe (A/D, so at the goat's own turning rate), walk at it (W) until it is
/// close, and hold the strike key the whole time (or hammer it, a press every other frame).
/// </summary>
internal sealed class FightPilot
{
    /// <summary>Within this many degrees of the foe the goat stops turning.</summary>
    public const float AimSlackDegrees = 4f;
    /// <summary>Closer than this (centre to centre) the goat stops walking and only strikes.</summary>
    public const float CloseEnough = 1.6f;
    /// <summary>The goat walks only while the foe is within this many degrees of straight ahead.</summary>
    public const float WalkWithinDegrees = 60f;

    private readonly TestWorld _w;
    private readonly GameObject _goat;
    private readonly List<GameObject> _foes = [];

    public FightPilot(TestWorld w, GameObject goat)
    {
        _w = w;
        _goat = goat;
        Goat = goat.GetComponent<StatusC>()!;
    }

    public StatusC Goat { get; }

    /// <summary>Press the strike key every other frame instead of holding it down.</summary>
    public bool Hammer { get; init; }

    /// <summary>Called after every frame of the fight (to watch something while it lasts).</summary>
    public Action? EachFrame { get; init; }

    public static int Alive(IEnumerable<GameObject> foes) => foes.Count(IsAlive);

    /// <summary>Walk by the keys until the nearest foe is within <paramref name="distance"/>.</summary>
    public FightPilot Approach(IReadOnlyList<GameObject> foes, float distance)
    {
        _w.WalkWithin(Nearest(foes)!, distance);
        return this;
    }

    /// <summary>
    /// Fight until every foe is dead, the goat is dead, the quest is won (the animals left then stand down), or the
    /// time is up; returns the game seconds fought.
    /// </summary>
    public float Fight(IReadOnlyList<GameObject> foes, float maxSeconds)
    {
        _foes.Clear();
        _foes.AddRange(foes);
        float start = _w.World.Time.Time;
        var quest = _w.Scene.FindComponent<Quests.IRunningQuest>();
        _w.Hold(Key.J);
        try
        {
            while (_w.World.Time.Time - start < maxSeconds && Goat.health > 0 && Alive(_foes) > 0 && quest is not { Won: true })
            {
                if (Nearest(_foes) is { } foe) Aim(foe.Transform.Position);
                if (Hammer) Set(Key.J, !_w.Input.Keys[(int)Key.J]);
                _w.Step();
                EachFrame?.Invoke();
            }
        }
        finally
        {
            foreach (var k in new[] { Key.W, Key.A, Key.D, Key.J }) _w.Release(k);
            _w.Step();
        }
        return _w.World.Time.Time - start;
    }

    private GameObject? Nearest(IReadOnlyList<GameObject> foes)
    {
        GameObject? nearest = null;
        float best = float.MaxValue;
        foreach (var e in foes)
        {
            if (!IsAlive(e)) continue;
            float d = Flat(e.Transform.Position - _goat.Transform.Position).LengthSquared();
            if (d < best)
            {
                best = d;
                nearest = e;
            }
        }
        return nearest;
    }

    private void Aim(Vector3 place)
    {
        var to = Flat(place - _goat.Transform.Position);
        float angle = GameMath.Angle(Flat(_goat.Transform.Forward), to);
        bool right = Vector3.Dot(to, _goat.Transform.Right) > 0;
        Set(Key.D, angle > AimSlackDegrees && right);
        Set(Key.A, angle > AimSlackDegrees && !right);
        Set(Key.W, to.Length() > CloseEnough && angle < WalkWithinDegrees);
    }

    private void Set(Key key, bool down)
    {
        if (down) _w.Hold(key);
        else _w.Release(key);
    }

    private static bool IsAlive(GameObject e) =>
        !e.IsDestroyed && e.ActiveInHierarchy && e.GetComponent<StatusC>() is { health: > 0 };

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
