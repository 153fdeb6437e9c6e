using System.Diagnostics.CodeAnalysis;

namespace Hornwick.Engine.Input;

/// <summary>Which device a binding reads.</summary>
public enum BindingDevice : byte { None, Key, Mouse, Pad }

/// <summary>
/// One key, mouse button or gamepad button an action is bound to (or nothing). Reads itself from
/// the frame's input state, and writes itself as a short text ("Key:E", "Mouse:Left", "Pad:Y",
/// "None") for the settings file.
/// </summary>
public readonly record struct InputBinding(BindingDevice Device, int Code)
{
    public static InputBinding None => default;

    private static readonly string[] MouseNames = ["Left", "Right", "Middle"];

    public static InputBinding Of(Key key) => key is > Key.None and < Key.Count ? new(BindingDevice.Key, (int)key) : None;
    public static InputBinding Of(GamepadButton button) => button is >= 0 and < GamepadButton.Count ? new(BindingDevice.Pad, (int)button) : None;
    public static InputBinding Mouse(int button) => button is >= 0 and < 3 ? new(BindingDevice.Mouse, button) : None;

    public bool IsNone => Device == BindingDevice.None;
    public bool IsPad => Device == BindingDevice.Pad;

    public bool Held(InputState input) => Device switch
    {
        BindingDevice.Key => input.GetKey((Key)Code),
        BindingDevice.Mouse => input.GetPointer(Code),
        BindingDevice.Pad => input.GetGamepadButton((GamepadButton)Code),
        _ => false,
    };

    public bool Down(InputState input) => Device switch
    {
        BindingDevice.Key => input.GetKeyDown((Key)Code),
        BindingDevice.Mouse => input.GetPointerDown(Code),
        BindingDevice.Pad => input.GetGamepadButtonDown((GamepadButton)Code),
        _ => false,
    };

    public bool Up(InputState input) => Device switch
    {
        BindingDevice.Key => input.GetKeyUp((Key)Code),
        BindingDevice.Mouse => input.GetPointerUp(Code),
        BindingDevice.Pad => input.GetGamepadButtonUp((GamepadButton)Code),
        _ => false,
    };

    /// <summary>Held in the previous frame.</summary>
    public bool HeldBefore(InputState input) => Up(input) || Held(input) && !Down(input);

    /// <summary>What the player reads: "E", "Left Shift", "Mouse left", "Pad RB"; empty when unbound.</summary>
    public string Label => Device switch
    {
        BindingDevice.Key => KeyNames.Label((Key)Code),
        BindingDevice.Mouse => "Mouse " + MouseNames[Code].ToLowerInvariant(),
        BindingDevice.Pad => "Pad " + PadLabel((GamepadButton)Code),
        _ => "",
    };

    /// <summary>The name without its device where the device goes without saying (a gamepad column): "LB", "D-pad up".</summary>
    public string ShortLabel => Device == BindingDevice.Pad ? PadLabel((GamepadButton)Code) : Label;

    /// <summary>The settings file's form.</summary>
    public override string ToString() => Device switch
    {
        BindingDevice.Key => "Key:" + (Key)Code,
        BindingDevice.Mouse => "Mouse:" + MouseNames[Code],
        BindingDevice.Pad => "Pad:" + (GamepadButton)Code,
        _ => "None",
    };

    /// <summary>Read the settings file's form; anything else (a hand edit, an older name) is refused.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out InputBinding? binding)
    {
        binding = null;
        if (text == null) return false;
        if (text == "None")
        {
            binding = None;
            return true;
        }
        int colon = text.IndexOf(':');
        if (colon <= 0) return false;
        string device = text[..colon], name = text[(colon + 1)..];
        if (name.Length == 0 || !char.IsLetter(name[0])) return false; // names only: "Key:5" is not a key
        binding = device switch
        {
            "Key" when Enum.TryParse<Key>(name, out var k) && k is > Key.None and < Key.Count => Of(k),
            "Mouse" when Array.IndexOf(MouseNames, name) is >= 0 and var m => Mouse(m),
            "Pad" when Enum.TryParse<GamepadButton>(name, out var b) && b is >= 0 and < GamepadButton.Count => Of(b),
            _ => null,
        };
        return binding != null;
    }

    private static string PadLabel(GamepadButton b) => b switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftStick => "L stick",
        GamepadButton.RightStick => "R stick",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => b.ToString(),
    };
}
