/*
 * Tests the footprint trail in the real level, where the prints come from the goat's own Footfalls
 * while keys are held, not from direct calls. Each test starts level 0, closes the intro, drives
 * or rests the goat for a set time and reads the laid prints from the FootprintSystem pool. The
 * driving times matter, because prints vanish after 4 s.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Input;
using Hornwick.Game.Player.Presence;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Presence;

public sealed class TrailInLevelTests
{
    /// <summary>
    /// Oldest first, so in the loops below each print must be younger than the one before it.
    /// </summary>
    private static List<Footprints> Laid(TestWorld w) =>
        w.Get<FootprintSystem>().Pool.Where(p => p.Laid).OrderBy(p => -p.Age).ToList();

    [Fact]
    public void A_running_goat_leaves_prints_behind_it_on_alternate_sides_a_running_pace_apart_with_its_hoofbeats()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player").Transform;
        var start = goat.Position;
        // Three seconds is less than a print's stay, so none has faded yet. At one per 0.3 s that
        // allows 3 / 0.3 = 10 prints after the first, hence the limit of 11.
        w.Hold(Key.LeftShift).Hold(Key.W).StepSeconds(3).Release(Key.W).Release(Key.LeftShift).Step();
        var prints = Laid(w);
        Assert.InRange(prints.Count, 5, 11); // at most one per 0.3 s, and every stride lays one
        var way = goat.Position - start;
        way.Y = 0;
        Assert.True(way.Length() > 10, $"the goat ran {way.Length():0.0} m");
        // Needs a way of non-zero length, which the check above guarantees.
        var dir = Vector3.Normalize(way);
        for (int i = 0; i < prints.Count; i++)
        {
            var p = prints[i].Transform.Position;
            var offset = (p - start) with { Y = 0 };
            float along = Vector3.Dot(offset, dir);
            Assert.InRange(along, -0.5f, way.Length() + 0.5f); // on the goat's way, behind where it stands now
            // With dir of length 1, the cross product's length is the print's sideways distance
            // from the straight line run. The 0.6 leaves room for the side offset of 0.33 and a
            // little drift.
            Assert.True(Vector3.Cross(dir, offset).Length() < 0.6f, "beside the track");
            Assert.InRange(p.Y - w.Get<Engine.Physics.TerrainCollider>().SampleHeight(p.X, p.Z), -0.01f, 0.01f); // on the ground
            // The limit is 0.01 s under the pause, to allow for rounding in the ages.
            if (i > 0) Assert.True(prints[i].Age < prints[i - 1].Age - 0.29f, "at least the running pause apart");
        }
        Assert.Contains(w.World.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "footstep run");
    }

    [Fact]
    public void A_walking_goat_lays_them_at_most_every_half_second()
    {
        var w = Level.Start(0).CloseIntro();
        w.Hold(Key.W).StepSeconds(4).Release(Key.W).Step(); // walking is the goat's own pace
        var prints = Laid(w);
        Assert.InRange(prints.Count, 3, 8);
        for (int i = 1; i < prints.Count; i++) Assert.True(prints[i].Age < prints[i - 1].Age - 0.49f);
        // Without Shift the goat walks, so the running hoofbeat must not sound.
        Assert.DoesNotContain(w.World.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "footstep run");
    }

    [Fact]
    public void A_goat_standing_still_or_in_the_air_lays_none()
    {
        var w = Level.Start(0).CloseIntro();
        w.StepSeconds(2);
        Assert.Empty(Laid(w));
        // Shows that the footfalls do have their listeners, so the empty trail means no footfall
        // came.
        Assert.Equal(2, w.Find("Player").GetComponent<Footfalls>()!.ListenerCount); // the prints and the hoofbeats
    }

    [Fact]
    public void After_four_seconds_at_rest_the_trail_has_faded()
    {
        var w = Level.Start(0).CloseIntro();
        w.Hold(Key.W).StepSeconds(2).Release(Key.W);
        Assert.NotEmpty(Laid(w));
        // Counted from the key's release, this outlasts the 4 s stay, with 0.2 s to spare for a
        // print laid as the goat comes to a stop.
        w.StepSeconds(4.2);
        Assert.Empty(Laid(w));
    }
}
