using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// Components leaving the scene (objects destroyed, components destroyed, objects carried into the next scene)
/// leave the type look-ups at once and never change the order in which the rest are found, however many leave.
/// </summary>
public sealed class ComponentIndexTests
{
    private sealed class Tally : Component
    {
        public int Number;
    }

    // how many are made, which ones go (every n-th), whole objects or only their components
    [Theory]
    [InlineData(10, 2, true)]
    [InlineData(300, 2, true)]
    [InlineData(300, 3, false)]
    [InlineData(300, 1, true)]
    public void The_rest_are_found_in_the_order_they_came_after_many_leave(int made, int every, bool wholeObjects)
    {
        var w = TestWorld.Inline(_ => { });
        var tallies = new List<Tally>();
        for (int i = 0; i < made; i++)
        {
            var t = w.Scene.CreateObject("T" + i).AddComponent<Tally>();
            t.Number = i;
            tallies.Add(t);
        }
        foreach (var t in tallies.Where(t => t.Number % every == 0))
        {
            if (wholeObjects) w.World.Destroy(t.GameObject);
            else w.World.Destroy(t);
        }
        w.Step();
        for (int i = made; i < made + 5; i++) w.Scene.CreateObject("T" + i).AddComponent<Tally>().Number = i;

        var found = new List<Tally>();
        w.Scene.FindComponents(found);
        var expected = Enumerable.Range(0, made).Where(i => i % every != 0).Concat(Enumerable.Range(made, 5)).ToList();
        Assert.Equal(expected, found.Select(t => t.Number));
        Assert.Equal(expected[0], w.Scene.FindComponent<Tally>()!.Number);
    }

    [Fact]
    public void A_component_carried_into_the_next_scene_is_found_there_and_can_leave_it()
    {
        var scenes = new SceneRegistry();
        scenes.Register("A", s => s.CreateObject("Keeper").AddComponent<Tally>().Number = 1);
        scenes.Register("B", s => s.CreateObject("Local").AddComponent<Tally>().Number = 2);
        var w = TestWorld.FromScene(scenes, "A");
        var keeper = w.Scene.FindComponent<Tally>()!;
        w.World.MarkPersistent(keeper.GameObject);
        w.World.LoadScene("B");
        w.Step();

        var found = new List<Tally>();
        w.Scene.FindComponents(found);
        Assert.Equal([1, 2], found.Select(t => t.Number).Order());
        w.World.Destroy(keeper);
        w.Step();
        found.Clear();
        w.Scene.FindComponents(found);
        Assert.Equal([2], found.Select(t => t.Number));
    }
}
