using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// A family member or companion that follows its master while its follow switch is on:
/// it keeps a distance, walks to catch up, runs when far behind, and stops when close.
/// </summary>
public sealed class FriendlyFollower : Component, IFollower
{
    public GameObject? master;
    public bool allowFollowing;
    public float stopDistance = 3f;
    /// <summary>Walk beside the master rather than behind it (units to its right; negative: left), out of the camera's way.</summary>
    public float sideOffset;
    public float runDistance = 9f;
    public float walkSpeed = 3f;
    public float runSpeed = 7f;
    /// <summary>Too far to catch up on foot: appear beside the master.</summary>
    public float teleportDistance = 60f;
    public string idleAnimation = "idle";
    public string walkAnimation = "walk";
    public string runAnimation = "run";

    private CharacterController? _controller;
    private ClipPlayer? _clips;
    private string _playing = "";
    private readonly Combat.CreatureMover _mover = new();

    public bool FollowSwitch { get => allowFollowing; set => allowFollowing = value; }
    public GameObject? FollowLeader { get => master; set => master = value; }

    protected override void Start()
    {
        _controller = GetComponent<CharacterController>();
        _clips = GetComponentInChildren<ClipPlayer>();
        _mover.Water = Scene.FindComponent<Ambience.Water.WaterMap>();
        Show(idleAnimation);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        var motion = Vector3.Zero;
        string clip = idleAnimation;
        if (allowFollowing && master != null && !master.IsDestroyed)
        {
            var goal = master.Transform.Position + master.Transform.Right * sideOffset;
            var to = goal - Transform.Position;
            to.Y = 0;
            float d = to.Length();
            var beside = goal - master.Transform.Forward * stopDistance;
            if (d > teleportDistance && _mover.CanStand(beside))
            {
                Transform.Position = beside;
            }
            else if (d > stopDistance)
            {
                var dir = to / d;
                Transform.Rotation = GameMath.LookRotation(dir, Vector3.UnitY);
                bool run = d > runDistance;
                float speed = run ? runSpeed : walkSpeed;
                motion = dir * MathF.Min(speed * dt, d - stopDistance);
                clip = run ? runAnimation : walkAnimation;
            }
        }
        MoveWithGravity(motion, dt);
        Show(clip);
    }

    private void MoveWithGravity(Vector3 motion, float dt) => _mover.Move(GameObject, _controller, motion, dt);

    private void Show(string clip)
    {
        // The shown model may change after start (the selected mate's model is switched on then).
        if (_clips == null || !_clips.GameObject.ActiveInHierarchy) _clips = GetComponentInChildren<ClipPlayer>();
        if (_clips == null || clip == _playing && _clips.IsPlaying(clip)) return;
        _playing = clip;
        _clips.CrossFade(clip, 0.2f);
    }
}
