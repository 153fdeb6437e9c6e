using Hornwick.Engine.Core;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Player;

/// <summary>
/// The interact key (E, pad Y) does what the prompt on screen offers: eat, drink or pick up at a
/// quest spot, or hold to eat at a feeding place with the HUD's eat bar.
/// </summary>
public sealed class InteractKey : Component
{
    private EatDrink? _spots;
    private GUIFunctions? _gui;
    private bool _eatingAtHud;

    protected override void Start()
    {
        _spots = GetComponent<EatDrink>();
        _gui = Scene.FindComponent<GUIFunctions>();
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
        if (_spots?.Eat_Button is { ActiveInHierarchy: true }) _spots.Eat();
        else if (_spots?.Drink_Button is { ActiveInHierarchy: true }) _spots.Drink();
        else if (_spots?.PickButton is { ActiveInHierarchy: true }) _spots.PickObjectfun();
        else if (_gui?.Eat is { ActiveInHierarchy: true })
        {
            _eatingAtHud = true;
            _gui.eatButtonDown();
        }
    }
}
