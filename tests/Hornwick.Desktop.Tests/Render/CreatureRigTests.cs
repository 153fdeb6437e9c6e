/*
 * Checks the list of posed parts that CreatureRig builds for a creature. Pose runs the whole
 * chain: a blueprint for the kind, a pose state solved from it, then Build, which fills an array
 * with parts. Each part's Local matrix places a unit cube centred on the origin, so the tests find
 * positions and heights by transforming points of that cube. They depend on the order of the
 * parts: body, head, then the four legs.
 */
using Hornwick.Desktop.Render;
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Tests.Render;

public sealed class CreatureRigTests
{
    private static readonly Vector3[] Corners =
        [.. from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)];

    /// <summary>
    /// Gait and speed are fixed, so two calls differ only by the arguments given. Build returns how
    /// many parts it wrote, and the slice drops the unused end of the array.
    /// </summary>
    private static RigPart[] Pose(string kind, PoseKind pose, float age = 2f, int variant = 0, RigDetail detail = RigDetail.Near)
    {
        var bp = CreatureBlueprint.For(kind, variant);
        var state = PoseState.Solve(pose, age, gait: 0.25f, speed: 2f, bp);
        var parts = new RigPart[CreatureRig.MaxParts];
        int n = CreatureRig.Build(bp, state, detail, parts);
        return parts[..n];
    }

    /// <summary>
    /// A turned part can have any corner lowest, so all eight are transformed. The extreme start
    /// values let the first corner set both bounds.
    /// </summary>
    private static (float MinY, float MaxY) Extent(RigPart part)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var c in Corners)
        {
            var p = Vector3.Transform(c, part.Local);
            lo = Math.Min(lo, p.Y);
            hi = Math.Max(hi, p.Y);
        }
        return (lo, hi);
    }

    private static Vector3 Center(RigPart p) => Vector3.Transform(Vector3.Zero, p.Local);

    public static TheoryData<string> Kinds => new(CreatureKinds.All);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Standing_creatures_have_their_feet_on_the_ground(string kind)
    {
        var parts = Pose(kind, PoseKind.Idle);
        // M42 is the height of the part's centre and M11 belongs to its turn and scale; testing
        // them first reports a broken matrix more plainly than the range check below.
        Assert.All(parts, p => Assert.False(float.IsNaN(p.Local.M11) || float.IsNaN(p.Local.M42)));
        float lowest = parts.Min(p => Extent(p).MinY);
        Assert.InRange(lowest, -0.06f, 0.06f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Poses_move_the_parts_they_are_about(string kind)
    {
        var idle = Pose(kind, PoseKind.Idle);
        // Parts 0 and 1 are always the body and the head.
        Assert.True(Center(Pose(kind, PoseKind.Eat)[1]).Y < Center(idle[1]).Y - 0.05f, "eating lowers the head");
        Assert.True(Center(Pose(kind, PoseKind.Drink)[1]).Y < Center(idle[1]).Y - 0.05f, "drinking lowers the head");
        // Forward is +Z, and the strike is sampled at age 0.2 instead of the helper's usual 2.
        Assert.True(Center(Pose(kind, PoseKind.Attack, age: 0.2f)[1]).Z > Center(idle[1]).Z + 0.05f, "a strike lunges the head forward");
        Assert.True(Center(Pose(kind, PoseKind.Sleep)[0]).Y < Center(idle[0]).Y - 0.05f, "sleeping lies the body down");
        var dead = Pose(kind, PoseKind.Death);
        Assert.True(Center(dead[0]).Y < Center(idle[0]).Y - 0.05f, "a dead creature has fallen");
        // Fallen on its side: the body's up axis now lies flat.
        Assert.InRange(MathF.Abs(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, dead[0].Local)).Y), 0f, 0.1f);
    }

    [Fact]
    public void A_walking_gait_swings_legs_in_diagonal_pairs()
    {
        var walk = Pose(CreatureKinds.Wolf, PoseKind.Walk);
        // Legs follow body and head: front-left, front-right, back-left, back-right.
        var legs = walk.Skip(2).Take(4).Select(p => Vector3.Transform(new Vector3(0, -0.5f, 0), p.Local)).ToArray();
        // Despite the name, these are the same foot points as above, taken in the idle pose.
        // Subtracting them leaves only the swing of each leg.
        var hips = Pose(CreatureKinds.Wolf, PoseKind.Idle).Skip(2).Take(4).Select(p => Vector3.Transform(new Vector3(0, -0.5f, 0), p.Local)).ToArray();
        float[] dz = [.. legs.Zip(hips, (l, h) => l.Z - h.Z)];
        // Needed before the sign checks: legs that did not move would have sign 0, and two zeros
        // would count as a matching pair.
        Assert.True(MathF.Abs(dz[0]) > 0.05f);
        Assert.Equal(MathF.Sign(dz[0]), MathF.Sign(dz[3]));
        Assert.Equal(MathF.Sign(dz[1]), MathF.Sign(dz[2]));
        Assert.NotEqual(MathF.Sign(dz[0]), MathF.Sign(dz[1]));
    }

    [Fact]
    public void Distance_drops_the_small_parts_then_the_legs()
    {
        // Far keeps body and head, which makes 2; Mid adds the four legs, which makes 6; Near adds
        // the small parts.
        Assert.Equal(2, Pose(CreatureKinds.Deer, PoseKind.Walk, detail: RigDetail.Far).Length);
        Assert.Equal(6, Pose(CreatureKinds.Deer, PoseKind.Walk, detail: RigDetail.Mid).Length);
        Assert.True(Pose(CreatureKinds.Deer, PoseKind.Walk).Length > 8);
    }
}
