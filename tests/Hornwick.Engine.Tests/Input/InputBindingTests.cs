/*
 * Checks that a binding's file text and player labels match a table, that the text parses back to
 * an equal binding, and that malformed or unknown text is refused.
 */
using Hornwick.Engine.Input;

namespace Hornwick.Engine.Tests.Input;

public sealed class InputBindingTests
{
    /// <summary>
    /// Each row holds a binding, its file text and its full label. None is a valid binding too: it
    /// is written as a word but shows an empty label.
    /// </summary>
    public static TheoryData<InputBinding, string, string> Bindings => new()
    {
        { InputBinding.Of(Key.E), "Key:E", "E" },
        { InputBinding.Of(Key.LeftShift), "Key:LeftShift", "Left Shift" },
        { InputBinding.Of(Key.Alpha5), "Key:Alpha5", "5" },
        { InputBinding.Of(Key.PageUp), "Key:PageUp", "Page Up" },
        { InputBinding.Of(Key.F11), "Key:F11", "F11" },
        { InputBinding.Mouse(0), "Mouse:Left", "Mouse left" },
        { InputBinding.Mouse(2), "Mouse:Middle", "Mouse middle" },
        { InputBinding.Of(GamepadButton.RightBumper), "Pad:RightBumper", "Pad RB" },
        { InputBinding.Of(GamepadButton.Y), "Pad:Y", "Pad Y" },
        { InputBinding.None, "None", "" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_binding_writes_itself_for_the_file_reads_back_the_same_and_has_a_name_for_the_player(InputBinding binding, string text, string label)
    {
        Assert.Equal(text, binding.ToString());
        Assert.True(InputBinding.TryParse(text, out var back));
        Assert.Equal(binding, back);
        Assert.Equal(label, binding.Label);
        // Only pad bindings lose their prefix, so "Pad RB" shortens to "RB" while "Mouse left"
        // stays whole.
        Assert.Equal(binding.IsPad ? label["Pad ".Length..] : label, binding.ShortLabel);
    }

    /// <summary>
    /// Numbers need refusing on purpose, since .NET's own enum parsing would accept "5" or "999" as
    /// a value.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("E")]
    [InlineData("Key:")]
    [InlineData("Key:None")]
    [InlineData("Key:Count")]
    [InlineData("Key:5")]
    [InlineData("Key:999")]
    [InlineData("Mouse:Fourth")]
    [InlineData("Pad:Z")]
    [InlineData("Joystick:A")]
    public void Text_that_names_no_key_or_button_is_refused(string? text) =>
        Assert.False(InputBinding.TryParse(text, out _));
}
