namespace Hornwick.Game.Autopilot;

/// <summary>
/// Keeps the autopilot's walking and turning from rolling by accident where the player's settings let
/// keyboard double taps roll. The goat then rolls when a walking press (forward or back while not
/// turning) or a turning press (while not walking) follows another such press within a short window.
/// This remembers the last such press; a new one inside the window gets a companion key in the same
/// step (a turn beside the walk, a step beside the turn), which the roll's rules do not count,
/// instead of waiting for the window to close.
/// </summary>
public sealed class RollGuard
{
    /// <summary>The widest window after a press in which a second press rolls (forward and back; sideways is narrower).</summary>
    public const float Window = 0.4f;

    private readonly List<PilotAction> _added = new();
    private float _lastPress = float.NegativeInfinity;

    public bool Primed(float now) => now - _lastPress < Window && now >= _lastPress;

    /// <summary>The keys to add to this step's frame (usually none).</summary>
    public IReadOnlyList<PilotAction> Check(bool[] before, bool[] now, float time)
    {
        _added.Clear();
        int v = Axis(now, PilotAction.Forward, PilotAction.Back), vBefore = Axis(before, PilotAction.Forward, PilotAction.Back);
        int h = Axis(now, PilotAction.TurnRight, PilotAction.TurnLeft), hBefore = Axis(before, PilotAction.TurnRight, PilotAction.TurnLeft);
        bool walkPress = v != 0 && vBefore == 0 && h == 0;
        bool turnPress = h != 0 && hBefore == 0 && v == 0;
        if (!walkPress && !turnPress) return _added;
        if (!Primed(time))
        {
            _lastPress = time;
            return _added;
        }
        if (walkPress) _added.Add(hBefore < 0 ? PilotAction.TurnLeft : PilotAction.TurnRight);
        else _added.Add(PilotAction.Forward);
        return _added;
    }

    private static int Axis(bool[] held, PilotAction positive, PilotAction negative) =>
        (held[(int)positive] ? 1 : 0) - (held[(int)negative] ? 1 : 0);
}
