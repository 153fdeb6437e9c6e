using Hornwick.Engine.Core;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Player;

/// <summary>
/// The interact key (E, pad Y, or what the player bound) does what the prompt on screen offers:
/// eat, drink or pick up at a quest spot, hold to eat at a feeding place with the HUD's eat bar, or
/// take a bite at a hay rack's prompt, or sleep from the home's pop-up.
/// </summary>
public sealed class InteractKey : Component
{
    private EatDrink? _spots;
    private GUIFunctions? _gui;
    private CanvasScript? _dialogs;
    private Hud.Toggles.HomePopUp? _home;
    private bool _eatingAtHud;

    protected override void Start()
    {
        _spots = GetComponent<EatDrink>();
        _gui = Scene.FindComponent<GUIFunctions>();
        _dialogs = Scene.FindComponent<CanvasScript>(includeInactive: true);
        _home = Scene.FindComponent<Hud.Toggles.HomePopUp>(includeInactive: true);
    }

    protected override void Update()
    {
        var touch = TouchInput.Of(World);
        if (_eatingAtHud && !touch.GetButton(TouchInput.Interact))
        {
            _eatingAtHud = false;
            _gui?.eatButtonRelease();
        }
        if (!touch.GetButtonDown(TouchInput.Interact)) return;
        if (Pressable(_spots?.Eat_Button)) _spots!.Eat();
        else if (Pressable(_spots?.Drink_Button)) _spots!.Drink();
        else if (Pressable(_spots?.PickButton)) _spots!.PickObjectfun();
        else if (_gui?.Eat is { } eat && Pressable(eat))
        {
            _eatingAtHud = true;
            _gui.eatButtonDown();
        }
        else if (_dialogs?.Eat is { } nibble && Pressable(nibble)) _dialogs.Eatbar(); // a hay rack's prompt
        else if (_home?.sleepWakeUpButton is { } sleep && Pressable(sleep.GameObject)) _home.SleepWakeUp();

    }

    // The key stands for the prompt's button: only while the button itself could be pressed, so a
    // pause window or a box over it keeps the key from eating behind it. A button outside any
    // interface (a level without a canvas for it) counts while it is shown.
    private bool Pressable(GameObject? button) =>
        button is { ActiveInHierarchy: true } && (Engine.UI.UiSystem.CanvasOf(button) == null || World.Ui.CanBePressed(button));
}
