using Hornwick.Engine.Core;
using Hornwick.Game.Autopilot.Errands;
using Hornwick.Game.Combat;
using Hornwick.Game.Player.Furious;

namespace Hornwick.Game.Autopilot;

// The furious attack as a player uses it: where the quest draws the eye to its button, and on a big
// animal that strikes do not stop, whenever the rage is ready. The button (or its key) marks the enemies
// in range; a click on the foe's marker sends the goat charging.
public sealed partial class LevelPilot
{
    private GameObject? HuntedNow() => Errand is { Kind: ErrandKind.Hunt, Stands: true } e ? e.Place : null;

    /// <summary>True while the furious attack has this step (pressed, being aimed, or about to be).</summary>
    private bool Furious(PilotInput input, GameObject foe)
    {
        if (_goat.Furious is not { } furious) return false;
        if (furious.Phase == FuriousPhase.Marking)
        {
            // The foe's marker if it has one; else the lit marker by the key, so the marks never linger.
            if (!_screen.Click(input, "FuriousMarker" + foe.Name)) input.Tap(PilotAction.Furious);
            return true;
        }
        if (furious.Phase != FuriousPhase.Idle || furious.Recharging || !Wanted(foe)) return false;
        if (_goat.FlatDistance(foe.Transform.Position) > furious.markRange * 0.8f) return false;
        if (!_screen.CanClick("FuriousButton", out _)) return false;
        input.Tap(PilotAction.Furious);
        return true;
    }

    private bool Wanted(GameObject foe) =>
        _quest.Rules.FuriousAnimator && foe == HuntedNow() || foe.GetComponent<IStableCreature>() is { Stable: true } && foe.CompareTag("Enemy");
}
