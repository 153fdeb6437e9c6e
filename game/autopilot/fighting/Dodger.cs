using Hornwick.Game.Combat;

namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>
/// Rolls the goat back out of a bite it sees coming: the back key twice, a short moment apart, as
/// the roll is made on a keyboard; nothing else is pressed from the first tap to the end of the roll.
/// Used where trading blows is a poor bargain: an animal that shrugs strikes off, a pack, low health.
/// </summary>
public sealed class Dodger
{
    /// <summary>Seconds from seeing a bite begin to being in the roll: a free step, two taps a little over 0.1 s apart.</summary>
    public const float Lead = 0.16f;
    private const float TapGap = 0.11f;
    private const float BiteRange = 3.2f;

    private readonly Threats _threats;
    private float _firstTapAt = float.NegativeInfinity;
    private float _releasedAt = float.NegativeInfinity;

    public Dodger(Threats threats) => _threats = threats;

    /// <summary>Rolls made so far.</summary>
    public int Rolls { get; private set; }

    /// <summary>One step; true while a dodge has the controls (then nothing else may be pressed).</summary>
    public bool Step(PilotInput input, GoatView goat)
    {
        float now = goat.Time;
        if (goat.Controller.dodging)
        {
            _firstTapAt = float.NegativeInfinity;
            return true;
        }
        if (now - _firstTapAt < 0.4f && now >= _firstTapAt)
        {
            if (now - _firstTapAt > TapGap && input.TapToRoll(PilotAction.Back)) Rolls++;
            return true;
        }
        if (now - _releasedAt < 0.05f && now >= _releasedAt)
        {
            if (input.TapToRoll(PilotAction.Back)) _firstTapAt = now;
            return true;
        }
        var biter = _threats.BiteComing(goat, BiteRange, Lead);
        if (biter == null || goat.Stamina < 25 || !goat.Grounded || !Worth(goat, biter)) return false;
        _releasedAt = now; // a free step first, so the back key's first press counts as a tap
        return true;
    }

    // Strikes stop most animals' bites; a steady one, a pack or a goat low on health rolls instead.
    private bool Worth(GoatView goat, AIsetC biter) =>
        biter.stability || goat.HealthShare < 0.5f || _threats.Count(goat, LevelPilot.ThreatRange) > 1;
}
