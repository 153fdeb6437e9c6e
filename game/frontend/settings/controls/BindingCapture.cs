using Hornwick.Engine.Input;

namespace Hornwick.Game.Frontend.Settings.Controls;

/// <summary>What the press the Controls page waits for turned out to be.</summary>
public enum CaptureResult { Waiting, Cancelled, Refused, Bound }

/// <summary>
/// Reads the press that becomes a binding: the first key or mouse button pressed this frame for a
/// keyboard slot, the first pad button for a pad slot. Esc (or Start on a pad) cancels; the few
/// presses the game keeps for itself are refused with a reason.
/// </summary>
public static class BindingCapture
{
    private const int MouseButtons = 3;

    public static CaptureResult Read(InputState input, bool pad, out InputBinding binding, out string refusal)
    {
        binding = InputBinding.None;
        refusal = "";
        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.Start)) return CaptureResult.Cancelled;
        if (pad)
        {
            for (var b = (GamepadButton)0; b < GamepadButton.Count; b++)
                if (input.GetGamepadButtonDown(b)) return Offer(InputBinding.Of(b), out binding, out refusal);
            return CaptureResult.Waiting;
        }
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (input.GetKeyDown(k)) return Offer(InputBinding.Of(k), out binding, out refusal);
        for (int m = 0; m < MouseButtons; m++)
            if (input.GetPointerDown(m)) return Offer(InputBinding.Mouse(m), out binding, out refusal);
        return CaptureResult.Waiting;
    }

    /// <summary>Why a press cannot be bound; empty when it can.</summary>
    public static string Refusal(InputBinding b) =>
        b == InputBinding.Of(Key.F11) ? "F11 switches fullscreen."
        : b == InputBinding.Of(Key.F12) ? "F12 saves a screenshot."
        : b == InputBinding.Mouse(1) ? "The right mouse button turns the camera."
        : "";

    private static CaptureResult Offer(InputBinding b, out InputBinding binding, out string refusal)
    {
        binding = b;
        refusal = Refusal(b);
        return refusal.Length > 0 ? CaptureResult.Refused : CaptureResult.Bound;
    }
}
