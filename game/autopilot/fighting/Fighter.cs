using Hornwick.Engine.Core;
using Hornwick.Game.Autopilot.Navigation;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>
/// Fights one animal with the strike key as a careful player does: closes in along the navigator's
/// walk, turns to face it at the goat's own rate, keeps to the edge of its own reach, strikes when the
/// animal is in front and within reach, steps back out of a bite it sees wound up and steps in again
/// while the biter recovers. A prey is simply run down and struck.
/// </summary>
public sealed class Fighter
{
    /// <summary>Beyond this (past the goat's reach), the animal is walked to rather than fought.</summary>
    public const float CloseIn = 5f;
    /// <summary>The goat strikes only at what is this close to straight ahead (a strike turns it the rest).</summary>
    public const float StrikeArc = 35f;

    private readonly Navigator _navigator;
    private readonly Threats _threats;
    private readonly Stride _stride;

    public Fighter(Navigator navigator, Threats threats, Stride stride)
    {
        _navigator = navigator;
        _threats = threats;
        _stride = stride;
    }

    public void Engage(PilotInput input, GoatView goat, GameObject animal)
    {
        var at = animal.Transform.Position;
        float d = goat.FlatDistance(at), reach = StrikeReach(goat);
        if (d > reach + CloseIn)
        {
            _navigator.Step(input, goat, at, 0f);
            return;
        }
        float angle = goat.AngleTo(at);
        input.TurnTowards(angle, 4f);
        if (animal.GetComponent<AIsetC>() is { } fighter) Keep(input, goat, fighter, d, angle, reach);
        else RunDown(input, goat, d, angle, reach);
        if (d < reach && MathF.Abs(angle) < StrikeArc && !goat.Striking) input.Tap(PilotAction.Strike);
    }

    // Where to stand: just inside the goat's reach and outside the animal's bite, back out of a bite on its
    // way, in again while the biter recovers from one. A biter whose bite outreaches the goat is fought from
    // inside its reach, stepping back at each wind-up.
    private void Keep(PilotInput input, GoatView goat, AIsetC fighter, float d, float angle, float reach)
    {
        float bite = BiteWatch.ReachOf(fighter);
        bool recovering = _threats.Bites.Elapsed(fighter, goat.Time) >= fighter.attackCast;
        float want = recovering ? reach - 0.3f : MathF.Min(reach - 0.15f, MathF.Max(reach - 0.5f, bite + 0.2f));
        bool backedIn = _threats.Behind(goat, fighter.GameObject, 2.5f);
        if (_threats.Bites.Coming(_threats.Near, goat, 0.3f) is { } coming && MathF.Abs(coming.Angle) < 100f && !backedIn)
        {
            input.Hold(PilotAction.Back);
            return;
        }
        // Coming in fast the goat needs room to stop: about a fifth of a second at its speed.
        if (d > want + 0.15f + goat.Speed * 0.2f && MathF.Abs(angle) < 50f)
        {
            input.Hold(PilotAction.Forward);
            if (d > reach + 2f) _stride.Run(input, goat);
        }
        else if (d < want - 0.25f && !backedIn) input.Hold(PilotAction.Back);
    }

    // A prey runs: after it at full tilt until it is well inside the strike's reach (a walk would never
    // catch it, so the breath kept for rolls is spent here).
    private static void RunDown(PilotInput input, GoatView goat, float d, float angle, float reach)
    {
        if (d < reach - 0.8f || MathF.Abs(angle) > 60f) return;
        input.Hold(PilotAction.Forward);
        if (goat.Stamina > 0) input.Hold(PilotAction.Run);
    }

    /// <summary>How far from the goat's middle its strike turns to and lands on an animal's middle.</summary>
    public static float StrikeReach(GoatView goat) => goat.Attack?.aimReach ?? 2.2f;
}
