/*
 * Tests FootprintSystem and its pooled Footprints in a bare scene with three goats and no terrain.
 * Make builds the scene and returns a Trail. A test then calls drawFootprint as a footfall would,
 * steps the world's clock and reads back the prints through Trail.Laid. Results depend on the time
 * between calls, because a footfall that comes within the pause after a print lays nothing, and a
 * print leaves Laid once its stay is over.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Player.Presence;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Presence;

public sealed class FootprintTests
{
    private sealed record Trail(TestWorld World, FootprintSystem System, GameObject[] Goats)
    {
        /// <summary>
        /// Sorted oldest first, since the greatest age has the smallest negated key: ages 0.7, 0.35
        /// and 0 come out in that order. So Laid[0] is the oldest print and Laid[^1] the newest.
        /// The list is built afresh at each read, so it follows the clock.
        /// </summary>
        public List<Footprints> Laid => System.Pool.Where(p => p.Laid).OrderBy(p => -p.Age).ToList();
    }

    private static Trail Make(int selected = 0, float yaw = 0)
    {
        var goats = new GameObject[3];
        FootprintSystem? system = null;
        var w = TestWorld.Inline(scene =>
        {
            for (int i = 0; i < 3; i++)
            {
                goats[i] = scene.CreateObject("Goat" + i);
                // The goats stand at X 0, 10 and 20, far enough apart for a print's X to tell
                // which one laid it.
                goats[i].Transform.Position = new Vector3(10 * i, 2, 5);
                goats[i].Transform.Rotation = GameMath.Euler(0, yaw, 0);
            }
            SelectedGoat.Of(scene.World).count = selected;
            system = scene.CreateObject("Trail").Add<FootprintSystem>(f =>
            {
                f.footprint = new Template("Footprint", p => { p.AddComponent<GroundDecal>(); p.AddComponent<Footprints>(); });
                f.players = [.. goats];
            });
        });
        return new Trail(w, system!, goats);
    }

    [Fact]
    public void The_first_print_lies_on_the_plus_x_side_then_the_sides_alternate_along_the_world_x_axis_whatever_way_the_goat_faces()
    {
        // At a yaw of 90 the goat's own right lies along world Z. An offset taken from the goat's
        // facing would therefore show in Z, which the loop checks is unchanged.
        var t = Make(yaw: 90);
        var goat = t.Goats[0].Transform.Position;
        var sides = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            t.System.drawFootprint(Footfalls.Running);
            sides.Add(t.Laid[^1].Transform.Position.X - goat.X);
            Assert.Equal(goat.Z, t.Laid[^1].Transform.Position.Z, 4);
            Assert.Equal(goat.Y, t.Laid[^1].Transform.Position.Y, 4);
            // Longer than the running pause of 0.3 s. With a shorter step the next call would lay
            // nothing and Laid[^1] would still be the print before.
            t.World.StepSeconds(0.35);
        }
        Assert.Equal([0.33f, -0.33f, 0.33f], sides.Select(s => MathF.Round(s, 3)));
    }

    [Fact]
    public void A_print_faces_back_along_the_goats_way_with_no_pitch_or_roll()
    {
        var t = Make(yaw: 30);
        // Tilted only now, because Make sets yaw alone. The print must keep just the yaw, turned
        // about: 30 + 180 = 210.
        t.Goats[0].Transform.Rotation = GameMath.Euler(15, 30, 10); // a goat tilted on a slope
        t.System.drawFootprint(Footfalls.Walking);
        var e = t.Laid[0].Transform.EulerAngles;
        Assert.Equal(210f, GameMath.Wrap360(e.Y), 1);
        // The difference from 0 is taken as an angle, so a pitch of 359.99 counts as nearly level.
        Assert.Equal(0f, MathF.Abs(GameMath.DeltaAngle(0, e.X)), 2);
        Assert.Equal(0f, MathF.Abs(GameMath.DeltaAngle(0, e.Z)), 2);
    }

    // state, seconds between the footfalls, prints laid
    [Theory]
    [InlineData(Footfalls.Walking, 0.2, 1)]
    [InlineData(Footfalls.Walking, 0.45, 1)]
    [InlineData(Footfalls.Walking, 0.6, 2)]
    [InlineData(Footfalls.Running, 0.2, 1)]
    [InlineData(Footfalls.Running, 0.35, 2)]
    public void After_a_print_the_trail_pauses_half_a_second_walking_and_three_tenths_running(string state, double gap, int prints)
    {
        var t = Make();
        t.System.drawFootprint(state);
        // A gap of 0.45 s is still inside the walking pause, so the second footfall is dropped,
        // while 0.35 s is already past the running one.
        t.World.StepSeconds(gap);
        t.System.drawFootprint(state);
        Assert.Equal(prints, t.Laid.Count);
        if (prints == 2) Assert.True(t.Laid[0].Transform.Position.X > t.Laid[1].Transform.Position.X, "the second print is on the other side");
    }

    [Fact]
    public void Running_footfalls_a_third_of_a_second_apart_each_lay_a_print()
    {
        var t = Make();
        for (int i = 0; i < 8; i++)
        {
            t.System.drawFootprint(Footfalls.Running);
            t.World.StepSeconds(0.35);
        }
        // The eight footfalls span 8 x 0.35 = 2.8 s, less than a print's 4 s stay, so the first is
        // still there to be counted.
        Assert.Equal(8, t.Laid.Count);
    }

    [Fact]
    public void Any_other_state_keeps_the_previous_pause()
    {
        var t = Make();
        t.System.drawFootprint(Footfalls.Running);
        t.World.StepSeconds(0.35);
        t.System.drawFootprint("Trotting");
        // An unknown state still lays a print but leaves the pause as running set it, so 0.35 s is
        // again enough for the third.
        Assert.Equal(FootprintSystem.RunPause, t.System.time);
        t.World.StepSeconds(0.35);
        t.System.drawFootprint("Trotting");
        Assert.Equal(3, t.Laid.Count);
    }

    [Fact]
    public void A_print_lies_four_seconds_fading_over_its_last_second_then_is_gone()
    {
        var t = Make();
        t.System.drawFootprint(Footfalls.Walking);
        var print = t.Laid.Single();
        var decal = print.GetComponent<GroundDecal>()!;
        t.World.StepSeconds(2.5);
        Assert.Equal(1f, decal.Opacity);
        // Now 3.5 s old, halfway through the last second, so opacity should be near 0.5. The next
        // two steps bring the age to 3.95 s and 4.05 s, either side of the end.
        t.World.StepSeconds(1.0);
        Assert.InRange(decal.Opacity, 0.4f, 0.6f);
        t.World.StepSeconds(0.45);
        Assert.True(print.Laid, "still there just before 4 s");
        t.World.StepSeconds(0.1);
        Assert.False(print.Laid);
        Assert.Equal(0f, decal.Opacity); // drawn no more
        // Covers the pool's idle prints as well: a decal that is not laid must not be visible.
        Assert.All(t.World.World.Render.Registry.Decals.GetEnumerator().AsEnumerable(), d => Assert.Equal(0f, d.Opacity));
    }

    [Fact]
    public void A_print_made_outside_a_pool_destroys_itself_after_its_stay()
    {
        GameObject? print = null;
        var w = TestWorld.Inline(scene => print = scene.CreateObject("Loose").Add<Footprints>(f => f.stayForTime = 1f).GameObject);
        // The two steps end at 0.9 s and 1.1 s, either side of the 1 s stay set above.
        w.StepSeconds(0.9);
        Assert.False(print!.IsDestroyed);
        w.StepSeconds(0.2);
        Assert.True(print.IsDestroyed);
    }

    [Fact]
    public void The_selected_goat_leaves_the_prints()
    {
        var t = Make(selected: 2);
        t.System.drawFootprint(Footfalls.Walking);
        Assert.Equal(20f + FootprintSystem.SideOffset, t.Laid.Single().Transform.Position.X, 4);
    }

    [Fact]
    public void A_cleared_trail_lays_nothing_and_stays_cleared()
    {
        var t = Make();
        t.System.allowTrail = false;
        t.System.drawFootprint(Footfalls.Walking);
        // Longer than either pause, so the second footfall can only be held back by allowTrail.
        t.World.StepSeconds(1);
        t.System.drawFootprint(Footfalls.Walking);
        Assert.Empty(t.Laid);
        Assert.False(t.System.allowTrail);
    }

    [Fact]
    public void A_long_trail_reuses_the_pool_without_making_objects_the_oldest_print_first()
    {
        var t = Make();
        // Counted before the first print, so an equal count at the end means that the prints came
        // from objects already made.
        int objects = t.World.Scene.Objects.Count;
        var first = new List<Footprints>();
        for (int i = 0; i < 60; i++)
        {
            t.System.drawFootprint(Footfalls.Running);
            // Keeps the print laid by each of the first Pool.Count calls. If all are distinct, the
            // whole pool was used once before any print was used again.
            if (i < t.System.Pool.Count) first.Add(t.Laid[^1]);
            // Exactly the running pause, so each call lays a print, and with a 4 s stay about 4 /
            // 0.3 = 13.3 are out at once.
            t.World.StepSeconds(0.3);
        }
        Assert.Equal(objects, t.World.Scene.Objects.Count);
        // 4 s of prints at the running pace: the rest have faded and gone back.
        Assert.InRange(t.Laid.Count, 13, 14);
        Assert.Equal(t.System.Pool.Count, first.Distinct().Count());
    }
}

internal static class RenderListExtensions
{
    /// <summary>
    /// A list's enumerator is not itself enumerable, so this wraps it for Assert.All. It reads
    /// lazily: changing the list during the walk makes MoveNext throw.
    /// </summary>
    public static IEnumerable<T> AsEnumerable<T>(this List<T>.Enumerator e)
    {
        while (e.MoveNext()) yield return e.Current;
    }
}
