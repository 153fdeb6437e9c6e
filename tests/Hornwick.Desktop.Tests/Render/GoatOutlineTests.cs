using Hornwick.Desktop.Render;
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Tests.Render;

/// <summary>
/// A goat seen from straight behind must not read as a post: its head stands up clear of its back on a
/// neck, ears and horns make the head wider than the neck, the horns rise above the head and part, and
/// the tail in the dark colour marks the back end.
/// </summary>
public sealed class GoatOutlineTests
{
    private static readonly Vector3[] Corners =
        [.. from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)];

    public static TheoryData<int> Coats => [0, 1, 2];

    private static RigPart[] Standing(int variant)
    {
        var bp = CreatureBlueprint.For(CreatureKinds.Goat, variant);
        var parts = new RigPart[CreatureRig.MaxParts];
        int n = CreatureRig.Build(bp, PoseState.Solve(PoseKind.Idle, 2f, 0.25f, 0f, bp), RigDetail.Near, parts);
        return parts[..n];
    }

    private static Vector3[] Points(RigPart p) => [.. Corners.Select(c => Vector3.Transform(c, p.Local))];

    /// <summary>How wide the outline is, seen from behind, at a height above the feet (the parts that reach that height).</summary>
    private static float WidthAt(RigPart[] parts, float height)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var p in parts)
        {
            var pts = Points(p);
            if (pts.Min(q => q.Y) > height || pts.Max(q => q.Y) < height) continue;
            lo = Math.Min(lo, pts.Min(q => q.X));
            hi = Math.Max(hi, pts.Max(q => q.X));
        }
        return hi > lo ? hi - lo : 0;
    }

    [Theory]
    [MemberData(nameof(Coats))]
    public void The_head_stands_up_off_the_back_on_a_narrower_neck(int coat)
    {
        var parts = Standing(coat);
        float backTop = Points(parts[0]).Max(p => p.Y);
        float headBottom = Points(parts[1]).Min(p => p.Y);
        Assert.True(headBottom > backTop + 0.05f, $"the head's underside at {headBottom:0.00} sits on the back at {backTop:0.00}");

        float neck = WidthAt(parts, (backTop + headBottom) / 2);
        float body = WidthAt(parts, backTop - 0.05f);
        Assert.InRange(neck, 0.05f, body * 0.7f);
    }

    [Theory]
    [MemberData(nameof(Coats))]
    public void Ears_make_the_head_wider_than_the_neck_and_the_horns_rise_above_it_and_part(int coat)
    {
        var parts = Standing(coat);
        var head = Points(parts[1]);
        float headTop = head.Max(p => p.Y), headBottom = head.Min(p => p.Y);
        float backTop = Points(parts[0]).Max(p => p.Y);
        float neck = WidthAt(parts, (backTop + headBottom) / 2);
        float widest = Enumerable.Range(1, 9).Max(i => WidthAt(parts, headBottom + (headTop - headBottom) * i / 10f));
        Assert.True(widest > 2f * neck, $"the ears stand out from the head: {widest:0.00} wide at most, the neck {neck:0.00}");

        var tips = parts.Skip(2).SelectMany(Points).Where(p => p.Y > headTop + 0.08f).ToList();
        Assert.NotEmpty(tips);
        float headWidth = head.Max(p => p.X) - head.Min(p => p.X);
        Assert.True(tips.Max(p => p.X) - tips.Min(p => p.X) > headWidth, "the horn tips part wider than the head");
    }

    [Theory]
    [MemberData(nameof(Coats))]
    public void The_tail_at_the_back_end_is_in_the_dark_colour(int coat)
    {
        var parts = Standing(coat);
        float rump = Points(parts[0]).Min(p => p.Z);
        var tail = parts.Where(p => Points(p).Average(q => q.Z) < rump).ToList();
        Assert.NotEmpty(tail);
        Assert.All(tail, p => Assert.True(p.Accent));
    }
}
