/*
 * Lays out the GAME page row by row and returns the controls whose values change, in Parts. The
 * value texts are not filled from the settings here; that is left to the holder of Parts. Presses
 * go to the SettingsScreen.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Settings;

/// <summary>The settings screen's GAME page: volume, window mode, vsync, adverts, and the way to the Controls page.</summary>
internal static class SettingsGamePage
{
    public sealed record Parts(GameObject Page, UiSlider Volume, UiText VolumeValue, UiText Window, UiText VSync, UiText Ads);

    /// <summary>
    /// The screen comes as a function that the handlers call on a press, not during Build, so the
    /// page can be built before the screen exists.
    /// </summary>
    public static Parts Build(GameObject panel, Func<SettingsScreen> screen)
    {
        var page = SettingsRows.Page(panel, "GamePage");
        SettingsRows.Label(page, 0, "Master volume");
        float y = SettingsRows.Top;
        // An offset of 10 centres the 28 high slider in the 48 high row.
        var volume = UiKit.Slider(page, "Volume", UiAnchor.TopLeft, new Vector2(SettingsRows.ControlX, y + 10), new Vector2(320, 28), true);
        volume.GameObject.AddComponent<DefaultFocus>();
        var volumeValue = UiKit.Label(page, "VolumeValue", "", UiAnchor.TopLeft, new Vector2(SettingsRows.ControlX + 340, y),
            new Vector2(120, 48), UiStyle.BodySize, UiStyle.Cream, TextAnchor.MiddleLeft);
        var window = SettingsRows.Row(page, 1, "Window", "WindowMode", () => screen().ToggleWindowMode());
        var vsync = SettingsRows.Row(page, 2, "Vertical sync", "VSync", () => screen().ToggleVSync());
        var ads = SettingsRows.Row(page, 3, "Adverts", "Adverts", () => screen().ToggleAds());
        // Its text is a fixed caption, so it is set here and left out of Parts; without a controls
        // page the press does nothing.
        SettingsRows.Row(page, 4, "Controls", "ControlsButton", () => screen().controls?.Open()).Text = "Change  >";
        return new Parts(page, volume, volumeValue, window, vsync, ads);
    }
}
