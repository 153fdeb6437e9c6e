using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Autopilot;

/// <summary>
/// What to press for each of the autopilot's actions: the binding the player has for it in the game's
/// control table, a key where there is one (the mouse stays free for clicks), else a mouse button, else
/// the pad button. Read afresh each step, so a rebinding in the settings is followed at once.
/// </summary>
public sealed class PilotControls
{
    private static readonly BindingSlot[] KeySlots = [BindingSlot.Key, BindingSlot.Alt];

    private readonly ControlBindings _bindings;
    private readonly World _world;
    private readonly InputBinding[] _now = new InputBinding[(int)PilotAction.Count];

    public PilotControls(World world)
    {
        _world = world;
        _bindings = ControlBindings.Of(world);
        Refresh();
    }

    public InputBinding this[PilotAction action] => _now[(int)action];

    /// <summary>The player's settings let double taps of the walking and turning keys roll.</summary>
    public bool DoubleTapsRoll => _world.Settings.KeyDoubleTapRoll;

    public void Refresh()
    {
        for (int a = 0; a < _now.Length; a++) _now[a] = Choose(PilotActions.ControlOf((PilotAction)a));
    }

    private InputBinding Choose(string control)
    {
        InputBinding mouse = InputBinding.None;
        foreach (var slot in KeySlots)
        {
            var b = _bindings.Get(control, slot);
            if (b.Device == BindingDevice.Key) return b;
            if (b.Device == BindingDevice.Mouse && mouse.IsNone) mouse = b;
        }
        return mouse.IsNone ? _bindings.Get(control, BindingSlot.Pad) : mouse;
    }

    /// <summary>Press or release what the binding names in the frame.</summary>
    public static void Set(InputFrame frame, InputBinding binding, bool down)
    {
        switch (binding.Device)
        {
            case BindingDevice.Key: frame.Set((Key)binding.Code, down); break;
            case BindingDevice.Mouse: frame.PointerButtons[binding.Code] |= down; break;
            case BindingDevice.Pad:
                frame.GamepadButtons[binding.Code] |= down;
                frame.GamepadConnected |= down;
                break;
        }
    }
}
