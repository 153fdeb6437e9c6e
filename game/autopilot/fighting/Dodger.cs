namespace Hornwick.Game.Autopilot.Fighting;

/// <summary>
/// Rolls the goat out of a bite it cannot step back from in time (one from behind, or one it stands
/// deep inside): the back key twice, or the forward key twice when the biter is behind, a short moment
/// apart as the roll is made on a keyboard; nothing else is pressed from the first tap to the end of the roll.
/// </summary>
public sealed class Dodger
{
    /// <summary>Seconds from seeing a bite begin to being in the roll: a free step, two taps a little over 0.1 s apart.</summary>
    public const float Lead = 0.16f;
    private const float TapGap = 0.11f;
    /// <summary>Backing away, the goat covers about this many metres a second once under way (a fifth of a second to get going).</summary>
    private const float BackingSpeed = 3.2f;

    private readonly Threats _threats;
    private float _firstTapAt = float.NegativeInfinity;
    private float _releasedAt = float.NegativeInfinity;
    private PilotAction _way = PilotAction.Back;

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
            if (now - _firstTapAt > TapGap && input.TapToRoll(_way)) Rolls++;
            return true;
        }
        if (now - _releasedAt < 0.05f && now >= _releasedAt)
        {
            if (input.TapToRoll(_way)) _firstTapAt = now;
            return true;
        }
        if (goat.Stamina < 25 || !goat.Grounded) return false;
        if (_threats.Bites.Coming(_threats.Near, goat, 0f) is not { } bite || bite.Left < Lead) return false;
        bool behind = MathF.Abs(bite.Angle) > 100f;
        if (!behind && CanBackOut(bite) && !_threats.Behind(goat, bite.Biter.GameObject, 2.5f)) return false;
        _way = behind ? PilotAction.Forward : PilotAction.Back;
        _releasedAt = now; // a free step first, so the first press counts as a tap
        return true;
    }

    // Whether stepping back takes the goat out of the bite's reach before it lands.
    private static bool CanBackOut(ComingBite bite) => bite.Reach + 0.1f - bite.Distance < BackingSpeed * MathF.Max(0f, bite.Left - 0.2f);
}
