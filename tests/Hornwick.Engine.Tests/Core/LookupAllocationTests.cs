/*
 * Each test sets up a world, hands a piece of per-frame work to Measure and expects 0 bytes.
 * Measure repeats the work unmeasured first, so that lists and look-ups have grown to their
 * working size, and then counts over many runs. Everything the work needs is made outside it,
 * because an allocation in the action itself would count as well. Checks after the measurement
 * show that the work really took place.
 */
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>What components do every frame (finding objects and parts, switching objects on and off, removing copies) allocates nothing.</summary>
public sealed class LookupAllocationTests
{
    [Fact]
    public void Finding_by_name_tag_and_type_and_in_children_allocates_nothing()
    {
        // Made outside the measured action. Clear keeps the list's capacity, so refilling it with
        // the five wolves needs no new room after the warm-up.
        var found = new List<GameObject>();
        var w = TestWorld.Inline(s =>
        {
            var goat = s.CreateObject("Goat");
            goat.Tag = "Player";
            goat.CreateChild("Body").CreateChild("Head").AddComponent<AudioSource>();
            for (int i = 0; i < 5; i++) s.CreateObject("Wolf").Tag = "Enemy";
        });
        var scene = w.Scene;
        var goatObject = scene.Find("Goat")!;

        long bytes = Measure(() =>
        {
            found.Clear();
            _ = scene.Find("Goat");
            // Searches that find nothing are measured too, here and with the unknown tag below.
            _ = scene.Find("nobody");
            _ = scene.FindIncludingInactive("Wolf");
            _ = scene.FindWithTag("Player");
            _ = scene.FindWithTag("no such tag");
            scene.FindAllWithTag("Enemy", found);
            _ = scene.FindComponent<AudioSource>();
            // The source sits two levels down, on Head under Body, so the search has to descend.
            _ = goatObject.GetComponentInChildren<AudioSource>();
        });

        Assert.Equal(5, found.Count);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Switching_an_object_with_children_off_and_on_and_removing_copies_allocates_nothing()
    {
        var copy = new Template("Spark", go => go.CreateChild("Glow"));
        GameObject lamp = null!;
        var w = TestWorld.Inline(s =>
        {
            lamp = s.CreateObject("Lamp");
            lamp.CreateChild("Bulb").CreateChild("Filament");
        });
        var copies = new List<GameObject>();
        // The 10 warm-up and 20 measured runs use up 30 of these; more runs than copies would take
        // next past the end of the list.
        for (int i = 0; i < 120; i++) copies.Add(w.World.Instantiate(copy));
        w.Step();
        int next = 0;

        long bytes = Measure(() =>
        {
            lamp.SetActive(false);
            lamp.SetActive(true);
            w.World.Destroy(copies[next++]);
            w.World.Step(TestWorld.Frame);
        }, warmUp: 10, times: 20);

        Assert.True(lamp.Transform.GetChild(0).GetChild(0).GameObject.ActiveInHierarchy);
        Assert.All(copies.Take(next), c => Assert.True(c.IsDestroyed));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_copy_put_away_and_handed_out_again_every_frame_allocates_nothing_even_when_nothing_reads_the_lists()
    {
        var sparks = new Template("Spark", _ => { }) { Recycles = true };
        var w = TestWorld.Inline(s =>
        {
            for (int i = 0; i < 50; i++) s.CreateObject("Rock");
        });
        var spark = w.World.Instantiate(sparks);
        w.Step();

        long bytes = Measure(() =>
        {
            // One step carries out the destroy, so that the same object can be handed out again,
            // and another runs a frame with it back. The scene's object list is not read in
            // between, so tidying left to a reader would pile up over the 300 rounds.
            w.World.Destroy(spark);
            w.World.Step(TestWorld.Frame);
            spark = w.World.Instantiate(sparks);
            w.World.Step(TestWorld.Frame);
        }, warmUp: 5, times: 300);

        Assert.Equal(0, bytes);
        Assert.Single(w.Scene.Objects, go => go.Name == "Spark(Clone)");
    }

    /// <summary>
    /// The action must bear being called warmUp + times times, 103 by default. The result is the
    /// total over the measured runs, not an average, so a single small allocation in one of them
    /// shows.
    /// </summary>
    private static long Measure(Action action, int warmUp = 3, int times = 100)
    {
        for (int i = 0; i < warmUp; i++) action();
        return AllocationMeter.Undisturbed(() =>
        {
            for (int i = 0; i < times; i++) action();
        });
    }
}
