namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>
/// Rolls the goat out of a bite it cannot step back from in time (one from behind, or one it stands
/// deep inside): the roll key, with the back key held to roll back, or alone to roll forward past a
/// biter behind. Nothing else is pressed until the roll is over.
/// </summary>
public sealed class Dodger
{
    /// <summary>A roll this close to the bite landing comes too late to be worth its stamina.</summary>
    public const float Lead = 0.05f;

    private readonly Threats _threats;

    public Dodger(Threats threats) => _threats = threats;

    /// <summary>One step; true while a dodge has the controls (then nothing else may be pressed).</summary>
    public bool Step(PilotInput input, GoatView goat)
    {
        if (goat.Controller.dodging) return true;
        if (goat.Stamina < 25 || !goat.Grounded || goat.Swimming) return false;
        if (_threats.Bites.Coming(_threats.Near, goat, 0f) is not { } bite || bite.Left < Lead) return false;
        bool behind = MathF.Abs(bite.Angle) > 100f;
        if (!behind && CanBackOut(bite, goat.BackSpeed) && !_threats.Behind(goat, bite.Biter.GameObject, 2.5f)) return false;
        if (!input.Tap(PilotAction.Roll)) return false;
        if (!behind) input.Hold(PilotAction.Back);
        return true;
    }

    // Whether stepping back (a fifth of a second to get going, then the goat's backing pace) takes it out
    // of the bite's reach before the bite lands.
    private static bool CanBackOut(ComingBite bite, float backSpeed) => bite.Reach + 0.1f - bite.Distance < backSpeed * MathF.Max(0f, bite.Left - 0.2f);
}
