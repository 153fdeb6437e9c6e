namespace Hornwick.Game.Autopilot;

/// <summary>
/// When to run: running costs stamina as it lasts, and a goat that runs itself out of breath has none
/// left to roll out of a bite. The autopilot runs while it has more than a reserve and, once down to it,
/// walks until it has got most of its breath back; with a fighter after it, it keeps its breath.
/// </summary>
public sealed class Stride
{
    /// <summary>Below this the goat walks (a roll costs 25).</summary>
    public const float Reserve = 40f;
    /// <summary>Walking, it runs again once it is back to this.</summary>
    public const float Rested = 80f;

    private bool _resting;

    /// <summary>A fighter is after the goat: no running, the stamina is kept for rolls.</summary>
    public bool Fighting { get; set; }

    /// <summary>Hold the run key this step if the goat may run now.</summary>
    public void Run(PilotInput input, GoatView goat)
    {
        if (Fighting) return;
        if (goat.Stamina < Reserve) _resting = true;
        else if (goat.Stamina >= Rested) _resting = false;
        if (!_resting) input.Hold(PilotAction.Run);
    }
}
