/*
 * Builds one canvas of boxes and hands their references to the objects that work them:
 * GUIFunctions takes the quest boxes, the rating line and the pause window, QuestManager the
 * outcome panel, and the canvas's own CanvasScript the notice. The cards, the rating line and the
 * pause window start switched off, while the outcome panel starts parked above the screen and is
 * moved by two clips. Build makes the boxes first and only then attaches the components that
 * govern presses and menu keys, because that last stage reads the references the earlier steps
 * have filled in.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Settings;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Quests;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The level's boxes over play: outcome, rating, quest info, dialog, tutorial, success and pause.</summary>
public static class BoxCanvasBuilder
{
    /// <summary>
    /// Offsets from the canvas's top edge, growing downwards. The panel is 120 high, so at -200 it
    /// has moved up by more than its own height.
    /// </summary>
    public const float OutcomeShownY = 70f;
    public const float OutcomeHiddenY = -200f;
    public const float OutcomeSlideSeconds = 0.6f;
    public static readonly Vector2 RateBoxAt = new(172, 10);
    public static readonly Vector2 RateBoxSize = new(680, 58);

    public static GameObject Build(LevelContext ctx, GUIFunctions gui, QuestManager qm, Tutorials tutorial)
    {
        // Order 20 lies between the HUD canvas at 10 and the settings panel at 80.
        var canvas = UiKit.Canvas(ctx.Scene, "BoxCanvas", 20);
        var dialogs = canvas.AddComponent<CanvasScript>();
        qm.gameOverPanel = BuildOutcome(canvas);
        // The retry button is a child of the outcome panel, so the panel has to exist first and
        // the button slides along with it.
        var retry = BuildRetry(qm.gameOverPanel);
        gui.rateBox = BuildRateBox(canvas, gui);
        gui.infoBox = Card(canvas, "InfoBox", "NEW QUEST", new Vector2(660, 330));
        gui.infoBoxOk = UiKit.Button(gui.infoBox, "InfoBoxOk", "OK", UiAnchor.Bottom, new Vector2(0, -26), new Vector2(220, 66), gui.hideInfoBox, ButtonLook.Go, UiStyle.LargeBodySize).GameObject;
        BoxKeys.OnlyAnswer(gui.infoBoxOk);
        gui.questInfoPanel = Card(canvas, "QuestInfoPanel", "CURRENT QUEST", new Vector2(660, 330));
        BoxKeys.OnlyAnswer(UiKit.Button(gui.questInfoPanel, "QuestInfoClose", "CLOSE", UiAnchor.Bottom, new Vector2(0, -26), new Vector2(220, 66), gui.CloseInfoPanel, ButtonLook.Info, UiStyle.LargeBodySize).GameObject);
        dialogs.DialogBox = Card(canvas, "DialogBox", "NOTICE", new Vector2(620, 300));
        BoxKeys.OnlyAnswer(UiKit.Button(dialogs.DialogBox, "DialogOk", "OK", UiAnchor.Bottom, new Vector2(0, -26), new Vector2(220, 66), dialogs.closeDialog, ButtonLook.Go, UiStyle.LargeBodySize).GameObject);
        // Runs before the lists below, which read the tutorial's panel and skip button.
        TutorialBuilder.Build(ctx, canvas, tutorial);
        gui.successBox = Card(canvas, "SuccessBox", "QUEST COMPLETE!", new Vector2(640, 340), message: "+500 points\nYour family is proud of you.");
        UiKit.Picture(gui.successBox, "SuccessStar", "star", UiAnchor.Top, new Vector2(0, -58), new Vector2(74, 74), UiStyle.Gold);
        UiKit.Button(gui.successBox, "NextQuestButton", "NEXT QUEST", UiAnchor.Bottom, new Vector2(0, -26), new Vector2(260, 66), gui.hideSuccessStartNext, ButtonLook.Go, UiStyle.LargeBodySize).GameObject.AddComponent<DefaultFocus>();
        gui.pauseWindow = BuildPauseWindow(canvas, gui, out var settings);
        // The rating line and the pause window are left out here. The loops below add them with
        // Append, which yields a new sequence and leaves this array at its five boxes.
        gui.blockingBoxes = [gui.infoBox, gui.questInfoPanel, gui.successBox, dialogs.DialogBox, tutorial.tutorialPanel];
        // Boxes that wait for the player: no advert card goes up over them.
        foreach (var box in gui.blockingBoxes.Append(gui.rateBox)) box?.AddComponent<AnswerBox>();
        // While a box or window is up the goat stands still, and the press that closes it never strikes, jumps or rolls;
        // the rating pop-up beside play holds only its back keys.
        foreach (var window in gui.blockingBoxes.Append(gui.pauseWindow).Append(settings)) window?.AddComponent<ClaimsPresses>();
        // Has to follow the loop above, which adds the component looked up here.
        tutorial.tutorialPanel!.GetComponent<ClaimsPresses>()!.coversPlay = false; // its pages leave the pause button usable
        gui.rateBox.Add<ClaimsPresses>(c => c.all = false);
        // Enter/A and Esc/B drive the boxes and windows, never the on-screen play controls.
        canvas.Add<MenuKeys>(k => k.scope =
        [
            gui.pauseWindow, gui.infoBox!, gui.questInfoPanel!, gui.successBox!, dialogs.DialogBox!, tutorial.tutorialPanel!,
            tutorial.Skipbutton!, retry, settings,
        ]);
        return canvas;
    }

    /// <summary>A centred card whose first text is its message (what the code writes), then its title.</summary>
    private static GameObject Card(GameObject canvas, string name, string title, Vector2 size, string message = "")
    {
        // The message label is created before the title and must stay first, as the summary's
        // order is what the writing code relies on. Both labels take their names from the card's,
        // as in "InfoBoxMessage" and "InfoBoxTitle".
        var card = UiKit.Panel(canvas, name, UiAnchor.Center, Vector2.Zero, size, UiStyle.PanelFill, 22);
        UiKit.FillLabel(card, name + "Message", message, UiStyle.LargeBodySize, UiStyle.Parchment, alignment: TextAnchor.MiddleCenter, inset: 44);
        // The title is 40 narrower than the card, which leaves 20 free on either side: 620 in a
        // card of 660.
        UiKit.Label(card, name + "Title", title, UiAnchor.Top, new Vector2(0, 18), new Vector2(size.X - 40, 50), UiStyle.HeadingSize, UiStyle.Gold, bold: true);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// The panel is not switched off like the cards; only its position keeps it out of sight. The
    /// clips are registered under QuestManager's own constants, so the names used to play them
    /// cannot drift apart from these.
    /// </summary>
    private static GameObject BuildOutcome(GameObject canvas)
    {
        var panel = UiKit.Panel(canvas, "GameOverPanel", UiAnchor.Top, new Vector2(0, OutcomeHiddenY), new Vector2(700, 120), UiStyle.PanelFill, 22);
        UiKit.FillLabel(panel, "GameOverText", "", 46, UiStyle.Gold, bold: true);
        var clips = panel.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(QuestManager.OpenClip, OutcomeSlideSeconds, WrapMode.Once, (go, t) => SlideOutcome(go, OutcomeHiddenY, OutcomeShownY, t)));
        clips.AddClip(new AnimationClip(QuestManager.CloseClip, OutcomeSlideSeconds, WrapMode.Once, (go, t) => SlideOutcome(go, OutcomeShownY, OutcomeHiddenY, t)));
        return panel;
    }

    /// <summary>
    /// Expects t from 0 to 1 and eases out, fast at first and slow at the end. At t = 0.5 the eased
    /// value is 1 - 0.25 = 0.75, so the opening slide already stands at -200 + 270 * 0.75 = 2.5.
    /// The X offset is kept as it is.
    /// </summary>
    private static void SlideOutcome(GameObject panel, float from, float to, float t)
    {
        var rect = panel.GetComponent<UiRect>()!;
        float eased = 1 - (1 - t) * (1 - t);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, GameMath.Lerp(from, to, eased));
    }

    private static GameObject BuildRateBox(GameObject canvas, GUIFunctions gui)
    {
        // One slim line along the top, between the banner and the pause button: the middle of the screen
        // (the goat, a doorway) and the goal pointer's strip below stay clear.
        var box = UiKit.Panel(canvas, "RateBox", UiAnchor.Top, RateBoxAt, RateBoxSize, UiStyle.PanelFill, 16);
        UiKit.Label(box, "RateText", "Enjoying Hornwick? Give it five stars!", UiAnchor.Left, new Vector2(16, 0), new Vector2(430, 40), 21, UiStyle.Parchment, TextAnchor.MiddleLeft);
        // The text ends at 446 and the stars follow at 452, 486, 520, 554 and 588, so the last one
        // ends at 618. The close button starts at 680 - 10 - 40 = 630; a longer text or wider
        // stars would run into it.
        for (int i = 0; i < 5; i++)
            UiKit.Picture(box, "RateStar" + i, "star", UiAnchor.Left, new Vector2(452 + i * 34, 0), new Vector2(30, 30), UiStyle.Gold);
        UiKit.Button(box, "RateClose", "", UiAnchor.Right, new Vector2(-10, 0), new Vector2(40, 40), gui.HideRateus, ButtonLook.Stop, UiStyle.LargeBodySize, icon: "close");
        box.SetActive(false);
        return box;
    }

    /// <summary>The death panel's TRY AGAIN, under its message.</summary>
    private static GameObject BuildRetry(GameObject panel)
    {
        // The click action is empty at first because the real one belongs to a component that
        // itself needs the finished button; it is added as a listener two steps later.
        var button = UiKit.Button(panel, "RetryButton", "TRY AGAIN", UiAnchor.Bottom, new Vector2(0, 84), new Vector2(260, 66), () => { }, ButtonLook.Go, UiStyle.LargeBodySize);
        // Sits on the panel, which stays active, and not on the button, which starts switched off.
        var retry = panel.Add<RetryAfterDeath>(r => r.button = button.GameObject);
        button.OnClick.AddListener(retry.Retry);
        button.GameObject.AddComponent<DefaultFocus>();
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// Hands the settings object out as well, because Build needs it for the press and menu key
    /// lists and it is not a child of this window.
    /// </summary>
    private static GameObject BuildPauseWindow(GameObject canvas, GUIFunctions gui, out GameObject settingsCanvas)
    {
        var window = UiKit.Fill(canvas, "PauseWindow", UiStyle.Dim);
        // Four buttons of height 70 stand 90 apart from 110 on, so the last ends at 380 + 70 = 450
        // within the card's 490. A fifth would need a taller card.
        var card = UiKit.Panel(window, "PauseCard", UiAnchor.Center, Vector2.Zero, new Vector2(460, 490), UiStyle.PanelFill, 22);
        UiKit.Label(card, "PauseTitle", "PAUSED", UiAnchor.Top, new Vector2(0, 24), new Vector2(400, 60), 48, UiStyle.Gold, bold: true);
        var size = new Vector2(300, 70);
        UiKit.Button(card, "ResumeButton", "RESUME", UiAnchor.Top, new Vector2(0, 110), size, gui.Resume, ButtonLook.Go, UiStyle.LargeBodySize)
            .GameObject.AddComponent<DefaultFocus>();
        UiKit.Button(card, "RestartButton", "RESTART", UiAnchor.Top, new Vector2(0, 200), size, gui.Restart, ButtonLook.Caution, UiStyle.LargeBodySize);
        UiKit.Button(card, "ExitButton", "EXIT", UiAnchor.Top, new Vector2(0, 290), size, gui.Exit, ButtonLook.Stop, UiStyle.LargeBodySize);
        // Made from the scene with its own sort order, 80, so that it opens above the pause window
        // on the canvas at 20.
        var settings = SettingsPanel.Build(canvas.Scene, sortOrder: 80);
        settingsCanvas = settings.GameObject;
        UiKit.Button(card, "PauseSettingsButton", "SETTINGS", UiAnchor.Top, new Vector2(0, 380), size, () => settings.GameObject.SetActive(true), ButtonLook.Info, UiStyle.LargeBodySize);
        window.SetActive(false);
        return window;
    }
}
