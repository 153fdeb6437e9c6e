using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>
/// Moves an animal through its capsule controller and keeps it on the ground: the brains
/// give horizontal motion, this adds the fall so an animal never floats over a dip.
/// </summary>
public sealed class CreatureMover
{
    public const float Gravity = 20f;
    public const float MaxFall = 30f;

    private float _fall;

    public void Move(GameObject animal, CharacterController? controller, Vector3 motion, float dt)
    {
        if (dt <= 0) return;
        if (controller == null)
        {
            animal.Transform.Position += motion;
            return;
        }
        _fall = controller.IsGrounded ? 1f : MathF.Min(_fall + Gravity * dt, MaxFall);
        controller.Move(motion + new Vector3(0, -_fall * dt, 0));
    }
}
