/*
 * The first Update picks the active goat from playerList, once only; until then SleepWakeUp does
 * nothing. LeaveCallMate flips the following flag on mate and child together and rewrites the
 * button's label to name the next press.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>The home pop-up's two buttons: sleep, and leave or call the family.</summary>
public sealed class HomePopUp : Component
{
    public List<GameObject?> playerList = [null, null, null];
    public GameObject? Mate;
    public GameObject? Child;
    public UiButton? leaveCallButton;
    public UiButton? sleepWakeUpButton;
    private GameObject? _player;
    private bool _startFlow = true;

    public GameObject? ActivePlayer => _player;

    protected override void Update()
    {
        if (!_startFlow) return;
        _startFlow = false;
        // The loop runs on after a match, so the last active entry wins: with 0 and 2 active, 2 is
        // kept.
        for (int i = 0; i < 3 && i < playerList.Count; i++)
            if (playerList[i] is { ActiveInHierarchy: true } p) _player = p;
    }

    public void SleepWakeUp() => _player?.GetComponent<PlayerInputControllerC>()?.Sleep();

    public void LeaveCallMate()
    {
        var mate = Mate?.GetComponent<FriendlyFollower>();
        var child = Child?.GetComponent<FriendlyFollower>();
        if (Mate == null || Child == null || mate == null || child == null)
        {
            Log.Write("Please assign mate and child object in HomePopUp script");
            return;
        }
        // If either follows, both stop and the label becomes Call; only when neither follows do
        // both start, so a mixed pair is brought back in step.
        bool anyFollows = mate.allowFollowing || child.allowFollowing;
        mate.allowFollowing = child.allowFollowing = !anyFollows;
        SetLabel(anyFollows ? "Call" : "Leave");
    }

    private void SetLabel(string text)
    {
        if (leaveCallButton == null) return;
        var t = leaveCallButton.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).GameObject.GetComponent<UiText>() is { } label) label.Text = text;
    }
}
