using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// A recycling template hands a destroyed copy out again instead of building a new one: it comes back as a fresh copy
/// would (placed, set back, enabled, started again at the next frame, found by name), an old delayed destroy meant for
/// its last life does not end its new one, one under a parent leaves it, and one given a child since its build is taken
/// apart as usual.
/// </summary>
public sealed class RecyclingTests
{
    private sealed class Spark : Component, IRecycled
    {
        public int Power = 1;
        public int Awakes, Enables, Starts, Destroys;
        private int _built;

        protected internal override void Awake()
        {
            Awakes++;
            _built = Power;
        }

        protected internal override void OnEnable() => Enables++;
        protected internal override void Start() => Starts++;
        protected internal override void OnDestroy() => Destroys++;

        public void Renew() => Power = _built;
    }

    private static readonly Template Sparks = new("Spark", go => go.Add<Spark>(s => s.Power = 3)) { Recycles = true };

    [Fact]
    public void A_destroyed_copy_comes_back_as_a_fresh_one_would()
    {
        var w = TestWorld.Inline(_ => { });
        var first = w.World.Instantiate(Sparks, new Vector3(1, 0, 0), Quaternion.Identity);
        var spark = first.GetComponent<Spark>()!;
        w.Step();
        spark.Power = 99;
        first.Transform.LocalScale = new Vector3(2, 2, 2);
        w.World.Destroy(first);
        w.Step();
        Assert.True(first.IsDestroyed);
        Assert.Null(w.Scene.Find("Spark(Clone)"));
        Assert.Equal(0, spark.Destroys); // put away, not taken apart

        var again = w.World.Instantiate(Sparks, new Vector3(5, 0, 2), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 0, 2), again.Transform.Position);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(3, spark.Power);
        Assert.Equal((1, 2, 1), (spark.Awakes, spark.Enables, spark.Starts));
        Assert.Same(again, w.Scene.Find("Spark(Clone)"));
        w.Step();
        Assert.Equal(2, spark.Starts);

        var second = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second); // the only spare is in use
    }

    [Fact]
    public void A_delayed_destroy_of_its_last_life_does_not_end_the_next()
    {
        var w = TestWorld.Inline(_ => { });
        var copy = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity);
        w.World.Destroy(copy, 0.5f);   // its own timer
        w.World.Destroy(copy);         // but it is spent sooner
        w.Step();
        var again = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy, again);
        w.Step(60);
        Assert.False(again.IsDestroyed);
        Assert.Same(again, w.Scene.Find("Spark(Clone)"));
    }

    [Fact]
    public void A_copy_under_a_parent_is_put_away_and_one_given_a_child_after_its_build_is_taken_apart()
    {
        var w = TestWorld.Inline(_ => { });
        var holder = w.Scene.CreateObject("Holder");
        var held = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity, holder.Transform);
        var withChild = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity);
        withChild.CreateChild("Child");
        var (heldSpark, parentSpark) = (held.GetComponent<Spark>()!, withChild.GetComponent<Spark>()!);
        w.Step();
        w.World.Destroy(held);
        w.World.Destroy(withChild);
        w.Step();
        Assert.Equal(0, heldSpark.Destroys);
        Assert.Empty(holder.Transform.Children);
        Assert.Equal(1, parentSpark.Destroys);
        Assert.Same(held, w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity));
        var fresh = w.World.Instantiate(Sparks, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(held, fresh);
        Assert.NotSame(withChild, fresh);
    }
}
