/*
 * Tests how control settings pass through the window settings file in both directions. Values are
 * copied from UserSettings into WindowSettings and saved, then loaded and copied into a fresh
 * UserSettings for comparison. The second test starts from handwritten JSON instead, to show which
 * values are kept, dropped or limited.
 */
using Hornwick.Desktop.Host;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Desktop.Tests.Host;

public sealed class ControlsSettingsFileTests
{
    /// <summary>
    /// The random folder is only named, not created: the save test leaves that to Save, and the
    /// hand-edited test makes it itself.
    /// </summary>
    private static string TempFile() =>
        Path.Combine(Path.GetTempPath(), "hornwick-cs-" + Guid.NewGuid().ToString("N")[..8], WindowSettingsFile.FileName);

    [Fact]
    public void Bindings_and_mouse_options_survive_a_save_and_load_and_only_changes_are_written()
    {
        var path = TempFile();
        var user = new UserSettings { MouseLook = true, MouseSensitivity = 1.75f, InvertY = true, KeyDoubleTapRoll = true, AlwaysShowTouchControls = true };
        user.Bindings["Interact"] = InputBinding.Of(Key.G);
        user.Bindings["Roll.Pad"] = InputBinding.Of(GamepadButton.Y);
        user.Bindings["Jump.Alt"] = InputBinding.Mouse(2);
        var saved = new WindowSettings();
        saved.CopyFrom(user);
        Assert.True(new WindowSettingsFile(path, _ => { }).Save(saved));
        var text = File.ReadAllText(path);

        var back = new UserSettings();
        new WindowSettingsFile(path, _ => { }).Load().CopyTo(back);
        Assert.Equal((true, 1.75f, true, true, true), (back.MouseLook, back.MouseSensitivity, back.InvertY, back.KeyDoubleTapRoll, back.AlwaysShowTouchControls));
        // Comparing the text form covers actions and inputs together, and the count of 3 shows
        // that loading added no defaults as overrides.
        Assert.Equal(user.Bindings.Text, back.Bindings.Text);
        Assert.Equal(3, back.Bindings.Count);
        Assert.Contains("\"Interact\": \"Key:G\"", text, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Jump\"", text, StringComparison.Ordinal); // defaults are not written
    }

    [Fact]
    public void A_hand_edited_binding_that_names_nothing_is_left_out_and_a_wild_mouse_speed_is_brought_back()
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, """
            {"MouseSensitivity": 40, "Bindings": {"Interact": "Key:Banana", "Jump": "Pad:A", "Fire": "Mouse:Left", "Run": "Key:5", "Roll": "None"}}
            """);
        var back = new UserSettings();
        new WindowSettingsFile(path, _ => { }).Load().CopyTo(back);

        // The file asks for 40, and loading limits it to the maximum rather than falling back to
        // the default speed.
        Assert.Equal(UserSettings.MaxMouseSensitivity, back.MouseSensitivity);
        Assert.False(back.Bindings.ContainsKey("Interact"));
        // "Key:5" is a bare number rather than a key's name and is dropped just like "Key:Banana".
        Assert.False(back.Bindings.ContainsKey("Run"));
        Assert.Equal(InputBinding.Of(GamepadButton.A), back.Bindings["Jump"]);
        Assert.Equal(InputBinding.Mouse(0), back.Bindings["Fire"]);
        // "None" is a stored choice that leaves the action without an input, unlike a missing
        // entry.
        Assert.Equal(InputBinding.None, back.Bindings["Roll"]);
    }
}
