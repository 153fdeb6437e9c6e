using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The controls card on the right of the play screen, two columns of "key  what it does", and its reminder line.</summary>
public static class ControlsHintBuilder
{
    private const int Columns = 2;
    private const float CellWidth = 232, KeyWidth = 116, RowHeight = 26, TitleHeight = 38, Pad = 10;

    // Read down the columns: moving and acting, then the camera, the map and the menus. The third column is
    // what the card says while a pad drives (the stick for walking and turning; null: the pad button bound).
    private static readonly (string[] Actions, string Does, string? Pad)[] Entries =
    [
        ([ControlTable.Forward, ControlTable.Back], "walk", "L stick"),
        ([ControlTable.TurnLeft, ControlTable.TurnRight], "turn", "L stick"),
        ([ControlTable.Run], "run (hold)", null),
        ([ControlTable.Roll], "roll", null),
        ([TouchInput.Jump], "jump", null),
        ([TouchInput.Fire], "strike", null),
        ([TouchInput.Interact], "eat, drink", null),
        ([TouchInput.Furious], "furious", null),
        ([TouchInput.Camera], "camera", null),
        ([TouchInput.Minimap], "full map", null),
        ([.. ControlTable.Skills], "skills", null),
        ([], "look", "R stick"),
        ([], "zoom", "LT/RT"),
        ([TouchInput.Pause], "pause", null),
        ([ControlTable.Help], "this help", null),
    ];

    // The mouse's own camera controls are no actions of the table.
    private static readonly string[] FixedKeys = ["Right-drag", "Wheel"];

    public static ControlsHint Build(GameObject canvas, OnScreenControlsVisibility touch)
    {
        int rows = (Entries.Length + Columns - 1) / Columns;
        var size = new Vector2(Columns * CellWidth + 2 * Pad, TitleHeight + rows * RowHeight + Pad);
        // Under the corner map, where the on-screen buttons stand when they are shown (the card gives way to them).
        var card = UiKit.Panel(canvas, "ControlsHint", UiAnchor.TopRight, new Vector2(-16, 312), size, UiStyle.PanelDark, 16);
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        UiKit.Label(card, "ControlsHintTitle", "CONTROLS", UiAnchor.TopLeft, new Vector2(Pad + 6, 6), new Vector2(300, 30),
            UiStyle.SmallSize, UiStyle.Gold, TextAnchor.MiddleLeft, bold: true);
        var cells = new List<HintCell>();
        int fixedKey = 0;
        for (int i = 0; i < Entries.Length; i++)
        {
            var (actions, does, pad) = Entries[i];
            var at = new Vector2(Pad + i / rows * CellWidth, TitleHeight + i % rows * RowHeight);
            string? mouse = actions.Length == 0 ? FixedKeys[fixedKey++] : null;
            var keys = UiKit.Label(card, "HintKeys" + i, mouse ?? "", UiAnchor.TopLeft, at,
                new Vector2(KeyWidth, RowHeight), UiStyle.SmallSize, UiStyle.Gold, TextAnchor.MiddleRight, bold: true);
            UiKit.Label(card, "HintDoes" + i, does, UiAnchor.TopLeft, at + new Vector2(KeyWidth + 10, 0), new Vector2(CellWidth - KeyWidth - 14, RowHeight),
                UiStyle.SmallSize, UiStyle.Cream, TextAnchor.MiddleLeft);
            cells.Add(new HintCell(keys, actions, mouse, pad));
        }
        var reminder = UiKit.Label(canvas, "ControlsReminder", "", UiAnchor.Bottom, new Vector2(0, -8), new Vector2(400, 26),
            UiStyle.SmallSize - 2, UiStyle.Cream.WithAlpha(0.85f), bold: true, outline: true);
        // Both wait for the hint's first frame, which knows which of them to show: nothing flashes at the start.
        card.SetActive(false);
        reminder.GameObject.SetActive(false);
        return canvas.Add<ControlsHint>(h =>
        {
            h.card = card;
            h.reminder = reminder;
            h.cells = cells;
            h.touch = touch;
        });
    }
}
