using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Water;

namespace Hornwick.Game.Combat;

/// <summary>
/// Moves an animal through its capsule controller and keeps it on the ground: the brains
/// give horizontal motion, this turns it round the trunks, rocks and walls ahead, keeps the
/// animal out of the bodies around it and out of deep water, and adds the fall so an animal
/// never floats over a dip. Motion another part queues (a stroll) joins the brain's.
/// </summary>
public sealed partial class CreatureMover
{
    public const float Gravity = 20f;
    public const float MaxFall = 30f;

    public const int RestProbeFrames = 15;

    /// <summary>The level's water, when it has any: the animal keeps out of the deep parts.</summary>
    public WaterMap? Water { get; set; }

    private float _fall;
    private int _restFrames;
    private readonly CreatureSpacing _spacing = new();
    private Vector3 _queued;

    public ObstacleSteering Steering { get; } = new();

    /// <summary>Motion for the next move besides the brain's own (a wandering stroll), in world units.</summary>
    public void Queue(Vector3 motion) => _queued += motion;

    /// <summary>Whether an animal may stand here: not in water deeper than it wades.</summary>
    public bool CanStand(Vector3 at) => Water == null || Water.Depth(at.X, at.Z) <= Water.animalMaxDepth;

    public void Move(GameObject animal, CharacterController? controller, Vector3 motion, float dt)
    {
        if (dt <= 0) return;
        motion += _queued;
        _queued = Vector3.Zero;
        if (controller != null) motion = Steering.Steer(animal, controller, motion, dt);
        // Kept apart next, so easing out of a crowd never eases an animal into the deep.
        if (controller != null) motion = _spacing.Adjust(animal, controller, motion, dt);
        if (Water != null && (motion.X != 0 || motion.Z != 0))
            motion = Water.KeepShallow(animal.Transform.Position, motion, Water.animalMaxDepth);
        if (controller == null)
        {
            animal.Transform.Position += motion;
            return;
        }
        // Standing on the ground: press onto it only now and then, so a slope does not creep the animal downhill.
        bool resting = controller.IsGrounded && motion.X * motion.X + motion.Z * motion.Z < 1e-10f;
        _restFrames = resting ? _restFrames + 1 : 0;
        if (resting && _restFrames % RestProbeFrames != 0) return;
        _fall = controller.IsGrounded ? 1f : MathF.Min(_fall + Gravity * dt, MaxFall);
        controller.Move(motion + new Vector3(0, -_fall * dt, 0));
    }
}
