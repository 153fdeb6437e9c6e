using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>
/// The fighting animals coming for the goat now, what a player watches over its shoulder: which are
/// after it and near, and, through the <see cref="BiteWatch"/>, which bites are on their way.
/// </summary>
public sealed class Threats
{
    /// <summary>Fighters after the goat within this distance are watched every step.</summary>
    public const float WatchRange = 10f;
    private const float RefreshSeconds = 3f;

    private readonly Scene _scene;
    private readonly List<AIsetC> _fighters = new();
    private readonly List<AIsetC> _near = new();
    // Each fighter's life when last looked for: one that died and came back as a herd's new animal is seen at the next look.
    private readonly List<int> _lives = new();
    private float _foundAt = float.NegativeInfinity;
    private float _lookedAt = float.NegativeInfinity;

    public Threats(Scene scene) => _scene = scene;

    public BiteWatch Bites { get; } = new();

    /// <summary>The fighters after the goat within <see cref="WatchRange"/>, as of this step.</summary>
    public IReadOnlyList<AIsetC> Near => _near;

    /// <summary>Look again (once a step).</summary>
    public void Look(GoatView goat)
    {
        float now = goat.Time;
        if (now == _lookedAt) return;
        _lookedAt = now;
        Refresh(now);
        _near.Clear();
        for (int i = 0; i < _fighters.Count; i++)
        {
            var f = _fighters[i];
            if (f.GameObject.Life == _lives[i] && IsAfter(f, goat) && goat.FlatDistance(f.Transform.Position) < WatchRange) _near.Add(f);
        }
        Bites.Note(_near, now);
    }

    /// <summary>The nearest fighter within <paramref name="range"/> that has the goat in its sights, or null.</summary>
    public GameObject? Nearest(GoatView goat, float range)
    {
        GameObject? best = null;
        float bestDistance = range;
        foreach (var f in _near)
        {
            float d = goat.FlatDistance(f.Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (f.GameObject, d);
        }
        return best;
    }

    /// <summary>How many fighters within <paramref name="range"/> are after the goat.</summary>
    public int Count(GoatView goat, float range)
    {
        int n = 0;
        foreach (var f in _near)
            if (goat.FlatDistance(f.Transform.Position) < range) n++;
        return n;
    }

    /// <summary>Another fighter after the goat stands close behind it (backing away would walk into it).</summary>
    public bool Behind(GoatView goat, GameObject besides, float range)
    {
        foreach (var f in _near)
            if (f.GameObject != besides && goat.FlatDistance(f.Transform.Position) < range && MathF.Abs(goat.AngleTo(f.Transform.Position)) > 110f)
                return true;
        return false;
    }

    private static bool IsAfter(AIsetC f, GoatView goat) =>
        !f.GameObject.IsDestroyed && f.IsActiveAndEnabled && !f.fleeModeOn && f.followTarget == goat.Body.Transform
        && f.followState is AIState.Moving or AIState.Pausing && f.GetComponent<StatusC>() is { IsDead: false };

    private void Refresh(float now)
    {
        if (now - _foundAt < RefreshSeconds && now >= _foundAt) return;
        _foundAt = now;
        _fighters.Clear();
        _scene.FindComponents(_fighters);
        _lives.Clear();
        for (int i = 0; i < _fighters.Count; i++) _lives.Add(_fighters[i].GameObject.Life);
    }
}
