/*
 * Turns a creature's proportions and its solved pose into a flat list of box and wedge matrices.
 * Build works down a chain of spaces: root motion carries the body, the body carries legs, tail
 * and head pivot, and the head carries snout, neck, ears and head dress. Each helper appends at
 * index n of the caller's span and returns the new n, so the count must be threaded through every
 * call. CreatureDrawer passes one reused array, multiplies each Local by the creature's world
 * matrix and sorts the result into its box or wedge batch.
 */
using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>One box or wedge of a posed creature, in creature space (feet on the origin, facing +Z).</summary>
internal struct RigPart
{
    /// <summary>
    /// Maps the part's unit mesh into creature space; the creature's own scale, rotation and
    /// position are multiplied in afterwards by the drawer.
    /// </summary>
    public Matrix4x4 Local;
    public bool Wedge;
    /// <summary>
    /// Picks the creature's accent colour instead of its body colour.
    /// </summary>
    public bool Accent;
}

/// <summary>How much of a creature is drawn: all parts, body with head and legs, or body and head.</summary>
internal enum RigDetail { Near, Mid, Far }

/// <summary>Builds a creature's parts for a pose. Up to <see cref="MaxParts"/> parts; far away only body and head.</summary>
internal static class CreatureRig
{
    /// <summary>
    /// The fullest case is 16: body, head, four legs, snout, beard, neck and tail make 10, two ears
    /// 12, and antlers add 4. Raise this when new parts could pass 20, because writing beyond the
    /// span throws.
    /// </summary>
    public const int MaxParts = 20;

    /// <summary>
    /// Angles are in degrees. Matrices here apply left to right, so the leftmost factor acts on the
    /// part first.
    /// </summary>
    private static Matrix4x4 Rot(float pitch, float yaw, float roll) => Matrix4x4.CreateFromQuaternion(GameMath.Euler(pitch, yaw, roll));

    private static Matrix4x4 Box(Vector3 size, Vector3 center) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center);

    /// <summary>
    /// Returns how many entries were written. Later entries still hold the previous creature's
    /// parts when the span is reused, so read only that many.
    /// </summary>
    public static int Build(CreatureBlueprint bp, in PoseState pose, RigDetail detail, Span<RigPart> parts)
    {
        int n = 0;
        float legFront = bp.LegLength * bp.FrontLegFactor, legBack = bp.LegLength;
        // Half the body height above the mean leg length. With hyena legs of 0.625 front and 0.5
        // back and a body 0.45 high, this is 0.5625 + 0.225 = 0.7875.
        float centerY = (legFront + legBack) * 0.5f + bp.BodyHeight * 0.5f;
        // Longer front legs give a negative pitch, which raises the chest: the hyena's 0.125
        // difference over a length of 1.2 gives about -6 degrees.
        float tilt = -MathF.Atan2(legFront - legBack, bp.BodyLength) * GameMath.Rad2Deg;
        var center = new Vector3(0, centerY, 0);

        // Whole-body motion turns about the body's centre.
        var root = Matrix4x4.CreateTranslation(-center) * Rot(pose.RootPitch, 0, pose.RootRoll)
                   * Matrix4x4.CreateTranslation(center + pose.RootOffset);
        var body = Rot(tilt, 0, 0) * Matrix4x4.CreateTranslation(center) * root;

        // The stretch scales only this box; head, legs and tail stay attached at the unstretched
        // height.
        parts[n++] = new RigPart { Local = Box(new(bp.BodyWidth, bp.BodyHeight * pose.BodyStretchY, bp.BodyLength), Vector3.Zero) * body };

        // The head's pivot is the top front edge of the body, so pitch and yaw swing everything in
        // head space about that point.
        var neck = new Vector3(0, bp.BodyHeight * 0.5f, bp.BodyLength * 0.5f);
        var head = Rot(pose.HeadPitch, pose.HeadYaw, 0) * Matrix4x4.CreateTranslation(neck + new Vector3(0, 0, pose.HeadLunge)) * body;
        var headCenter = new Vector3(0, bp.HeadRise, bp.HeadAhead + bp.Head.Z * 0.5f);
        parts[n++] = new RigPart { Local = Box(bp.Head, headCenter) * head };
        if (detail == RigDetail.Far) return n;

        float t = bp.LegThickness;
        // Hips are inset so the legs' outer faces stay just inside the flanks: hx plus half a
        // thickness is 0.1 t short of the body's side.
        float hx = bp.BodyWidth * 0.5f - t * 0.6f, hz = bp.BodyLength * 0.5f - t * 0.9f;
        float hy = -bp.BodyHeight * 0.5f;
        // Left and right legs of a pair get opposite swings. Only the back right leg takes a
        // sideways lift.
        n = AddLeg(parts, n, new(-hx, hy, hz), tilt, centerY, t, pose.FrontSwing, 0, pose.LegFold, body, front: true);
        n = AddLeg(parts, n, new(hx, hy, hz), tilt, centerY, t, -pose.FrontSwing, 0, pose.LegFold, body, front: true);
        n = AddLeg(parts, n, new(-hx, hy, -hz), tilt, centerY, t, pose.BackSwing, 0, pose.LegFold, body, front: false);
        n = AddLeg(parts, n, new(hx, hy, -hz), tilt, centerY, t, -pose.BackSwing, pose.LiftBackRight, pose.LegFold, body, front: false);

        if (detail == RigDetail.Mid) return n;

        // Using 0.45 rather than half the snout's depth sinks its back slightly into the head,
        // leaving no gap.
        var snoutCenter = headCenter + new Vector3(0, -bp.Head.Y * 0.18f, bp.Head.Z * 0.5f + bp.Snout.Z * 0.45f);
        parts[n++] = new RigPart { Local = Box(bp.Snout, snoutCenter) * head, Accent = true };
        n = AddDress(bp, headCenter, head, parts, n);
        if (bp.Beard)
            parts[n++] = new RigPart { Local = Box(new(0.06f, 0.14f, 0.06f), snoutCenter + new Vector3(0, -bp.Snout.Y * 0.8f, -bp.Snout.Z * 0.2f)) * head, Accent = true };

        if (bp.Neck > 0) parts[n++] = new RigPart { Local = Neck(bp, headCenter) * head };
        n = AddEars(bp, headCenter, head, parts, n);

        var tailRoot = new Vector3(0, bp.BodyHeight * 0.5f - bp.Tail.Y * 0.6f, -bp.BodyLength * 0.5f);
        // A positive droop becomes a negative pitch, which lowers the tail because its box extends
        // towards -Z.
        var tail = Rot(pose.TailLift - bp.TailDroop, pose.TailWag, 0);
        parts[n++] = new RigPart { Local = Box(bp.Tail, new Vector3(0, 0, -bp.Tail.Z * 0.5f)) * tail * Matrix4x4.CreateTranslation(tailRoot) * body, Accent = bp.AccentTail };
        return n;
    }

    // From inside the shoulders up to the back of the head, in head space so it bends with the head.
    private static Matrix4x4 Neck(CreatureBlueprint bp, Vector3 headCenter)
    {
        var from = new Vector3(0, -bp.BodyHeight * 0.3f, -bp.Neck * 0.6f);
        var to = headCenter + new Vector3(0, -bp.Head.Y * 0.15f, -bp.Head.Z * 0.25f);
        var along = to - from;
        // The box's length lies along Z, so it is pitched onto the line between both ends. For the
        // plain goat that line rises 0.313 over 0.325, about -44 degrees.
        float pitch = -MathF.Atan2(along.Y, along.Z) * GameMath.Rad2Deg;
        return Box(new(bp.Neck, bp.Neck * 1.1f, along.Length()), Vector3.Zero) * Rot(pitch, 0, 0) * Matrix4x4.CreateTranslation((from + to) * 0.5f);
    }

    // Flat ears standing out from the sides of the head, tips a little down.
    private static int AddEars(CreatureBlueprint bp, Vector3 headCenter, in Matrix4x4 head, Span<RigPart> parts, int n)
    {
        if (bp.SideEars <= 0) return n;
        for (int side = -1; side <= 1; side += 2)
        {
            var root = headCenter + new Vector3(side * bp.Head.X * 0.45f, bp.Head.Y * 0.22f, -bp.Head.Z * 0.2f);
            var m = Box(new(bp.SideEars, 0.045f, 0.09f), new Vector3(side * bp.SideEars * 0.5f, 0, 0)) * Rot(0, side * -15f, side * -22f) * Matrix4x4.CreateTranslation(root);
            parts[n++] = new RigPart { Local = m * head };
        }
        return n;
    }

    private static int AddLeg(Span<RigPart> parts, int n, Vector3 hipOnBody, float tilt, float centerY, float thickness,
        float swing, float liftSideways, float fold, in Matrix4x4 body, bool front)
    {
        // The leg reaches from the hip (on the body's underside) down to the ground when standing.
        var standing = Vector3.Transform(hipOnBody, Rot(tilt, 0, 0));
        // Hip height above the ground after the tilt, so front and back legs both reach it. The
        // minimum keeps the box from collapsing or inverting.
        float length = MathF.Max(0.02f, standing.Y + centerY);
        // A full fold leaves 45% of the length: a 0.5 leg shrinks to 0.225 while front legs turn
        // forward and back legs backward.
        float len = length * (1f - 0.55f * fold);
        float foldAngle = (front ? -80f : 80f) * fold;
        float side = hipOnBody.X < 0 ? -liftSideways : liftSideways;
        // The box is shifted down so it turns about its top end, the hip. Subtracting tilt cancels
        // the body's own, leaving an idle leg vertical.
        var m = Box(new(thickness, len, thickness), new Vector3(0, -len * 0.5f, 0))
                * Rot(swing + foldAngle - tilt, 0, side)
                * Matrix4x4.CreateTranslation(hipOnBody)
                * body;
        parts[n++] = new RigPart { Local = m };
        return n;
    }

    /// <summary>
    /// Adds a mirrored pair, or two pieces a side for antlers, and nothing when there is no dress.
    /// </summary>
    private static int AddDress(CreatureBlueprint bp, Vector3 headCenter, in Matrix4x4 head, Span<RigPart> parts, int n)
    {
        float s = bp.DressSize;
        var top = headCenter + new Vector3(0, bp.Head.Y * 0.5f, -bp.Head.Z * 0.15f);
        for (int side = -1; side <= 1; side += 2)
        {
            var at = top + new Vector3(side * bp.Head.X * 0.3f, 0, 0);
            Matrix4x4 m;
            bool accent = true;
            switch (bp.Dress)
            {
                case HeadDress.Horns:
                    m = Box(new(0.06f, 0.07f, 0.26f * s), new Vector3(0, 0.02f, -0.13f * s)) * Rot(bp.HornRise, side * -bp.HornSplay, 0) * Matrix4x4.CreateTranslation(at);
                    break;
                case HeadDress.Antlers:
                    m = Box(new(0.05f, 0.4f * s, 0.05f), new Vector3(0, 0.2f * s, 0)) * Rot(-15f, 0, side * -25f) * Matrix4x4.CreateTranslation(at);
                    parts[n++] = new RigPart { Local = Box(new(0.04f, 0.04f, 0.22f * s), new Vector3(0, 0.28f * s, 0.06f)) * Rot(-15f, 0, side * -25f) * Matrix4x4.CreateTranslation(at) * head, Accent = true };
                    break;
                case HeadDress.Pointed:
                    m = Box(new(0.08f * s, 0.14f * s, 0.05f), new Vector3(0, 0.06f * s, 0)) * Rot(0, 0, side * -12f) * Matrix4x4.CreateTranslation(at);
                    accent = false;
                    break;
                case HeadDress.Round:
                    m = Box(new(0.09f * s, 0.08f * s, 0.05f), new Vector3(side * 0.02f, 0.03f * s, 0)) * Matrix4x4.CreateTranslation(at);
                    accent = false;
                    break;
                case HeadDress.LongEars:
                    m = Box(new(0.06f, 0.26f * s, 0.04f), new Vector3(0, 0.13f * s, 0)) * Rot(-12f, 0, side * -8f) * Matrix4x4.CreateTranslation(at);
                    accent = false;
                    break;
                case HeadDress.Tusks:
                    // Tusks are placed from the snout rather than the crown, and add their own
                    // wedge before skipping the shared append below.
                    var snoutFront = headCenter + new Vector3(side * bp.Snout.X * 0.5f, -bp.Head.Y * 0.3f, bp.Head.Z * 0.5f + bp.Snout.Z * 0.6f);
                    m = Box(new(0.03f, 0.1f, 0.03f), new Vector3(0, 0.04f, 0)) * Rot(-20f, 0, 0) * Matrix4x4.CreateTranslation(snoutFront);
                    parts[n++] = new RigPart { Local = m * head, Accent = false, Wedge = true };
                    continue;
                default:
                    return n;
            }
            parts[n++] = new RigPart { Local = m * head, Accent = accent, Wedge = bp.Dress is HeadDress.Pointed };
        }
        return n;
    }
}
