using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// Spares of a recycling template made with the scene are out of it until handed out, never woken, and wake when
/// handed out as a fresh copy does; a handle to an object sees a copy handed out again as gone, not as the one held.
/// </summary>
public sealed class PreparedSparesTests
{
    private sealed class Probe : Component, IRecycled
    {
        public int Speed = 1;
        public readonly List<string> Calls = [];
        public int Renews;

        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");

        public void Renew() => Renews++;
    }

    private static Template Kind() => new("Kind", go =>
    {
        go.Add<Probe>(p => p.Speed = 5);
        go.CreateChild("Part").AddComponent<Probe>();
    }) { Recycles = true };

    [Fact]
    public void A_spare_made_with_the_scene_stays_out_of_it_and_wakes_when_handed_out_as_a_fresh_copy_does()
    {
        var kind = Kind();
        var w = TestWorld.Inline(scene => scene.Prepare(kind, 2));
        Assert.DoesNotContain(w.Scene.Objects, o => o.Name.StartsWith("Kind", StringComparison.Ordinal));
        Assert.Null(w.Scene.FindIncludingInactive("Part"));

        var copy = w.World.Instantiate(kind, new Vector3(1, 2, 3), Quaternion.Identity);
        var fresh = w.World.Instantiate(kind, Vector3.Zero, Quaternion.Identity);
        var third = w.World.Instantiate(kind, Vector3.Zero, Quaternion.Identity);
        w.Step();

        var probe = copy.GetComponent<Probe>()!;
        Assert.Equal(new[] { "awake", "enable", "start" }, probe.Calls);
        Assert.Equal(new[] { "awake", "enable", "start" }, copy.Transform.Find("Part")!.GameObject.GetComponent<Probe>()!.Calls);
        Assert.Equal(0, probe.Renews); // as built: nothing to set back
        Assert.Equal(5, probe.Speed);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal("Kind(Clone)", copy.Name);
        Assert.True(copy.ActiveInHierarchy);
        // Two made ahead, so only the third is built now.
        Assert.Equal(3, new[] { copy, fresh, third }.Distinct().Count());
        Assert.Equal(third.Id, w.World.ObjectsMade - 1); // the third and its part were the last objects made
    }

    [Fact]
    public void Spares_are_made_only_while_the_scene_is_built_and_only_of_a_recycling_template()
    {
        var w = TestWorld.Inline(_ => { });
        Assert.Throws<InvalidOperationException>(() => w.Scene.Prepare(Kind()));
        var plain = new Template("Plain", _ => { });
        Assert.Throws<ArgumentException>(() => TestWorld.Inline(scene => scene.Prepare(plain)));
    }

    [Fact]
    public void A_handle_sees_an_object_handed_out_again_as_gone_and_the_new_life_as_another()
    {
        var kind = Kind();
        var w = TestWorld.Inline(_ => { });
        var go = w.World.Instantiate(kind, Vector3.Zero, Quaternion.Identity);
        w.Step();
        var held = new ObjectLife(go);
        Assert.True(held.Alive);
        Assert.Same(go, held.Live);

        w.World.Destroy(go);
        w.Step();
        Assert.False(held.Alive);
        var again = w.World.Instantiate(kind, Vector3.Zero, Quaternion.Identity);
        w.Step();

        Assert.Same(go, again);
        Assert.False(again.IsDestroyed);
        Assert.False(held.Alive);
        Assert.Null(held.Live);
        Assert.False(held.Is(again));
        Assert.Same(go, held.Held);
        var now = new ObjectLife(again);
        Assert.True(now.Alive);
        Assert.NotEqual(held, now);
        Assert.Equal(now, new ObjectLife(again));
    }
}
