/*
 * Lays out the goat's own canvas and wires each piece to the component that works it. Build makes
 * the canvas, then the stick and buttons, the status bars, the enemy's health, the spot prompts,
 * the home pop-up and last the controls card. Data flows both ways: the bars and prompts are
 * handed to components already on the goat, while clicks on the prompts and the pop-up call
 * straight into EatDrink and HomePopUp. The goat, its family and the quest manager must therefore
 * be built first.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Combat;
using Hornwick.Game.Hud;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>
/// The goat's own interface: the on-screen stick and buttons (hidden with the quest interface),
/// the health, stamina and power bars, the enemy's health, the spot prompts and the home pop-up.
/// </summary>
public static class GoatCanvasBuilder
{
    /// <summary>
    /// Above the HUD at 10 and the furious canvas at 9, so this canvas is drawn over both.
    /// </summary>
    public const int SortOrder = 11;

    /// <summary>
    /// The goat must already carry NewHealthBarC, EatDrink and PlayerInputControllerC, and the game
    /// manager a QuestManager; their lookups are not checked for null.
    /// </summary>
    public static void Build(LevelContext ctx, GameObject goat)
    {
        var canvas = UiKit.Canvas(ctx.Scene, "TouchControls", SortOrder);
        canvas.AddComponent<TouchControlsGate>();
        canvas.AddComponent<HiddenUnderWindows>();
        ctx.TouchControls = canvas;
        // Stored before the visibility component is set up, which reads the stick back from the
        // context.
        ctx.Joystick = Stick(canvas);
        var strike = TouchButton(canvas, "StrikeButton", TouchInput.Fire, "bite", new Vector2(-44, -236), 124, UiStyle.Stop);
        var jump = TouchButton(canvas, "JumpButton", TouchInput.Jump, "arrow", new Vector2(-190, -236), 96, UiStyle.Info);
        // On a desktop the keys come first: the stick and buttons show once touched, or when the setting keeps them.
        var touch = canvas.Add<OnScreenControlsVisibility>(v => v.controls = [ctx.Joystick, strike, jump]);
        Bars(canvas, goat, ctx.GameManager.GetComponent<Quests.QuestManager>()!);
        EnemyHealth(canvas, goat);
        Prompts(canvas, goat);
        HomePopUp(ctx, canvas, goat);
        ControlsHintBuilder.Build(canvas, touch);
    }

    private static GameObject Stick(GameObject canvas)
    {
        // The corner radius of 95 is half the side of 190, which makes the panel a disc; the knob
        // does the same with 40 and 80.
        var stick = UiKit.Panel(canvas, OnScreenJoystick.MoveTurnStick, UiAnchor.BottomLeft, new Vector2(214, -34), new Vector2(190, 190), new Color(1, 1, 1, 0.16f), 95, picture: "ring");
        var knob = UiKit.Panel(stick, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(80, 80), new Color(1, 1, 1, 0.45f), 40);
        // The knob lies over the middle of the stick, so it must not catch the pointer: the touch
        // belongs to the panel beneath, which carries the joystick.
        knob.GetComponent<UiImage>()!.RaycastTarget = false;
        stick.Add<OnScreenJoystick>(j => j.knob = knob.GetComponent<UiRect>());
        return stick;
    }

    private static GameObject TouchButton(GameObject canvas, string name, string button, string picture, Vector2 at, float size, Color color)
    {
        // Half the size as corner radius gives a round button at any size. The icon takes 60
        // percent of it, about 74 for the strike button's 124.
        var go = UiKit.Panel(canvas, name, UiAnchor.BottomRight, at, new Vector2(size, size), color, size / 2);
        UiKit.Picture(go, name + "Icon", picture, UiAnchor.Center, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f), UiStyle.Cream);
        go.Add<TouchButton>(b => b.buttonName = button);
        return go;
    }

    private static void Bars(GameObject canvas, GameObject goat, Quests.QuestManager quests)
    {
        var panel = UiKit.Panel(canvas, "StatusBars", UiAnchor.TopLeft, new Vector2(16, 56), new Vector2(290, 78), UiStyle.PanelDark, 14);
        // The rows start at 6, 29 and 52, a step of 23 for icons 20 high. The last ends at 72,
        // leaving 6 below in the panel's 78, the same as above.
        var health = Bar(panel, "Health", "heart", 6, new Color(0.86f, 0.22f, 0.2f));
        var stamina = Bar(panel, "Stamina", "bolt", 29, new Color(0.98f, 0.78f, 0.2f));
        var power = Bar(panel, "Power", "star", 52, new Color(0.3f, 0.6f, 0.95f));
        var bars = goat.GetComponent<NewHealthBarC>()!;
        bars.health = health;
        bars.stamina = stamina;
        bars.power = power;
        bars.player = goat;
        // A function and not a number, so each call reads the time left at that moment instead of
        // the value at build time.
        bars.countdown = () => quests.timeLeft; // the power bar shows the timed quest's countdown
    }

    private static UiImage Bar(GameObject panel, string name, string icon, float y, Color color)
    {
        UiKit.Picture(panel, name + "Icon", icon, UiAnchor.TopLeft, new Vector2(10, y), new Vector2(20, 20), color);
        // Three down from the icon's top puts the 14 high bar's middle at 10, level with the
        // middle of the 20 high icon.
        var back = UiKit.Panel(panel, name + "Back", UiAnchor.TopLeft, new Vector2(40, y + 3), new Vector2(236, 14), new Color(0, 0, 0, 0.55f), 7);
        back.GetComponent<UiImage>()!.RaycastTarget = false;
        // The fill is what the caller gets back, since that is the part the health bar component
        // works on; the dark back keeps its full width.
        var fill = UiKit.Fill(back, name + "Bar", color).GetComponent<UiImage>()!;
        fill.RaycastTarget = false;
        fill.CornerRadius = 8;
        return fill;
    }

    private static void EnemyHealth(GameObject canvas, GameObject goat)
    {
        var panel = UiKit.Panel(canvas, "EnemyHealth", UiAnchor.TopRight, new Vector2(-104, 20), new Vector2(300, 66), UiStyle.PanelDark, 14);
        var name = UiKit.Label(panel, "EnemyName", "", UiAnchor.Top, new Vector2(0, 4), new Vector2(280, 28), 22, UiStyle.Cream, bold: true);
        var back = UiKit.Panel(panel, "EnemyBarBack", UiAnchor.Bottom, new Vector2(0, -10), new Vector2(270, 16), new Color(0, 0, 0, 0.6f), 8);
        var bar = UiKit.Fill(back, "EnemyBar", new Color(0.86f, 0.22f, 0.2f)).GetComponent<UiImage>()!;
        bar.RaycastTarget = false;
        panel.SetActive(false);
        // The view sits on the canvas and not on the panel, so hiding the panel does not switch
        // off the component that has to show it again.
        canvas.Add<EnemyHealthView>(v =>
        {
            v.display = goat.GetComponent<EnemyHealthDisplay>();
            v.panel = panel;
            v.nameText = name;
            v.bar = bar;
        });
    }

    private static void Prompts(GameObject canvas, GameObject goat)
    {
        var spots = goat.GetComponent<EatDrink>()!;
        // Each prompt is kept by the same EatDrink whose method its click calls, so showing a
        // prompt and acting on it stay with one component.
        spots.Eat_Button = Prompt(canvas, "EatSpotButton", "eat", "food", -130, spots.Eat);
        spots.Drink_Button = Prompt(canvas, "DrinkButton", "drink", "water", 0, spots.Drink);
        spots.PickButton = Prompt(canvas, "PickButton", "pick up", "paw", 130, spots.PickObjectfun);
    }

    /// <summary>A spot's button, labelled with the interact key and what it does ("E eat"); a click does the same.</summary>
    private static GameObject Prompt(GameObject canvas, string name, string verb, string picture, float x, Action onClick)
    {
        // The offsets are stretched by 1.4: -130, 0 and 130 become -182, 0 and 182. With buttons
        // 176 wide that leaves 6 between neighbours, so a wider button needs a larger factor.
        var go = UiKit.Button(canvas, name, verb, UiAnchor.Bottom, new Vector2(x * 1.4f, -36), new Vector2(176, 64), onClick, ButtonLook.Go, UiStyle.LargeBodySize, icon: picture).GameObject;
        var label = go.GetComponentInChildren<UiText>(includeInactive: true);
        go.Add<KeyPrompt>(p =>
        {
            p.text = label;
            p.verb = verb;
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>Where the home pop-up stands: the right edge under the corner map, clear of the goat and the doorway the follow camera frames in the middle.</summary>
    public static readonly Vector2 HomePopUpAt = new(-16, 84);
    /// <summary>
    /// The height follows from the contents: the title ends at 48, Sleep runs from 54 to 118 and
    /// Leave from 128 to 192, which leaves 14 at the bottom.
    /// </summary>
    public static readonly Vector2 HomePopUpSize = new(240, 206);

    private static void HomePopUp(LevelContext ctx, GameObject canvas, GameObject goat)
    {
        var panel = UiKit.Panel(canvas, "HomePopUp", UiAnchor.Right, HomePopUpAt, HomePopUpSize, UiStyle.PanelFill, 20);
        UiKit.Label(panel, "HomeTitle", "Home", UiAnchor.Top, new Vector2(0, 10), new Vector2(200, 38), 30, UiStyle.Gold, bold: true);
        // Added before the buttons, because their clicks are bound to this component's methods.
        var popUp = panel.AddComponent<HomePopUp>();
        // All three entries are the one player goat, so any index into the list leads to it.
        popUp.playerList = [goat, goat, goat];
        // Mate and kid are read from the context once, here; building the family later would leave
        // these two empty.
        popUp.Mate = ctx.Mate;
        popUp.Child = ctx.Kid1;
        var button = new Vector2(204, 64);
        popUp.sleepWakeUpButton = UiKit.Button(panel, "SleepButton", "Sleep", UiAnchor.Top, new Vector2(0, 54), button, popUp.SleepWakeUp, ButtonLook.Info, UiStyle.LargeBodySize, icon: "moon");
        // The interact key sleeps too, so the button names it ("E Sleep").
        popUp.sleepWakeUpButton.GameObject.Add<KeyPrompt>(p =>
        {
            p.text = popUp.sleepWakeUpButton.GameObject.GetComponentInChildren<UiText>(includeInactive: true);
            p.verb = "Sleep";
        });
        popUp.leaveCallButton = UiKit.Button(panel, "LeaveCallButton", "Leave", UiAnchor.Top, new Vector2(0, 128), button, popUp.LeaveCallMate, ButtonLook.Go, UiStyle.LargeBodySize);
        var controller = goat.GetComponent<PlayerInputControllerC>()!;
        controller.HomePopUp = panel;
    }
}
