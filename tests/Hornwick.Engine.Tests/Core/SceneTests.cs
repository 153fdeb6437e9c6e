/*
 * Covers templates, scene loading, object lookup, per-world session state and the seeded random
 * generator. Marker stands in as a component that remembers what it saw in Awake. Most tests build
 * a small scene through TestWorld, change it, and look objects up again by name, tag or type.
 * Scene loads and destroys are applied during a step, so tests call Step between such a request
 * and the check of its result, while renaming, retagging and deactivating show up in lookups at
 * once.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

public sealed class SceneTests
{
    private sealed class Marker : Component
    {
        public int Value;
        /// <summary>
        /// Starts at -1 so that a missing Awake can be told apart from an Awake that saw the
        /// default Value of 0.
        /// </summary>
        public int ValueSeenAtAwake = -1;
        protected internal override void Awake() => ValueSeenAtAwake = Value;
    }

    [Fact]
    public void Template_copies_are_named_clone_and_wake_with_their_fields_set()
    {
        // The callback passed to Add sets Value before the component wakes, which is why the
        // copy's Awake must see 7. Only the root is tagged, so two copies give two "Enemy" objects
        // despite their Head children.
        var wolf = new Template("Wolf", go =>
        {
            go.Tag = "Enemy";
            go.Add<Marker>(m => m.Value = 7);
            go.CreateChild("Head").AddComponent<Marker>();
        });
        var t = TestWorld.Inline(_ => { });
        var a = t.World.Instantiate(wolf, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = t.World.Instantiate(wolf);
        b.Name = "Alpha";

        Assert.Equal("Wolf(Clone)", a.Name);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal(7, a.GetComponent<Marker>()!.ValueSeenAtAwake);
        Assert.Same(b, t.Scene.Find("Alpha"));
        Assert.Equal(2, t.Scene.FindAllWithTag("Enemy").Count);
        Assert.NotNull(a.GetComponentInChildren<Marker>());
        Assert.Same(a.Transform.Find("Head")!.GameObject.GetComponent<Marker>(), a.Transform.GetChild(0).GameObject.GetComponent<Marker>());
    }

    [Fact]
    public void Loading_a_scene_replaces_objects_at_the_next_frame_but_keeps_persistent_ones()
    {
        var scenes = new SceneRegistry();
        scenes.Register("One", s => { s.CreateObject("keep").CreateChild("keepChild"); s.CreateObject("drop"); });
        scenes.Register("Two", s => s.CreateObject("fresh"));
        var t = TestWorld.FromScene(scenes, "One");
        // Marking the root is enough: its child is expected to survive the load with it.
        t.World.MarkPersistent(t.Find("keep"));

        t.World.LoadScene("Two");
        Assert.NotNull(t.Scene.Find("drop")); // applied at the start of the next frame
        t.Step();
        Assert.Equal("Two", t.Scene.Name);
        Assert.Null(t.Scene.Find("drop"));
        Assert.NotNull(t.Scene.Find("fresh"));
        Assert.NotNull(t.Scene.Find("keep"));
        Assert.NotNull(t.Scene.Find("keepChild"));
    }

    [Fact]
    public void Asynchronous_load_reports_progress_over_frames_then_is_done()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Start", _ => { });
        scenes.RegisterStaged("Big", Build);
        var t = TestWorld.FromScene(scenes, "Start");

        var op = t.World.LoadSceneAsync("Big");
        var seen = new List<float>();
        // The condition doubles as a sampler, storing the progress each time it is evaluated; the
        // limit of 20 stops a load that does not finish.
        t.RunUntil(() =>
        {
            seen.Add(op.Progress);
            return op.IsDone;
        }, 20);

        Assert.Equal("Big", t.Scene.Name);
        Assert.Equal(4, t.Scene.Objects.Count);
        Assert.True(seen.Count >= 4);
        // Comparing the samples with their sorted copy fails as soon as one value is lower than
        // the one before it.
        Assert.Equal(seen.OrderBy(x => x), seen); // never goes back
        Assert.Equal(1f, op.Progress);
        Assert.All(t.Scene.Objects, o => Assert.True(o.ActiveInHierarchy));

        // Each yield hands back the share built so far, 0.25, 0.5, 0.75 and 1, and gives the
        // loader a point at which to pause between objects.
        static IEnumerable<float> Build(Scene s)
        {
            for (int i = 0; i < 4; i++)
            {
                s.CreateObject($"chunk{i}");
                yield return (i + 1) / 4f;
            }
        }
    }

    [Fact]
    public void An_asynchronous_load_held_back_stays_built_off_stage_until_let_go()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Start", s => s.CreateObject("old"));
        scenes.Register("Next", s => s.CreateObject("new"));
        var t = TestWorld.FromScene(scenes, "Start");
        var op = t.World.LoadSceneAsync("Next");
        // Set before the first step, so the load cannot activate; ten frames then pass with
        // "Start" still live, and a single step after the release completes the switch.
        op.AllowActivation = false;
        t.Step(10);
        Assert.Equal("Start", t.Scene.Name);
        Assert.False(op.IsDone);
        Assert.NotNull(t.Scene.Find("old"));
        op.AllowActivation = true;
        t.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(t.Scene.Find("new"));
    }

    [Fact]
    public void Finds_by_name_tag_and_type_see_only_active_objects_unless_asked()
    {
        var t = TestWorld.Inline(s =>
        {
            var a = s.CreateObject("Dog");
            a.Tag = "Ally";
            a.AddComponent<Marker>();
            var b = s.CreateObject("Dog");
            b.Tag = "Ally";
            b.SetActive(false);
        });
        Assert.Single(t.Scene.FindAllWithTag("Ally"));
        Assert.NotNull(t.Scene.FindComponent<Marker>());
        // Two objects are called "Dog" but one is inactive, so this is the tagged one that carries
        // the Marker.
        var dog = t.Scene.Find("Dog")!;
        dog.Tag = "Enemy";
        Assert.Same(dog, t.Scene.FindWithTag("Enemy"));
        // The inactive dog still has the tag "Ally", yet a search by tag passes over it.
        Assert.Null(t.Scene.FindWithTag("Ally"));
        dog.SetActive(false);
        Assert.Null(t.Scene.Find("Dog"));
        // Both dogs are inactive by now, so only the searches that include inactive objects can
        // succeed.
        Assert.NotNull(t.Scene.FindIncludingInactive("Dog"));
        Assert.Null(t.Scene.FindComponent<Marker>());
        Assert.NotNull(t.Scene.FindComponent<Marker>(includeInactive: true));
    }

    [Fact]
    public void Every_active_object_of_a_name_is_found_renamed_ones_with_their_new_name_and_none_other()
    {
        var t = TestWorld.Inline(s =>
        {
            s.CreateObject("Meat");
            s.CreateObject("Meat").SetActive(false);
            s.CreateObject("Bone").CreateChild("Meat");
            s.CreateObject("Grass");
        });
        // Renaming makes a third active "Meat", beside the top-level one and the child of "Bone".
        // One of them is destroyed next, which leaves two; the inactive one does not count.
        t.Scene.Find("Grass")!.Name = "Meat";
        t.World.Destroy(t.Scene.Find("Meat")!);
        t.Step();
        var found = new List<GameObject>();

        t.Scene.FindAllNamed("Meat", found);

        Assert.Equal(2, found.Count);
        Assert.All(found, go => Assert.True(go.Name == "Meat" && go.ActiveInHierarchy && !go.IsDestroyed));
        // The child under "Bone" must be among the results, so the search has to reach below
        // top-level objects.
        Assert.Contains(found, go => go.Transform.Parent != null);
    }

    [Fact]
    public void Session_state_is_per_runtime()
    {
        var a = new World();
        var b = new World();
        // Get makes the list on first use and returns the same one afterwards, so the added item
        // is still there on the next line, while the other world gets an empty list.
        a.Session.Get<List<int>>().Add(1);
        Assert.Single(a.Session.Get<List<int>>());
        Assert.Empty(b.Session.Get<List<int>>());
    }

    [Fact]
    public void Same_seed_and_inputs_replay_the_same_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // Whole and fractional draws alternate, so both generators must also advance equally for
        // each kind. The upper bound of a whole-number range is excluded: Range(3, 9) gives 3 to
        // 8.
        for (int i = 0; i < 1000; i++)
        {
            int x = a.Range(3, 9);
            Assert.Equal(x, b.Range(3, 9));
            Assert.InRange(x, 3, 8);
            float f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
        }
        Assert.NotEqual(new GameRandom(1).NextUInt(), new GameRandom(2).NextUInt());
    }
}
