using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>The fighting animals coming for the goat now: what a player watches over its shoulder.</summary>
public sealed class Threats
{
    private const float RefreshSeconds = 3f;

    private readonly Scene _scene;
    private readonly List<AIsetC> _fighters = new();
    private readonly Dictionary<AIsetC, float> _castStarts = new();
    private float _foundAt = float.NegativeInfinity;

    public Threats(Scene scene) => _scene = scene;

    /// <summary>The nearest fighter within <paramref name="range"/> that has the goat in its sights, or null.</summary>
    public GameObject? Nearest(GoatView goat, float range)
    {
        Refresh();
        GameObject? best = null;
        float bestDistance = range;
        foreach (var f in _fighters)
        {
            if (!IsAfter(f, goat)) continue;
            float d = goat.FlatDistance(f.Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (f.GameObject, d);
        }
        return best;
    }

    /// <summary>How many fighters within <paramref name="range"/> are after the goat.</summary>
    public int Count(GoatView goat, float range)
    {
        Refresh();
        int n = 0;
        foreach (var f in _fighters)
            if (IsAfter(f, goat) && goat.FlatDistance(f.Transform.Position) < range) n++;
        return n;
    }

    /// <summary>
    /// A fighter within <paramref name="range"/> that has just begun a bite at the goat and will land it
    /// no sooner than <paramref name="lead"/> seconds from now, as a player sees the wind-up start.
    /// </summary>
    public AIsetC? BiteComing(GoatView goat, float range, float lead)
    {
        Refresh();
        float now = _scene.World.Time.Time;
        AIsetC? coming = null;
        foreach (var f in _fighters)
        {
            bool attacking = IsAfter(f, goat) && f.Attacking && goat.FlatDistance(f.Transform.Position) < range;
            if (!attacking)
            {
                _castStarts.Remove(f);
                continue;
            }
            if (!_castStarts.TryGetValue(f, out float start)) _castStarts[f] = start = now;
            if (now - start + lead < f.attackCast) coming = f;
        }
        return coming;
    }

    private static bool IsAfter(AIsetC f, GoatView goat) =>
        !f.GameObject.IsDestroyed && f.IsActiveAndEnabled && !f.fleeModeOn && f.followTarget == goat.Body.Transform
        && f.followState is AIState.Moving or AIState.Pausing && f.GetComponent<StatusC>() is { IsDead: false };

    private void Refresh()
    {
        float now = _scene.World.Time.Time;
        if (now - _foundAt < RefreshSeconds && now >= _foundAt) return;
        _foundAt = now;
        _fighters.Clear();
        _scene.FindComponents(_fighters);
        _castStarts.Clear();
    }
}
