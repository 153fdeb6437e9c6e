/*
 * Lays out the key binding table, the column of mouse and other options, the message line and the
 * press blocker, then ties them to one ControlsPage component. The table comes from
 * ControlTable.Rows: each row gives a label and one button per binding slot, collected in a flat
 * list that the page later refreshes and searches. Handlers reach the page through a function,
 * because the component is added after the parts it controls. Texts start empty and are filled by
 * the page when it opens.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Ui;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Frontend.Settings.Controls;

/// <summary>Builds the Controls page inside the settings canvas, hidden until opened in place of the settings panel.</summary>
public static class ControlsPageBuilder
{
    /// <summary>
    /// Panel coordinates from the top left. Slot columns start at 296, 492 and 688 (186 wide plus a
    /// gap of 10), so the last ends at 874, clear of the side column at 900. That column ends at
    /// 1144, leaving the same 36 margin in the 1180 wide panel as LabelX does on the left.
    /// </summary>
    private const float Top = 116, Step = 29, LabelX = 36, SlotX = 296, SlotWidth = 186, SlotGap = 10, SideX = 900, SideWidth = 244;
    /// <summary>
    /// Headings are placed by position in this array but buttons by the enum's numeric value, so
    /// this order, the Headings order and the BindingSlot values must agree.
    /// </summary>
    private static readonly BindingSlot[] Slots = [BindingSlot.Key, BindingSlot.Alt, BindingSlot.Pad];
    private static readonly string[] Headings = ["KEY", "SECOND KEY", "GAMEPAD"];

    public static ControlsPage Build(GameObject canvas, GameObject settingsPanel)
    {
        var page = canvas.CreateChild(ControlsPage.ObjectName);
        page.Add<UiRect>(r => r.Stretch());
        var panel = UiKit.FramedPanel(page, "ControlsPanel", UiAnchor.Center, Vector2.Zero, new Vector2(1180, 690));
        UiKit.Label(panel, "ControlsTitle", "CONTROLS", UiAnchor.Top, new Vector2(0, 14), new Vector2(600, 52),
            UiStyle.HeadingSize, UiStyle.Gold, bold: true, outline: true);

        // Assigned at the end of Build; until then the functions that return it would give null,
        // so nothing may call them while building.
        ControlsPage controls = null!;
        Heading(panel, "ActionHeading", "ACTION", LabelX, 200);
        for (int i = 0; i < Slots.Length; i++) Heading(panel, "SlotHeading" + i, Headings[i], SlotX + i * (SlotWidth + SlotGap), SlotWidth);
        var slots = new List<SlotButton>();
        for (int r = 0; r < ControlTable.Rows.Count; r++)
        {
            var row = ControlTable.Rows[r];
            float y = Top + r * Step;
            UiKit.Label(panel, "Action_" + row.Action, row.Label, UiAnchor.TopLeft, new Vector2(LabelX, y), new Vector2(250, Step - 4),
                UiStyle.SmallSize, row.Fixed ? UiStyle.Muted : UiStyle.Cream, TextAnchor.MiddleLeft, bold: true);
            // Adds the cells row by row in Slots order, so slots[0] is the first action's key
            // cell, the one ControlsPage.Open focuses.
            foreach (var slot in Slots) slots.Add(Slot(panel, row, slot, y, () => controls));
        }
        // Needs at least one row in ControlTable; an empty table would throw here.
        slots[0].Button.GameObject.AddComponent<DefaultFocus>();

        var side = Side(panel, () => controls);
        var message = UiKit.Label(panel, "ControlsMessage", "", UiAnchor.BottomLeft, new Vector2(LabelX, -18), new Vector2(640, 56),
            UiStyle.SmallSize, UiStyle.Gold, TextAnchor.MiddleLeft);
        UiKit.Button(panel, "ControlsReset", "RESET ALL", UiAnchor.BottomRight, new Vector2(-290, -18), new Vector2(220, 54),
            () => controls.ResetAll(), ButtonLook.Quiet, UiStyle.BodySize);
        UiKit.Button(panel, "ControlsBack", "<  BACK", UiAnchor.BottomRight, new Vector2(-36, -18), new Vector2(220, 54),
            () => controls.Close(), ButtonLook.Primary, UiStyle.BodySize);

        // While a press is awaited the pointer must not reach the buttons: a click is the press.
        var blocker = UiKit.Fill(page, "ControlsBlocker", new Color(0, 0, 0, 0.01f));
        // BeginCapture switches it on and EndCapture off, so it starts off to leave the buttons
        // reachable.
        blocker.SetActive(false);

        controls = page.Add<ControlsPage>(c =>
        {
            c.settingsPanel = settingsPanel;
            c.slots = slots;
            c.message = message;
            c.blocker = blocker;
            c.mouseLookValue = side.MouseLook;
            c.mouseSpeed = side.Speed;
            c.mouseSpeedValue = side.SpeedValue;
            c.invertYValue = side.InvertY;
            c.doubleTapValue = side.DoubleTap;
            c.touchControlsValue = side.TouchControls;
        });
        page.SetActive(false);
        return controls;
    }

    /// <summary>
    /// The column's x also picks the alignment: the heading at LabelX is left-aligned like the
    /// action names, the others are centred over their buttons. The exact float comparison holds
    /// because the constant itself is passed in.
    /// </summary>
    private static void Heading(GameObject panel, string name, string text, float x, float width) =>
        UiKit.Label(panel, name, text, UiAnchor.TopLeft, new Vector2(x, Top - 40), new Vector2(width, 32),
            UiStyle.SmallSize - 2, UiStyle.Gold, x == LabelX ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, bold: true);

    private static SlotButton Slot(GameObject panel, ControlRow row, BindingSlot slot, float y, Func<ControlsPage> page)
    {
        // The click handler needs the cell and the cell needs the button, so the variable is
        // declared first and filled once the button exists.
        SlotButton cell = null!;
        var button = UiKit.Button(panel, SlotButton.NameOf(row.Action, slot), "", UiAnchor.TopLeft,
            new Vector2(SlotX + (int)slot * (SlotWidth + SlotGap), y), new Vector2(SlotWidth, Step - 5),
            () => page().BeginCapture(cell), row.Fixed ? ButtonLook.Quiet : ButtonLook.Secondary, UiStyle.SmallSize);
        // Fixed rows show their binding but cannot be pressed; BeginCapture refuses them as well,
        // and Show leaves their face colour alone.
        button.Interactable = !row.Fixed;
        cell = new SlotButton(row, slot, button, button.GetComponentInChildren<UiText>(includeInactive: true)!);
        return cell;
    }

    private sealed record SideParts(UiText MouseLook, UiSlider Speed, UiText SpeedValue, UiText InvertY, UiText DoubleTap, UiText TouchControls);

    private static SideParts Side(GameObject panel, Func<ControlsPage> page)
    {
        UiKit.Label(panel, "MouseHeading", "MOUSE AND MORE", UiAnchor.TopLeft, new Vector2(SideX, Top - 40), new Vector2(SideWidth, 32),
            UiStyle.SmallSize - 2, UiStyle.Gold, TextAnchor.MiddleLeft, bold: true);
        var look = Option(panel, 0, "Mouse look", "MouseLook", () => page().ToggleMouseLook());
        // The second entry is laid out by hand because it holds a slider instead of a value
        // button; 1 * 92 keeps it on the grid Option uses, with the label at 208 and the slider at
        // 248.
        SideLabel(panel, "MouseSpeedLabel", "Mouse speed", Top + 1 * 92);
        var speed = UiKit.Slider(panel, "MouseSpeed", UiAnchor.TopLeft, new Vector2(SideX, Top + 1 * 92 + 40), new Vector2(160, 26), true);
        // Limits come from UserSettings; within them SetMouseSensitivity rounds to steps of 0.05,
        // so 1.02 becomes 1.
        speed.MinValue = Engine.Core.UserSettings.MinMouseSensitivity;
        speed.MaxValue = Engine.Core.UserSettings.MaxMouseSensitivity;
        // Starts 10 past the 160 wide slider, and 170 + 74 fills the 244 of SideWidth exactly.
        var speedValue = UiKit.Label(panel, "MouseSpeedValue", "", UiAnchor.TopLeft, new Vector2(SideX + 170, Top + 1 * 92 + 32),
            new Vector2(74, 40), UiStyle.SmallSize, UiStyle.Cream, TextAnchor.MiddleLeft);
        var invert = Option(panel, 2, "Invert mouse Y", "InvertY", () => page().ToggleInvertY());
        var doubleTap = Option(panel, 3, "Double tap a key to roll", "KeyDoubleTap", () => page().ToggleKeyDoubleTap());
        var touch = Option(panel, 4, "On-screen controls", "TouchControls", () => page().ToggleTouchControls());
        return new SideParts(look, speed, speedValue, invert, doubleTap, touch);
    }

    private static void SideLabel(GameObject panel, string name, string text, float y) =>
        UiKit.Label(panel, name, text, UiAnchor.TopLeft, new Vector2(SideX, y), new Vector2(SideWidth, 34),
            UiStyle.SmallSize, UiStyle.Cream, TextAnchor.MiddleLeft, bold: true);

    /// <summary>
    /// Puts a label with a value button 36 below it at 116 + index * 92, so index 4 has its label
    /// at 484 and its button at 520. Returns the button's text, which ControlsPage.Show rewrites
    /// after each change.
    /// </summary>
    private static UiText Option(GameObject panel, int index, string label, string name, Action change)
    {
        float y = Top + index * 92;
        SideLabel(panel, name + "Label", label, y);
        var button = UiKit.Button(panel, name, "", UiAnchor.TopLeft, new Vector2(SideX, y + 36), new Vector2(160, 44),
            change, ButtonLook.Secondary, UiStyle.SmallSize);
        return button.GetComponentInChildren<UiText>(includeInactive: true)!;
    }
}
