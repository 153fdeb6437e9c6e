/*
 * Sets the run flag and swaps two footstep objects in answer to the JoystickHub's events,
 * listening only between OnEnable and OnDisable or OnDestroy.
 */
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Player;

/// <summary>The walking presentation: the run flag and the dry or wet footsteps while the movement stick is pushed.</summary>
public sealed class JoystickEvent : Component
{
    public GameObject? Hero;
    public GameObject? WalkSound;
    public GameObject? WalkWaterSound;

    private JoystickHub? _hub;

    protected override void OnEnable()
    {
        _hub = World.Session.Get<JoystickHub>();
        _hub.Moved += OnMove;
        _hub.MoveEnded += OnMoveEnd;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        // Disabling and destroying both lead here, so a hub already let go makes the second call
        // do nothing.
        if (_hub == null) return;
        _hub.Moved -= OnMove;
        _hub.MoveEnded -= OnMoveEnd;
        _hub = null;
    }

    private Animator? OwnAnimator => GetComponentInChildren<Animator>(includeInactive: true);

    public void OnMove(JoystickMove move)
    {
        // A purely sideways push has Y at 0 and leaves the flag and the sounds as they were.
        if (move.StickName != OnScreenJoystick.MoveTurnStick || move.Y == 0) return;
        OwnAnimator?.SetBool("run", true);
        // Without a Hero or its EatDrink the ground counts as dry.
        bool wet = Hero?.GetComponent<EatDrink>()?.Inwater ?? false;
        WalkSound?.SetActive(!wet);
        WalkWaterSound?.SetActive(wet);
    }

    public void OnMoveEnd(string stickName)
    {
        if (stickName != OnScreenJoystick.MoveTurnStick) return;
        var animator = OwnAnimator;
        animator?.SetBool("run", false);
        animator?.SetBool("walk", false);
        WalkSound?.SetActive(false);
        WalkWaterSound?.SetActive(false);
    }
}
