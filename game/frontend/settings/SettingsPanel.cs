using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Settings.Controls;
using Hornwick.Game.Frontend.Ui;

namespace Hornwick.Game.Frontend.Settings;

/// <summary>
/// Builds the settings screen as its own canvas, hidden until opened with SetActive(true).
/// The main menu and the level's pause window both use it.
/// </summary>
public static class SettingsPanel
{
    public const string ObjectName = "SettingsCanvas";
    private const float RowTop = 96, RowStep = 60, LabelX = 60, ControlX = 400;

    /// <param name="withKeys">Bring keyboard and gamepad driving along, for scenes without menu keys of their own.</param>
    public static SettingsScreen Build(Scene scene, int sortOrder, Action? onClosed = null, bool withKeys = false)
    {
        var (canvas, panel) = MenuKit.Dialog(scene, ObjectName, sortOrder, new Vector2(920, 664));
        if (withKeys) canvas.AddComponent<MenuKeys>();
        MenuKit.Label(panel, "Title", "SETTINGS", UiAnchor.Top, new Vector2(0, 18), new Vector2(600, 56),
            MenuStyle.HeadingSize, MenuStyle.Gold, bold: true, outline: true);

        SettingsScreen screen = null!;
        RowLabel(panel, 0, "Master volume");
        var volume = MenuKit.Slider(panel, "Volume", UiAnchor.TopLeft, new Vector2(ControlX, RowTop + 0 * RowStep + 12), new Vector2(320, 28), true);
        volume.GameObject.AddComponent<DefaultFocus>();
        var volumeValue = MenuKit.Label(panel, "VolumeValue", "", UiAnchor.TopLeft, new Vector2(ControlX + 340, RowTop), new Vector2(120, 52),
            MenuStyle.BodySize, MenuStyle.Cream, TextAnchor.MiddleLeft);
        RowLabel(panel, 1, "Window");
        var window = ValueButton(panel, 1, "WindowMode", () => screen.ToggleWindowMode());
        RowLabel(panel, 2, "Vertical sync");
        var vsync = ValueButton(panel, 2, "VSync", () => screen.ToggleVSync());
        RowLabel(panel, 3, "Adverts");
        var ads = ValueButton(panel, 3, "Adverts", () => screen.ToggleAds());

        RowLabel(panel, 4, "Controls");
        ControlsPage controls = null!;
        ValueButton(panel, 4, "ControlsButton", () => controls.Open()).Text = "Change  >";
        controls = ControlsPageBuilder.Build(canvas, panel);
        MenuKit.Button(panel, "SettingsBack", "<  BACK", UiAnchor.Bottom, new Vector2(0, -22), new Vector2(240, 56),
            () => screen.Close(), ButtonLook.Primary);

        screen = canvas.Add<SettingsScreen>(s =>
        {
            s.volume = volume;
            s.volumeValue = volumeValue;
            s.windowModeValue = window;
            s.vsyncValue = vsync;
            s.adsValue = ads;
            s.controls = controls;
            s.closed = onClosed;
        });
        canvas.SetActive(false);
        return screen;
    }

    private static void RowLabel(GameObject panel, int row, string text) =>
        MenuKit.Label(panel, "Label" + row, text, UiAnchor.TopLeft, new Vector2(LabelX, RowTop + row * RowStep), new Vector2(320, 52),
            MenuStyle.BodySize + 2, MenuStyle.Cream, TextAnchor.MiddleLeft, bold: true);

    /// <summary>A button that shows the setting's value and switches it when pressed; returns its label.</summary>
    private static UiText ValueButton(GameObject panel, int row, string name, Action toggle)
    {
        var button = MenuKit.Button(panel, name, "", UiAnchor.TopLeft, new Vector2(ControlX, RowTop + row * RowStep),
            new Vector2(240, 50), toggle, ButtonLook.Secondary, MenuStyle.BodySize);
        return button.GetComponentInChildren<UiText>(includeInactive: true)!;
    }
}
