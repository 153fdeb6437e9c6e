/*
 * Turns a pose kind, its age in seconds and the gait phase into one set of joint angles and
 * offsets, keeping no state between calls. Solve starts from a standing figure, zero everywhere
 * but for a body stretch of 1, and the chosen case writes just the fields that differ. Walk, Run
 * and the default case follow gait, where 1 is a full cycle. The others follow age through clamped
 * ramps, so Roll and Death hold their final shape however old they get.
 */
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>The joint angles (degrees) and offsets of one procedural pose at one moment.</summary>
internal struct PoseState
{
    public Vector3 RootOffset;
    public float RootPitch, RootRoll;
    /// <summary>
    /// A factor, not an offset: 1 leaves the body as it is. A default PoseState has 0 here, which
    /// is why Solve sets it first.
    /// </summary>
    public float BodyStretchY;
    public float HeadPitch, HeadYaw;
    public float HeadLunge;
    public float FrontSwing, BackSwing;   // left legs; right legs mirror them
    public float LegFold;                 // 0 standing, 1 folded under the body
    public float LiftBackRight;           // sideways leg lift, degrees
    public float TailLift, TailWag;

    /// <summary>The pose of a creature that plays <paramref name="pose"/>, <paramref name="age"/> seconds in.</summary>
    public static PoseState Solve(PoseKind pose, float age, float gait, float speed, CreatureBlueprint bp)
    {
        var p = new PoseState { BodyStretchY = 1f };
        float cycle = MathF.Sin(gait * MathF.Tau);
        // Blends a pose in over 0.35 s, then stays at 1; at 0.07 s it is 0.2, so Urinate has
        // lifted the leg 14 of its 70 degrees.
        float ease = MathF.Min(1f, age / 0.35f);
        switch (pose)
        {
            case PoseKind.Walk:
                p.FrontSwing = cycle * 24f;
                p.BackSwing = -cycle * 24f;
                // The absolute value gives two bobs per gait cycle, one for each swing of the
                // legs.
                p.RootOffset.Y = MathF.Abs(cycle) * 0.025f;
                p.HeadPitch = cycle * 3f;
                p.TailWag = cycle * 10f;
                break;
            case PoseKind.Run:
                p.FrontSwing = cycle * 42f;
                p.BackSwing = cycle * 42f * -0.9f;
                p.RootOffset.Y = MathF.Abs(cycle) * 0.08f;
                // Cosine puts the pitch a quarter cycle off the legs: 4 degrees as they pass the
                // middle, 0 at full swing.
                p.RootPitch = MathF.Cos(gait * MathF.Tau) * 4f;
                p.TailLift = 15f;
                break;
            case PoseKind.Jump:
                p.FrontSwing = -35f * ease;
                p.BackSwing = 35f * ease;
                p.RootPitch = -10f * ease;
                p.TailLift = 20f;
                break;
            case PoseKind.Eat:
            case PoseKind.Drink:
                float down = pose == PoseKind.Drink ? 62f : 52f;
                float chew = MathF.Sin(age * (pose == PoseKind.Drink ? 10f : 7f)) * 5f;
                // The chewing is eased as well, so the head moves off smoothly from its level
                // position.
                p.HeadPitch = down * ease + chew * ease;
                p.FrontSwing = -6f * ease;
                p.RootPitch = 4f * ease;
                break;
            case PoseKind.Attack:
                // Half a sine wave: 0 at the start, 1 at 0.2 s, back to 0 at 0.4 s. The head pitch
                // thus goes from -10 to 15 and returns to -10, where it stays.
                float lunge = MathF.Sin(MathF.Min(1f, age / 0.4f) * MathF.PI);
                p.HeadLunge = lunge * 0.35f * bp.BodyLength;
                p.HeadPitch = 25f * lunge - 10f;
                p.RootPitch = 8f * lunge;
                p.BackSwing = 15f * lunge;
                p.FrontSwing = -15f * lunge;
                break;
            case PoseKind.Hurt:
                // Runs the other way from ease: full at the first moment, gone after 0.45 s, and
                // it damps the shaking roll too.
                float flinch = MathF.Max(0f, 1f - age / 0.45f);
                p.RootPitch = -14f * flinch;
                p.RootOffset.Z = -0.12f * flinch * bp.BodyLength;
                p.HeadPitch = -20f * flinch;
                p.RootRoll = MathF.Sin(age * 40f) * 4f * flinch;
                break;
            case PoseKind.Roll:
                float spin = MathF.Min(1f, age / 0.6f);
                // Ends on a whole turn, which looks the same as 0, so the next pose can follow
                // without a jump.
                p.RootRoll = spin * 360f;
                p.RootOffset.Y = MathF.Sin(spin * MathF.PI) * 0.3f;
                p.LegFold = MathF.Sin(spin * MathF.PI);
                break;
            case PoseKind.Sleep:
                p.LegFold = ease;
                p.RootOffset.Y = -bp.LegLength * 0.82f * ease;
                p.HeadPitch = 18f * ease;
                p.HeadYaw = 35f * ease;
                p.BodyStretchY = 1f + MathF.Sin(age * 1.6f) * 0.035f;
                break;
            case PoseKind.Urinate:
                p.LiftBackRight = 70f * ease;
                p.RootRoll = -6f * ease;
                break;
            case PoseKind.Death:
                float fall = MathF.Min(1f, age / 0.5f);
                // Squaring makes the fall gather speed: halfway, at 0.25 s, the body has tipped
                // only 22.5 of its 90 degrees.
                fall *= fall;
                p.RootRoll = 90f * fall;
                // Lying on its side: the body's half width is all that stays off the ground.
                p.RootOffset.Y = -(bp.LegLength + bp.BodyHeight * 0.5f - bp.BodyWidth * 0.5f) * fall;
                p.FrontSwing = -20f * fall;
                p.BackSwing = 20f * fall;
                p.HeadPitch = -15f * fall;
                break;
            default:
                p.BodyStretchY = 1f + MathF.Sin(gait * MathF.Tau) * 0.025f;
                // Half the gait rate, so the head needs two cycles to repeat while the tail wags
                // twice in each.
                p.HeadPitch = MathF.Sin(gait * MathF.Tau * 0.5f) * 4f;
                p.TailWag = MathF.Sin(gait * MathF.Tau * 2f) * 6f;
                break;
        }
        return p;
    }
}
