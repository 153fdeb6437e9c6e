using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Quests.Ending;

namespace Hornwick.Game.Hud;

/// <summary>
/// One entry of the controls hint: the actions whose keys it names (joined by "/"), or for an entry that is no
/// action of the binding table (the mouse's camera controls, the pad's sticks) fixed words for keys and for pad.
/// </summary>
public sealed record HintCell(UiText Keys, string[] Actions, string? FixedKeys = null, string? FixedPad = null);

/// <summary>
/// The controls card on the right of the play screen: every action with the key bound to it, in the HUD's
/// text size. It shows through the player's first minutes of play (while the keys, not the on-screen
/// controls, are in use) and whenever the help key asks (the same key hides it again); while it is away a
/// small line says which key brings it back. Keys are written from the binding table, again after every
/// rebinding, and name the pad's buttons and sticks while a pad drives the goat (the keys again once a key
/// or the mouse does). It stands aside while a box, tutorial page or window is over play.
/// </summary>
public sealed class ControlsHint : Component
{
    /// <summary>The card stays up until this much play time has gone by, all runs together.</summary>
    public const int FirstPlaySeconds = 180;

    public GameObject? card;
    public UiText? reminder;
    public List<HintCell> cells = [];
    /// <summary>The on-screen controls: a player using them by touch has no use for the keys, unless asking.</summary>
    public OnScreenControlsVisibility? touch;

    private PlayTimeCounter? _clock;
    private GUIFunctions? _gui;
    private bool? _asked;
    private string? _written;
    private bool _pad, _writtenPad;

    /// <summary>The card is up.</summary>
    public bool Showing => card is { ActiveSelf: true };

    protected override void Start()
    {
        _clock = Scene.FindComponent<PlayTimeCounter>();
        _gui = Scene.FindComponent<GUIFunctions>();
    }

    protected override void Update()
    {
        var bindings = ControlBindings.Of(World);
        if (bindings.Down(ControlTable.Help)) _asked = !Showing;
        var hands = HandsAtWork.Now(World);
        if (hands != Hands.None) _pad = hands == Hands.Pad;
        bool wanted = _asked ?? (FirstMinutes && touch is not { Wanted: true });
        // A box, a tutorial page or a window over play has the screen to itself; the card comes back after.
        bool clear = _gui == null || _gui.CanOpenPause();
        bool show = wanted && clear;
        if (card != null && card.ActiveSelf != show) card.SetActive(show);
        bool remind = !wanted && clear;
        if (reminder != null && reminder.GameObject.ActiveSelf != remind) reminder.GameObject.SetActive(remind);
        WriteKeys();
    }

    private bool FirstMinutes => _clock == null || _clock.Seconds < FirstPlaySeconds;

    // The settings keep the bindings' text until they change, so one reference check a frame tells.
    private void WriteKeys()
    {
        string now = World.Settings.Bindings.Text;
        if (ReferenceEquals(now, _written) && _pad == _writtenPad) return;
        (_written, _writtenPad) = (now, _pad);
        Rewrite(ControlBindings.Of(World), _pad);
    }

    // Apart from the check above: the names are joined through a closure, which would be made on every call.
    private void Rewrite(ControlBindings b, bool pad)
    {
        foreach (var cell in cells)
            cell.Keys.Text = cell.Actions.Length == 0 ? (pad ? cell.FixedPad : cell.FixedKeys) ?? ""
                : pad && cell.FixedPad != null ? cell.FixedPad
                : string.Join("/", cell.Actions.Select(a => pad ? PadName(b, a) : b.First(a, pad: false).Label).Distinct());
        if (reminder != null) reminder.Text = b.First(ControlTable.Help, pad: false).Label + "  controls";
    }

    // A pad player reads the pad's button; an action with none there keeps its key.
    private static string PadName(ControlBindings b, string action) =>
        b.Get(action, BindingSlot.Pad) is { IsNone: false } button
            ? button.ShortLabel + (button.Code is (int)GamepadButton.LeftStick or (int)GamepadButton.RightStick ? " click" : "")
            : b.First(action, pad: false).Label;
}
