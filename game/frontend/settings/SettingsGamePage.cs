using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Settings;

/// <summary>The settings screen's GAME page: volume, window mode, vsync, adverts, and the controls to read.</summary>
internal static class SettingsGamePage
{
    public sealed record Parts(GameObject Page, UiSlider Volume, UiText VolumeValue, UiText Window, UiText VSync, UiText Ads);

    public static Parts Build(GameObject panel, Func<SettingsScreen> screen)
    {
        var page = SettingsRows.Page(panel, "GamePage");
        SettingsRows.Label(page, 0, "Master volume");
        float y = SettingsRows.Top;
        var volume = UiKit.Slider(page, "Volume", UiAnchor.TopLeft, new Vector2(SettingsRows.ControlX, y + 10), new Vector2(320, 28), true);
        volume.GameObject.AddComponent<DefaultFocus>();
        var volumeValue = UiKit.Label(page, "VolumeValue", "", UiAnchor.TopLeft, new Vector2(SettingsRows.ControlX + 340, y),
            new Vector2(120, 48), UiStyle.BodySize, UiStyle.Cream, TextAnchor.MiddleLeft);
        var window = SettingsRows.Row(page, 1, "Window", "WindowMode", () => screen().ToggleWindowMode());
        var vsync = SettingsRows.Row(page, 2, "Vertical sync", "VSync", () => screen().ToggleVSync());
        var ads = SettingsRows.Row(page, 3, "Adverts", "Adverts", () => screen().ToggleAds());
        ControlsColumns(page, SettingsRows.Top + 4 * SettingsRows.Step + 6);
        return new Parts(page, volume, volumeValue, window, vsync, ads);
    }

    private static void ControlsColumns(GameObject page, float top)
    {
        UiKit.Box(page, "ControlsRule", UiAnchor.TopLeft, new Vector2(40, top - 8), new Vector2(840, 3), UiStyle.PanelEdge.WithAlpha(0.6f));
        UiKit.Label(page, "KeyboardHeading", "KEYBOARD AND MOUSE", UiAnchor.TopLeft, new Vector2(SettingsRows.LabelX, top), new Vector2(400, 30),
            UiStyle.SmallSize, UiStyle.Gold, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(page, "GamepadHeading", "GAMEPAD", UiAnchor.TopLeft, new Vector2(560, top), new Vector2(300, 30),
            UiStyle.SmallSize, UiStyle.Gold, TextAnchor.MiddleLeft, bold: true);
        Column(page, "Key", ControlsList.Keyboard, SettingsRows.LabelX, top + 34, 230);
        Column(page, "Pad", ControlsList.Gamepad, 560, top + 34, 110);
    }

    private static void Column(GameObject page, string prefix, IReadOnlyList<(string Keys, string Action)> lines, float x, float top, float keysWidth)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            float y = top + i * 23;
            UiKit.Label(page, prefix + "Keys" + i, lines[i].Keys, UiAnchor.TopLeft, new Vector2(x, y), new Vector2(keysWidth, 23),
                17, UiStyle.Gold, TextAnchor.MiddleLeft);
            UiKit.Label(page, prefix + "Action" + i, lines[i].Action, UiAnchor.TopLeft, new Vector2(x + keysWidth + 8, y), new Vector2(240, 23),
                17, UiStyle.Cream, TextAnchor.MiddleLeft);
        }
    }
}
