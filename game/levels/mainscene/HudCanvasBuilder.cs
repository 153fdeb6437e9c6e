/*
 * Builds the canvas shown during play and wires it in both directions: presses call methods of
 * GUIFunctions or CanvasScript, and the created objects are stored on those two and on
 * QuestManager for later updates. Most parts that depend on the current quest or situation are
 * built once and start switched off, so showing them later takes no building. Build goes through
 * the quest panel, the countdown, the counter, the action buttons and the eating prompt, with a
 * private method for each larger part. There are two separate ways to eat: a held button that
 * reports to GUIFunctions, and a pressed prompt that reports to CanvasScript.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Levels.Ui;
using Hornwick.Game.Quests;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The in-play interface: target icons, pause and quest buttons, action buttons, countdown and counter.</summary>
public static class HudCanvasBuilder
{
    public static readonly Vector2 IconSize = new(150, 64);

    public static GameObject Build(LevelContext ctx, GUIFunctions gui, QuestManager qm, CanvasScript dialogs)
    {
        // Order 10 keeps this canvas below the boxes, whose canvas uses 20.
        var canvas = UiKit.Canvas(ctx.Scene, "HUDCanvas", 10);
        canvas.AddComponent<HiddenUnderWindows>();
        BuildQuestPanel(ctx, canvas, gui, qm);
        UiKit.Button(canvas, "PauseButton", "", UiAnchor.TopRight, new Vector2(-20, 20), new Vector2(68, 68), gui.OnOffMenu, ButtonLook.Of(UiStyle.PanelDark), UiStyle.LargeBodySize, icon: "pause");
        BuildCountdown(canvas, qm);
        BuildCounter(canvas, gui, qm);
        // The action buttons share this parent, so switching the one entry in Controlls affects
        // them together. From the right edge they cover 24 to 148, 168 to 264 and 284 to 380, with
        // gaps of 20, inside a width of 460.
        var controls = UiKit.Group(canvas, "Controls", UiAnchor.BottomRight, Vector2.Zero, new Vector2(460, 200));
        gui.Controlls = [controls];
        var furious = UiKit.Button(controls, "FuriousButton", "", UiAnchor.BottomRight, new Vector2(-24, -24), new Vector2(124, 124), gui.startFuriousAttack, ButtonLook.Caution, UiStyle.LargeBodySize, icon: "bolt").GameObject;
        // The shade is a child of the button, so it appears and disappears with it.
        gui.furiousRecharge = RechargeShade(furious);
        UiKit.Label(furious, "FuriousKeyHint", "F", UiAnchor.TopLeft, new Vector2(12, 8), new Vector2(24, 24), 20, UiStyle.Cream, bold: true);
        furious.AddComponent<Animator>().Enabled = false; // it pulses only where a quest switches it on
        furious.AddComponent<PulseWhileAnimated>();
        furious.SetActive(false);
        gui.furiousBtn = furious;
        // Unlike the furious and eat buttons beside it, this one is left switched on.
        gui.susuBtn = UiKit.Button(controls, "UrinateButton", "", UiAnchor.BottomRight, new Vector2(-168, -34), new Vector2(96, 96), gui.doPiss, ButtonLook.Info, UiStyle.LargeBodySize, icon: "drop").GameObject;
        BuildEatButton(controls, gui);
        var furiousLabel = UiKit.Panel(canvas, "FuriousText", UiAnchor.Bottom, new Vector2(0, -170), new Vector2(420, 64), UiStyle.PanelDark);
        UiKit.FillLabel(furiousLabel, "FuriousTextLabel", "FURIOUS!  Mark an enemy", 30, UiStyle.Gold, bold: true);
        furiousLabel.SetActive(false);
        gui.furiousText = furiousLabel;
        BuildEatPrompt(canvas, dialogs);
        return canvas;
    }

    // Dark over the part of the furious button still recharging; it drains downwards as the rage returns.
    private static UiImage RechargeShade(GameObject button)
    {
        // Covers the whole button but lets the pointer through, so a press still reaches the
        // button beneath.
        var shade = UiKit.Fill(button, "FuriousRecharge", new Color(0.05f, 0.05f, 0.08f, 0.72f), blocksPointer: false).GetComponent<UiImage>()!;
        shade.FillMethod = FillMethod.Vertical;
        shade.CornerRadius = UiStyle.Corner;
        shade.GameObject.SetActive(false);
        return shade;
    }

    /// <summary>
    /// Creates one icon for each row of the design's icon table and leaves the placing of them to
    /// others. The panel itself is fully transparent and serves as the fixed frame the slots are
    /// measured from, while the visible backdrop is a separate child that can be resized without
    /// moving that frame.
    /// </summary>
    private static void BuildQuestPanel(LevelContext ctx, GameObject canvas, GUIFunctions gui, QuestManager qm)
    {
        // Down the left edge under the goat's bars, status panel and skill slots, and clear of its stick below.
        // Three icon slots fit; the icons stand on the panel's centre as their slots count from it.
        var panel = UiKit.Panel(canvas, "QuestPanel", UiAnchor.Left, new Vector2(16, 76), new Vector2(176, 294), new Color(0, 0, 0, 0), 18);
        panel.GetComponent<UiImage>()!.RaycastTarget = false; // only the backdrop, sized to the icons, takes the pointer
        var backdrop = UiKit.Panel(panel, "QuestPanelBackdrop", UiAnchor.Top, Vector2.Zero, new Vector2(176, 294), UiStyle.PanelDark, 18);
        UiKit.Button(panel, "QuestInfoButton", "?", UiAnchor.TopRight, new Vector2(10, -12), new Vector2(40, 40), gui.OpenInfoPanel, ButtonLook.Info, UiStyle.LargeBodySize);
        qm.panel = panel;
        var icons = new List<GameObject?>();
        // The list keeps the order of the design table, so entry i belongs to row i. An empty
        // table gives an empty list and a panel without icons.
        foreach (var row in ctx.Design.Icons)
        {
            // Each icon is named after its target, and its picture and amount labels add a suffix
            // to that name, so a target written twice would give two icons with equal names. They
            // start stacked on the panel's centre and hidden.
            var icon = UiKit.Panel(panel, row.Target, UiAnchor.Center, Vector2.Zero, IconSize, new Color(1, 1, 1, 0.12f), 12);
            // A row without a tint gets the cream colour.
            UiKit.Picture(icon, row.Target + "Picture", row.Picture, UiAnchor.Left, new Vector2(8, 0), new Vector2(52, 52), row.Tint ?? UiStyle.Cream);
            UiKit.Label(icon, row.Target + "Amount", "", UiAnchor.Right, new Vector2(-10, 0), new Vector2(70, 60), 32, UiStyle.Cream, TextAnchor.MiddleRight, bold: true);
            icon.SetActive(false);
            icons.Add(icon);
        }
        // The same list goes to the quest manager and to FitPanelToIcons, so both refer to the
        // same icon objects in the same order.
        qm.animals = icons;
        panel.Add<FitPanelToIcons>(f =>
        {
            f.backdrop = backdrop.GetComponent<UiRect>();
            f.icons = icons;
        });
    }

    /// <summary>
    /// The label covers 18 to 84 from the top and the counter starts at 94, so the two can be shown
    /// together with a gap of 10.
    /// </summary>
    private static void BuildCountdown(GameObject canvas, QuestManager qm)
    {
        var label = UiKit.Panel(canvas, "TimerLabel", UiAnchor.Top, new Vector2(0, 18), new Vector2(210, 66), UiStyle.PanelDark, 16);
        UiKit.Picture(label, "TimerIcon", "sun", UiAnchor.Left, new Vector2(12, 0), new Vector2(40, 40), UiStyle.Gold);
        // Within the width of 210 the icon ends at 52 and the text starts at 210 - 16 - 130 = 64.
        // The digits are aligned right, so a longer time grows towards the icon.
        qm.timerText = UiKit.Label(label, "TimerText", "0:00", UiAnchor.Right, new Vector2(-16, 0), new Vector2(130, 60), 38, UiStyle.Cream, TextAnchor.MiddleRight, bold: true);
        label.SetActive(false);
        qm.timerLabel = label;
    }

    /// <summary>
    /// Ownership is split: QuestManager holds the number's text, while GUIFunctions holds the panel
    /// around it.
    /// </summary>
    private static void BuildCounter(GameObject canvas, GUIFunctions gui, QuestManager qm)
    {
        var counter = UiKit.Panel(canvas, "CountObjectImage", UiAnchor.Top, new Vector2(0, 94), new Vector2(210, 66), UiStyle.PanelDark, 16);
        UiKit.Picture(counter, "CountObjectIcon", "wood", UiAnchor.Left, new Vector2(12, 0), new Vector2(44, 44), UiStyle.Cream);
        qm.CountObjectText = UiKit.Label(counter, "CountObjectText", "0", UiAnchor.Right, new Vector2(-16, 0), new Vector2(130, 60), 36, UiStyle.Cream, TextAnchor.MiddleRight, bold: true);
        counter.SetActive(false);
        gui.CountObjectImage = counter;
    }

    /// <summary>
    /// Made from a plain panel and a HoldButton instead of a UiKit button, because eating needs
    /// both the press and the release, and a button here takes only a single click action.
    /// </summary>
    private static void BuildEatButton(GameObject controls, GUIFunctions gui)
    {
        var eat = UiKit.Panel(controls, "EatButton", UiAnchor.BottomRight, new Vector2(-284, -34), new Vector2(96, 96), UiStyle.Go);
        UiKit.Picture(eat, "EatIcon", "food", UiAnchor.Center, new Vector2(0, -6), new Vector2(58, 58), UiStyle.Cream);
        var back = UiKit.Panel(eat, "EatBarBack", UiAnchor.Bottom, new Vector2(0, -8), new Vector2(80, 12), new Color(0, 0, 0, 0.6f), 6);
        var bar = UiKit.Fill(back, "EatBar", UiStyle.Gold).GetComponent<UiImage>()!;
        // The bar is only a gauge, so it does not take the pointer itself.
        bar.RaycastTarget = false;
        var keyLabel = UiKit.Label(eat, "EatKeyLabel", "", UiAnchor.Top, new Vector2(0, -30), new Vector2(160, 26), 18, UiStyle.Cream, bold: true);
        // The label starts empty; the prompt gets it together with the verb to show.
        eat.Add<KeyPrompt>(p =>
        {
            p.text = keyLabel;
            p.verb = "eat (hold)";
        });
        eat.Add<HoldButton>(h =>
        {
            h.Pressed = gui.eatButtonDown;
            h.Released = gui.eatButtonRelease;
        });
        eat.SetActive(false);
        gui.Eat = eat;
        gui.EatBAR = bar;
    }

    /// <summary>
    /// The counterpart of the held eat button for CanvasScript: each click calls Eatbar once, and
    /// the gauge is stored on the same object.
    /// </summary>
    private static void BuildEatPrompt(GameObject canvas, CanvasScript dialogs)
    {
        var prompt = UiKit.Button(canvas, "EatPrompt", "", UiAnchor.Bottom, new Vector2(0, -130), new Vector2(112, 112), () => dialogs.Eatbar(), ButtonLook.Go, UiStyle.LargeBodySize, icon: "food").GameObject;
        // The positive offset puts this gauge below the button's lower edge, where the held button
        // has its own inside at -8.
        var back = UiKit.Panel(prompt, "EatPromptBarBack", UiAnchor.Bottom, new Vector2(0, 20), new Vector2(100, 12), new Color(0, 0, 0, 0.6f), 6);
        var bar = UiKit.Fill(back, "EatPromptBar", UiStyle.Gold).GetComponent<UiImage>()!;
        bar.RaycastTarget = false;
        var keyLabel = UiKit.Label(prompt, "EatPromptKeyLabel", "", UiAnchor.Top, new Vector2(0, -30), new Vector2(160, 26), 18, UiStyle.Cream, bold: true);
        prompt.Add<KeyPrompt>(p =>
        {
            p.text = keyLabel;
            p.verb = "nibble";
        });
        prompt.SetActive(false);
        dialogs.Eat = prompt;
        dialogs.EatBAR = bar;
    }
}
