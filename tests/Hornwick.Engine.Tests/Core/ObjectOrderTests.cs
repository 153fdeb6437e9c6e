/*
 * Creates objects in a known order, makes some leave, return or change name or tag, and compares
 * the scene's list and look-ups with the order worked out by hand. Destroys are followed by a
 * step, because objects leave at the end of the frame. Renaming and retagging need no step before
 * the look-ups are read. Objects are compared themselves, not just their names, since many share a
 * name.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// Objects leaving the scene leave its object list and its name and tag look-ups at once, however many leave in a
/// frame, and the rest keep the order they joined in; an object handed out again by a recycling template, renamed or
/// retagged joins at the end, as a new one would.
/// </summary>
public sealed class ObjectOrderTests
{
    private static readonly Template Sparks = new("Spark", _ => { }) { Recycles = true };

    // how many are made, which ones go (every n-th)
    [Theory]
    [InlineData(10, 2)]
    [InlineData(400, 3)]
    [InlineData(400, 1)]
    public void The_rest_keep_their_order_in_the_list_and_the_look_ups_after_many_leave(int made, int every)
    {
        var w = TestWorld.Inline(_ => { });
        // Whatever the scene already holds stands ahead of the new objects and is skipped in the
        // comparison below.
        int before = w.Scene.Objects.Count;
        var objects = new List<GameObject>();
        for (int i = 0; i < made; i++)
        {
            var go = w.Scene.CreateObject(i % 2 == 0 ? "Even" : "Odd");
            go.Tag = "Counted";
            objects.Add(go);
        }
        // With 10 made and every second one going, 0, 2, 4, 6 and 8 leave, which is every "Even"
        // object so far. That name is then found only on the late ones, 10 and 12.
        for (int i = 0; i < made; i += every) w.World.Destroy(objects[i]);
        w.Step();
        for (int i = made; i < made + 3; i++) objects.Add(w.Scene.CreateObject(i % 2 == 0 ? "Even" : "Odd"));
        for (int i = made; i < made + 3; i++) objects[i].Tag = "Counted";

        // For 10 and 2 this gives 1, 3, 5, 7, 9, 10, 11, 12. When every object goes, only the
        // three late ones remain.
        var kept = Enumerable.Range(0, made + 3).Where(i => i >= made || i % every != 0).Select(i => objects[i]).ToList();
        Assert.Equal(kept, w.Scene.Objects.Skip(before));
        Assert.Equal(kept, w.Scene.FindAllWithTag("Counted"));
        var evens = new List<GameObject>();
        w.Scene.FindAllNamed("Even", evens);
        Assert.Equal(kept.Where(go => go.Name == "Even"), evens);
        Assert.Same(kept.First(go => go.Name == "Odd"), w.Scene.Find("Odd"));
    }

    [Fact]
    public void An_object_that_leaves_and_comes_back_in_one_frame_is_listed_once_at_the_end()
    {
        var w = TestWorld.Inline(s => s.CreateObject("First"));
        var spark = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity);
        // Joins behind the spark in its first life, so a spark that took its old place again would
        // be listed ahead of it.
        var after = w.Scene.CreateObject("After");
        w.Step();
        w.World.Destroy(spark);
        w.Step();
        var again = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity);
        Assert.Same(spark, again);

        var names = w.Scene.Objects.Select(go => go.Name).ToList();
        Assert.Equal(1, names.Count(n => n == "Spark(Clone)"));
        Assert.True(names.IndexOf("Spark(Clone)") > names.IndexOf("After"));
        Assert.Same(spark, w.Scene.Find("Spark(Clone)"));
        // A second departure shows that no entry from either life stays behind.
        w.World.Destroy(again);
        w.Step();
        Assert.DoesNotContain(w.Scene.Objects, go => go.Name == "Spark(Clone)");
        Assert.Null(w.Scene.Find("Spark(Clone)"));
    }

    [Fact]
    public void A_renamed_or_retagged_object_is_found_by_its_new_name_and_tag_after_the_others()
    {
        var w = TestWorld.Inline(_ => { });
        var a = w.Scene.CreateObject("Wolf");
        var b = w.Scene.CreateObject("Wolf");
        var c = w.Scene.CreateObject("Deer");
        // The assignment runs from right to left, so b gets the tag before a. That order is never
        // seen, because a gives the tag up before the look-up is read.
        a.Tag = b.Tag = "Enemy";
        c.Tag = "Prey";
        w.Step();
        c.Name = "Wolf";
        c.Tag = "Enemy";
        // c has just given up "Prey", so a is the only one left to be found by it.
        a.Tag = "Prey";

        var wolves = new List<GameObject>();
        w.Scene.FindAllNamed("Wolf", wolves);
        Assert.Equal([a, b, c], wolves);
        // a has left this tag and c has joined behind b.
        Assert.Equal([b, c], w.Scene.FindAllWithTag("Enemy"));
        Assert.Same(a, w.Scene.FindWithTag("Prey"));
        Assert.Null(w.Scene.Find("Deer"));
        Assert.Equal([a, b, c], w.Scene.Objects.Where(go => go.Name == "Wolf"));
    }
}
