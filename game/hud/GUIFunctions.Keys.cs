using Hornwick.Engine.Input;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Frontend.Settings;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Hud;

public sealed partial class GUIFunctions
{
    /// <summary>Other boxes that own the screen; while one is up, Esc and focus loss leave the pause window alone.</summary>
    public List<Engine.Core.GameObject?> blockingBoxes = [];

    /// <summary>
    /// A desktop player expects Esc to open and close the pause window and a lost window focus
    /// to open it. Runs after the quest manager's own back-key rule so the pause flag ends the
    /// frame matching the window.
    /// </summary>
    protected override void LateUpdate()
    {
        bool esc = ControlBindings.Of(World).Down(TouchInput.Pause); // Esc, or Start on a pad
        bool padBack = Input.GetGamepadButtonDown(GamepadButton.B);
        bool focusLost = Input.FocusLost;
        if (!esc && !padBack && !focusLost) return;
        if (SettingsScreen.OwnsBackKey(World)) return; // Esc closes the settings over the pause window first
        if (AdOnScreen.Showing(World)) return; // the press is the advert card's
        if (_boxKeys?.BackUsedInFrame == Time.FrameCount) return; // Esc answered a box
        if ((esc || padBack) && !_showWindow && rateBox is { ActiveSelf: true } && !AnyBlockingBox())
        {
            HideRateus(); // the rating pop-up goes first, as any pop-up would; its press rolls nothing
            return;
        }
        if (!esc && !focusLost) return; // B alone backs out of boxes (their keys), never pauses
        if (_showWindow)
        {
            if (esc) Resume(); // closing brings the controls back, as a desktop player expects
        }
        else if (CanOpenPause()) OnOffMenu();
        if (questM != null) questM.pause = _showWindow;
    }

    /// <summary>Play runs with the HUD up and nothing else on screen: a window over play (pause, map) may open.</summary>
    public bool CanOpenPause()
    {
        // A level already being left (NEXT QUEST, Exit or Restart earlier in this frame) is not paused:
        // the window's slow time would be carried into the next scene.
        if (World.SceneLoadPending) return false;
        if (questM?.canvas != null && !questM.canvas.ActiveInHierarchy) return false;
        if (Time.TimeScale != 1) return false;
        return !AnyBlockingBox();
    }

    private bool AnyBlockingBox()
    {
        foreach (var box in blockingBoxes)
            if (box != null && box.ActiveInHierarchy) return true;
        return false;
    }
}
