using System.Numerics;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Autopilot;

/// <summary>
/// Writes one step of the autopilot's input: actions held, actions tapped (pressed for one step,
/// never two steps running, so each tap is a fresh press) and the pointer, moved and pressed as a
/// mouse is, through the bindings the player has. Nothing here reaches the game except through the
/// input frame. A press of a walking or turning key that would make a double tap (a roll, where the
/// settings make double taps roll) gets a companion key; rolls are made with the roll key.
/// </summary>
public sealed class PilotInput
{
    private readonly bool[] _heldBefore = new bool[(int)PilotAction.Count];
    private readonly bool[] _heldNow = new bool[(int)PilotAction.Count];
    private readonly RollGuard _guard = new();
    private readonly PilotControls _controls;
    private InputFrame _frame = InputFrame.Empty;
    private bool _pointerWasDown;
    private Vector2? _clickAt;

    public PilotInput(PilotControls controls) => _controls = controls;

    /// <summary>Start the step's frame: nothing held, the pointer released unless a click is under way.</summary>
    public void Begin(InputFrame frame)
    {
        _frame = frame;
        Array.Copy(_heldNow, _heldBefore, _heldNow.Length);
        Array.Clear(_heldNow);
        frame.Clear();
        _controls.Refresh();
        // A press goes out in one step and its release, at the same place, in the next.
        if (_pointerWasDown) _pointerWasDown = false;
        else _clickAt = null;
    }

    /// <summary>Finish the step's frame at game time <paramref name="now"/>.</summary>
    public void End(float now)
    {
        if (!_controls.DoubleTapsRoll) return;
        var companions = _guard.Check(_heldBefore, _heldNow, now);
        for (int i = 0; i < companions.Count; i++) Hold(companions[i]);
    }

    /// <summary>A click is being pressed or released: the interface is busy with it.</summary>
    public bool Clicking => _clickAt != null;

    public void Hold(PilotAction action)
    {
        _heldNow[(int)action] = true;
        PilotControls.Set(_frame, _controls[action], true);
    }

    /// <summary>Press the action this step if it was up in the last one; true when the press goes out.</summary>
    public bool Tap(PilotAction action)
    {
        if (_heldBefore[(int)action]) return false;
        Hold(action);
        return true;
    }

    /// <summary>Move the pointer there and press it now; it is released in the next step.</summary>
    public void Click(Vector2 screen)
    {
        if (_clickAt != null) return;
        _clickAt = screen;
        _frame.PointerPosition = screen;
        _frame.PointerButtons[0] = true;
        _pointerWasDown = true;
    }

    /// <summary>Turn towards a signed angle (degrees, right positive) unless it is within the dead band.</summary>
    public void TurnTowards(float angle, float deadBand)
    {
        if (angle > deadBand) Hold(PilotAction.TurnRight);
        else if (angle < -deadBand) Hold(PilotAction.TurnLeft);
    }
}
