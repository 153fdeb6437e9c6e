/*
 * Each test instantiates the recycling template Cloud, destroys the copy, steps the world so that
 * the destroy is carried out, and instantiates the template again to see what comes back. Parts
 * picks the objects of a copy by name and Drifts gathers its components, so references taken in
 * the first life can be checked in the second. Drift counts its callbacks, which tells a copy that
 * was put away (no OnDestroy) from one that was taken apart (one OnDestroy). Cloud is shared
 * between the tests, while each test makes its own world.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// A recycling template whose copies have parts (a ring of bubbles over a poisoned goat) hands the whole copy out
/// again: every part comes back posed and switched as built, set back, woken again and found by name, a destroy
/// meant for a part's last life does not reach its next, and a copy whose parts were changed is taken apart.
/// </summary>
public sealed class HierarchyRecyclingTests
{
    private sealed class Drift : Component, IRecycled
    {
        /// <summary>
        /// The 1 gives way to the speed set in the template's Add callback, 2 to 5, and Renew
        /// brings that speed back.
        /// </summary>
        public float Speed = 1;
        /// <summary>
        /// These count over all lives, since Renew leaves them alone: after one reuse Enables and
        /// Starts stand at 2.
        /// </summary>
        public int Enables, Starts, Destroys;
        private float _built;

        /// <summary>
        /// Takes the speed as built, so the Add callback must have run before it; otherwise _built
        /// would be 1 for every part.
        /// </summary>
        protected internal override void Awake() => _built = Speed;
        protected internal override void OnEnable() => Enables++;
        protected internal override void Start() => Starts++;
        protected internal override void OnDestroy() => Destroys++;

        /// <summary>
        /// Sets back Speed alone. Pose and switches are not touched here, so the checks on those
        /// test what the engine restores by itself.
        /// </summary>
        public void Renew() => Speed = _built;
    }

    /// <summary>
    /// The ring's place is relative to the root and a bubble's to the ring: Bubble0 sits at (0.35,
    /// 0.1, 0) and Bubble1, at twice that, at (0.7, 0.2, 0).
    /// </summary>
    private static readonly Vector3 RingAt = new(0, 1.6f, 0), BubbleAt = new(0.35f, 0.1f, 0);

    private static readonly Template Cloud = new("Cloud", go =>
    {
        go.Add<Drift>(d => d.Speed = 2);
        var ring = go.CreateChild("Ring");
        ring.Transform.LocalPosition = RingAt;
        ring.Add<Drift>(d => d.Speed = 3);
        for (int i = 0; i < 2; i++)
        {
            var bubble = ring.CreateChild("Bubble" + i);
            bubble.Transform.LocalPosition = BubbleAt * (i + 1);
            // The callback captures the loop variable, so it must run inside Add: run after the
            // loop, both bubbles would read i as 2 and get speed 6 instead of 4 and 5.
            bubble.Add<Drift>(d => d.Speed = 4 + i);
        }
        var hidden = go.CreateChild("Hidden");
        // One part is built switched off, so a reset that merely switched every part on would be
        // caught.
        hidden.SetActive(false);
    }) { Recycles = true };

    /// <summary>
    /// Call this while the copy still has its built names and parents; a missing part throws here.
    /// Hidden must be found although it is inactive.
    /// </summary>
    private static (GameObject Root, GameObject Ring, GameObject Bubble0, GameObject Bubble1, GameObject Hidden) Parts(GameObject root)
    {
        var ring = root.Transform.Find("Ring")!;
        return (root, ring.GameObject, ring.Find("Bubble0")!.GameObject, ring.Find("Bubble1")!.GameObject, root.Transform.Find("Hidden")!.GameObject);
    }

    [Fact]
    public void A_copy_with_parts_comes_back_whole_as_a_fresh_one_would()
    {
        var w = TestWorld.Inline(_ => { });
        var goat = w.Scene.CreateObject("Goat");
        var (root, ring, bubble0, bubble1, hidden) = Parts(w.World.Instantiate(Cloud, Vector3.Zero, Quaternion.Identity, goat.Transform));
        // Lets every Drift start once in the first life; the count of 2 at the end relies on it.
        w.Step();
        // Play moves, turns, scales, switches and changes the parts.
        ring.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        bubble0.Transform.LocalPosition += new Vector3(0, 0.4f, 0);
        bubble1.Transform.LocalScale = new Vector3(3, 3, 3);
        bubble1.SetActive(false);
        hidden.SetActive(true);
        foreach (var d in Drifts(root)) d.Speed = -1;
        w.World.Destroy(root);
        w.Step();

        Assert.All([root, ring, bubble0, bubble1, hidden], go => Assert.True(go.IsDestroyed, go.Name));
        Assert.Empty(goat.Transform.Children);
        Assert.Null(w.Scene.Find("Ring"));
        Assert.All(Drifts(root), d => Assert.Equal(0, d.Destroys)); // put away, not taken apart

        var other = w.Scene.CreateObject("OtherGoat");
        other.Transform.Position = new Vector3(10, 0, 0);
        var again = w.World.Instantiate(Cloud, new Vector3(10, 0, 0), Quaternion.Identity, other.Transform);

        Assert.Same(root, again);
        Assert.Same(other.Transform, again.Transform.Parent);
        // The root stands at (10, 0, 0) and the ring 1.6 above it. A world pose left over from the
        // first life, under the goat at the origin, would give x = 0.
        Assert.Equal(new Vector3(10, 1.6f, 0), ring.Transform.Position);
        Assert.Equal(Quaternion.Identity, ring.Transform.LocalRotation);
        Assert.Equal(BubbleAt, bubble0.Transform.LocalPosition);
        Assert.Equal(Vector3.One, bubble1.Transform.LocalScale);
        Assert.Equal((true, true, true, false), (ring.ActiveInHierarchy, bubble0.ActiveInHierarchy, bubble1.ActiveInHierarchy, hidden.ActiveSelf));
        Assert.All([root, ring, bubble0, bubble1, hidden], go => Assert.False(go.IsDestroyed, go.Name));
        // The order is parent before child: root, ring, Bubble0, Bubble1. Hidden carries no Drift.
        Assert.Equal([2f, 3f, 4f, 5f], Drifts(root).Select(d => d.Speed));
        Assert.All(Drifts(root), d => Assert.Equal(2, d.Enables));
        Assert.Same(ring, w.Scene.Find("Ring"));
        w.Step();
        // Start comes with the frame after the copy is handed out, so its second run shows only
        // after this step, unlike OnEnable above.
        Assert.All(Drifts(root), d => Assert.Equal(2, d.Starts));
    }

    [Fact]
    public void A_delayed_destroy_of_a_parts_last_life_does_not_end_it_in_the_next()
    {
        var w = TestWorld.Inline(_ => { });
        var (root, _, bubble0, _, _) = Parts(w.World.Instantiate(Cloud, Vector3.Zero, Quaternion.Identity));
        // The timer on the part is still running when the whole copy is put away by the next call.
        w.World.Destroy(bubble0, 0.5f);
        w.World.Destroy(root);
        w.Step();
        Assert.Same(root, w.World.Instantiate(Cloud, Vector3.Zero, Quaternion.Identity));

        // Has to outlast the 0.5 s delay, or the part would survive only because its timer had not
        // yet run out.
        w.Step(60);

        Assert.False(bubble0.IsDestroyed);
        Assert.Same(bubble0, w.Scene.Find("Bubble0"));
    }

    /// <summary>
    /// Every case alters which parts the copy has or whom they hang from, unlike the moves and
    /// switches in the first test, which a copy survives. The text only labels the case and its
    /// failure message.
    /// </summary>
    public static TheoryData<string, Action<TestWorld, GameObject>> Changes() => new()
    {
        { "a child added", (_, root) => root.Transform.Find("Ring")!.GameObject.CreateChild("Extra") },
        { "a part destroyed alone", (w, root) => w.World.DestroyImmediate(root.Transform.Find("Ring")!.Find("Bubble1")!.GameObject) },
        { "a part moved to another parent", (_, root) => root.Transform.Find("Ring")!.Find("Bubble0")!.SetParent(root.Transform) },
        { "a part carried off", (w, root) => root.Transform.Find("Hidden")!.SetParent(w.Scene.CreateObject("Thief").Transform) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_copy_whose_parts_were_changed_is_taken_apart(string change, Action<TestWorld, GameObject> apply)
    {
        var w = TestWorld.Inline(_ => { });
        var root = w.World.Instantiate(Cloud, Vector3.Zero, Quaternion.Identity);
        w.Step();
        // Fetched before the change. The ring stays under the root in all four cases, so its
        // OnDestroy count shows what became of the copy.
        var ring = root.Transform.Find("Ring")!.GameObject.GetComponent<Drift>()!;
        apply(w, root);
        w.World.Destroy(root);
        w.Step();

        Assert.True(ring.Destroys == 1, $"{change}: the ring was not taken apart");
        Assert.NotSame(root, w.World.Instantiate(Cloud, Vector3.Zero, Quaternion.Identity));
        Assert.DoesNotContain(w.Scene.Objects, o => o.IsDestroyed); // what was taken apart is gone from the scene
    }

    [Fact]
    public void Handing_a_copy_with_parts_out_again_and_putting_it_away_allocates_nothing()
    {
        var w = TestWorld.Inline(_ => { });
        var goat = w.Scene.CreateObject("Goat");
        // Warm: the scene's look-ups have grown to the room their gaps are closed in.
        for (int i = 0; i < 40; i++)
        {
            // The step must follow each destroy, so that the copy is back before the next pass
            // asks for one.
            w.World.Destroy(w.World.Instantiate(Cloud, Vector3.Zero, Quaternion.Identity, goat.Transform));
            w.Step();
        }

        long? bytes = AllocationMeter.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                w.World.Destroy(w.World.Instantiate(Cloud, Vector3.Zero, Quaternion.Identity, goat.Transform));
                w.Step();
            }
        });

        Assert.True(bytes is null or 0, $"{bytes} B");
    }

    /// <summary>
    /// Inactive parts are included because Bubble1 is switched off before its speed is spoiled;
    /// skipped, it would keep 5 and the check on its reset would prove nothing.
    /// </summary>
    private static List<Drift> Drifts(GameObject root)
    {
        var all = new List<Drift>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }
}
