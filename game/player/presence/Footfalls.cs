using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Player.Presence;

/// <summary>
/// The goat's walk and run footfalls: a hoof comes down twice in each stride of the shown model's gait, so
/// the prints and the hoofbeats keep time with the legs on screen. None while airborne or afloat.
/// </summary>
public sealed class Footfalls : Component
{
    public const string Walking = "Walking";
    public const string Running = "Running";

    /// <summary>The shown goat model; when unset (or switched off) the active model below the goat is used.</summary>
    public CreatureModel? model;

    private readonly List<IFootfallListener> _listeners = new();
    private CharacterController? _controller;
    private Swimming? _swimming;
    private int _lastHalf = -1;

    public int ListenerCount => _listeners.Count;

    protected override void Start()
    {
        _controller = GetComponent<CharacterController>();
        _swimming = GetComponent<Swimming>();
        Scene.FindComponents(_listeners, includeInactive: true);
    }

    protected override void LateUpdate()
    {
        if (model == null || !model.IsActiveAndEnabled) model = GetComponentInChildren<CreatureModel>();
        string? state = model?.Pose switch
        {
            PoseKind.Walk => Walking,
            PoseKind.Run => Running,
            _ => null,
        };
        bool onFoot = (_controller == null || _controller.IsGrounded) && _swimming is not { State: not WaterState.Dry };
        if (state == null || !onFoot || Time.DeltaTime <= 0)
        {
            _lastHalf = -1;
            return;
        }
        int half = (int)(model!.GaitPhase * 2f);
        if (_lastHalf >= 0 && half != _lastHalf)
            for (int i = 0; i < _listeners.Count; i++) _listeners[i].Footfall(state);
        _lastHalf = half;
    }
}
