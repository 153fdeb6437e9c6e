using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Settings;

/// <summary>The rows of a settings page: a label on the left, a control showing the value on the right.</summary>
internal static class SettingsRows
{
    public const float Top = 144, Step = 52, LabelX = 60, ControlX = 420;

    public static void Label(GameObject page, int row, string text) =>
        UiKit.Label(page, "Label" + text.Replace(" ", ""), text, UiAnchor.TopLeft, new Vector2(LabelX, Top + row * Step), new Vector2(340, 48),
            UiStyle.LargeBodySize, UiStyle.Cream, TextAnchor.MiddleLeft, bold: true);

    /// <summary>A button that shows the setting's value and changes it when pressed; returns its label.</summary>
    public static UiText ValueButton(GameObject page, int row, string name, Action change)
    {
        var button = UiKit.Button(page, name, "", UiAnchor.TopLeft, new Vector2(ControlX, Top + row * Step),
            new Vector2(240, 46), change, ButtonLook.Secondary, UiStyle.BodySize);
        return button.GetComponentInChildren<UiText>(includeInactive: true)!;
    }

    /// <summary>A labelled value button in one go.</summary>
    public static UiText Row(GameObject page, int row, string label, string name, Action change)
    {
        Label(page, row, label);
        return ValueButton(page, row, name, change);
    }

    public static GameObject Page(GameObject panel, string name)
    {
        var page = panel.CreateChild(name);
        page.Add<UiRect>(r => r.Stretch());
        return page;
    }
}
