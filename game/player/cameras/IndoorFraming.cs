using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// Under a roof the follow camera comes down and closer, looking almost level, so it stays below the
/// ceiling and shows the goat and the room rather than the rafters. It eases in and out of this framing.
/// </summary>
public sealed class IndoorFraming
{
    /// <summary>A blocking surface this far above the goat counts as a roof.</summary>
    public float roofCheck = 4.5f;
    public float height = 1.3f;
    public float angle = 8f;
    public float distance = 3.6f;
    public float blendPerSecond = 2.5f;

    /// <summary>0 in the open, 1 under a roof.</summary>
    public float Amount { get; private set; }

    public void Update(PhysicsWorld physics, LayerMask mask, Vector3 feet, float dt)
    {
        bool roofed = mask.Bits != 0 && physics.Raycast(feet + new Vector3(0, 0.5f, 0), Vector3.UnitY, out _, roofCheck, mask);
        Amount = GameMath.MoveTowards(Amount, roofed ? 1f : 0f, blendPerSecond * dt);
    }

    public float Height(float outdoor) => GameMath.Lerp(outdoor, height, Amount);

    public float Pitch(float outdoor) => GameMath.Lerp(outdoor, angle, Amount);

    public float Distance(float outdoor) => GameMath.Lerp(outdoor, MathF.Min(outdoor, distance), Amount);

    /// <summary>Indoors the camera looks straight past the goat: a room has no space for it to stand aside.</summary>
    public float Shoulder(float outdoor) => GameMath.Lerp(outdoor, 0f, Amount);
}
