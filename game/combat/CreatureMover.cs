using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>
/// Moves an animal through its capsule controller and keeps it on the ground: the brains
/// give horizontal motion, this keeps the animal out of the bodies around it and adds the
/// fall so an animal never floats over a dip.
/// </summary>
public sealed class CreatureMover
{
    public const float Gravity = 20f;
    public const float MaxFall = 30f;

    public const int RestProbeFrames = 15;

    private float _fall;
    private int _restFrames;
    private readonly CreatureSpacing _spacing = new();

    public void Move(GameObject animal, CharacterController? controller, Vector3 motion, float dt)
    {
        if (dt <= 0) return;
        if (controller == null)
        {
            animal.Transform.Position += motion;
            return;
        }
        motion = _spacing.Adjust(animal, controller, motion, dt);
        // Standing on the ground: press onto it only now and then, so a slope does not creep the animal downhill.
        bool resting = controller.IsGrounded && motion.X * motion.X + motion.Z * motion.Z < 1e-10f;
        _restFrames = resting ? _restFrames + 1 : 0;
        if (resting && _restFrames % RestProbeFrames != 0) return;
        _fall = controller.IsGrounded ? 1f : MathF.Min(_fall + Gravity * dt, MaxFall);
        controller.Move(motion + new Vector3(0, -_fall * dt, 0));
    }
}
