using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// Locomotion on the goat's model: idle, walk or run by ground speed, and the jump while
/// airborne. Action clips (strikes, rolls, eating) play on higher layers and show over it;
/// an animator-driven model gets the same choice as its "walk"/"run" flags.
/// </summary>
public sealed class PlayerAnimation : Component
{
    public GameObject? mainModel;
    public bool useMecanim;

    private CharacterMotor? _motor;
    private PlayerAnimationSettings? _settings;
    private ClipPlayer? _clips;
    private Animator? _animator;
    private string _current = "";

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        _settings = GetComponent<PlayerAnimationSettings>();
        var model = mainModel ?? GameObject;
        _clips = model.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        _animator = model.GetComponentInChildren<Animator>(includeInactive: true);
    }

    protected override void Update()
    {
        if (_motor == null || _settings == null || Time.DeltaTime <= 0) return;
        // The controller shows the jump clip itself while the jump button is held.
        if (Platform.Input.TouchInput.Of(World).GetButton(Platform.Input.TouchInput.Jump))
        {
            _current = _settings.jump;
            return;
        }
        float speed = _motor.GroundSpeed;
        string clip = !_motor.Grounded && _motor.Jumping ? _settings.jump
            : speed > _settings.runAbove ? _settings.run
            : speed > 0.3f ? _settings.walk
            : _settings.idle;
        if (useMecanim && _animator != null)
        {
            _animator.SetBool("walk", clip == _settings.walk);
            _animator.SetBool("run", clip == _settings.run);
            return;
        }
        if (_clips == null || clip == _current && _clips.IsPlaying(clip)) return;
        _current = clip;
        _clips.CrossFade(clip, 0.2f);
    }
}
