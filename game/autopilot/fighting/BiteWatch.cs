using Hornwick.Engine.Animation;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>A bite on its way: who winds it up, how far it reaches and where the biter stands from the goat.</summary>
public readonly record struct ComingBite(AIsetC Biter, float Left, float Reach, float Distance, float Angle);

/// <summary>
/// Watches the fighters near the goat wind up their bites, as a player watches a wolf crouch: when
/// each began (its strike begun, or its attack clip starting again for the next bite in a row), how
/// long until it lands, and how far it reaches (the mouth's distance ahead and about as much again
/// for the jaws, plus the goat's own body).
/// </summary>
public sealed class BiteWatch
{
    private const float GoatRadius = 0.4f;
    private readonly Dictionary<AIsetC, Watched> _watched = new();
    private readonly List<AIsetC> _done = new();

    private sealed class Watched
    {
        // The fighter's life when its strike was first seen: a copy handed out again is a new fighter.
        public int Life;
        public float Start;
        public bool ClipPlaying;
        public ClipState? Clip;
    }

    /// <summary>How far from its middle the fighter's bite reaches the goat's middle.</summary>
    public static float ReachOf(AIsetC fighter)
    {
        var mouth = (fighter.attackPoint ?? fighter.Transform).Position - fighter.Transform.Position;
        float ahead = new System.Numerics.Vector2(mouth.X, mouth.Z).Length();
        return ahead + MathF.Max(0.8f, 0.9f * ahead) + GoatRadius;
    }

    /// <summary>Seconds since the fighter began its current strike, or -1 when it is not striking.</summary>
    public float Elapsed(AIsetC fighter, float now) =>
        fighter.Attacking && _watched.TryGetValue(fighter, out var w) && w.Life == fighter.GameObject.Life ? now - w.Start : -1f;

    /// <summary>Note who is striking now; call once a step with the fighters after the goat.</summary>
    public void Note(IReadOnlyList<AIsetC> fighters, float now)
    {
        for (int i = 0; i < fighters.Count; i++)
        {
            var f = fighters[i];
            if (!f.Attacking) continue;
            if (!_watched.TryGetValue(f, out var w) || w.Life != f.GameObject.Life)
            {
                _watched[f] = w = new Watched { Life = f.GameObject.Life, Start = now, Clip = AttackClip(f) };
                w.ClipPlaying = w.Clip?.Enabled ?? false;
                continue;
            }
            bool playing = w.Clip?.Enabled ?? false;
            if (playing && !w.ClipPlaying) w.Start = now; // the next bite in a row: its wind-up began again
            w.ClipPlaying = playing;
        }
        _done.Clear();
        // A strike seen in an earlier life (the fighter died and came back) is no strike of this one.
        foreach (var (f, w) in _watched)
            if (!f.Attacking || f.GameObject.IsDestroyed || w.Life != f.GameObject.Life) _done.Add(f);
        foreach (var f in _done) _watched.Remove(f);
    }

    private static ClipState? AttackClip(AIsetC f) =>
        (f.mainModel ?? f.GameObject).GetComponentInChildren<ClipPlayer>(includeInactive: true)?[f.attackAnimation];

    /// <summary>The soonest bite still being wound up that would reach the goat where it stands now, if any.</summary>
    public ComingBite? Coming(IReadOnlyList<AIsetC> fighters, GoatView goat, float slack)
    {
        ComingBite? soonest = null;
        for (int i = 0; i < fighters.Count; i++)
        {
            var f = fighters[i];
            float elapsed = Elapsed(f, goat.Time);
            if (elapsed < 0 || elapsed >= f.attackCast) continue;
            var at = f.Transform.Position;
            float reach = ReachOf(f), d = goat.FlatDistance(at);
            if (d > reach + slack) continue;
            float left = f.attackCast - elapsed;
            if (soonest is { } s && s.Left <= left) continue;
            soonest = new ComingBite(f, left, reach, d, goat.AngleTo(at));
        }
        return soonest;
    }
}
