using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// Checks when components get their callbacks and when objects leave the scene. In most tests Probe
/// components write "name.Callback" into a shared journal, which is compared with the expected
/// order. TestWorld.Inline builds the scene from a callback and runs its first frame, Step and
/// StepSeconds run further ones, and clearing the journal cuts off what came before the part under
/// test. The last test drives a World directly, with components that count frames or throw.
/// </summary>
public sealed class LifecycleTests
{
    [Fact]
    public void Scene_objects_wake_all_before_enabling_then_start_before_their_first_frame()
    {
        var journal = new List<string>();
        var t = TestWorld.Inline(s =>
        {
            s.CreateObject("a").Add<Probe>(p => p.Journal = journal);
            s.CreateObject("b").Add<Probe>(p => p.Journal = journal);
        });

        // No Step has been called, so building the world already ran one whole frame. Each
        // callback goes through both objects before the next kind begins.
        Assert.Equal(new[]
        {
            "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable",
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnGUI", "b.OnGUI",
        }, journal);
        journal.Clear();
        t.Step();
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnGUI", "b.OnGUI" }, journal);
    }

    [Fact]
    public void Inactive_objects_get_no_callbacks_until_activated_and_children_follow_their_parent()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        var t = TestWorld.Inline(s =>
        {
            parent = s.CreateObject("p");
            // Switched off before the child is added, so even the child's Awake is held back.
            parent.SetActive(false);
            parent.CreateChild("c").Add<Probe>(p => p.Journal = journal);
        });
        t.Step(3);
        Assert.Empty(journal);
        // The child's own switch is on; Find passes over it because its parent is off.
        Assert.Null(t.Scene.Find("c"));

        parent.SetActive(true);
        // Waking and enabling happen inside SetActive, without a step. Start waits for the next
        // frame and so becomes entry 2.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        t.Step();
        Assert.Equal("c.Start", journal[2]);
        Assert.NotNull(t.Scene.Find("c"));

        journal.Clear();
        parent.SetActive(false);
        t.Step();
        Assert.Equal(new[] { "c.OnDisable" }, journal);
    }

    [Fact]
    public void Disabled_component_is_not_called_and_starts_only_once_enabled()
    {
        var journal = new List<string>();
        Probe probe = null!;
        // Enabled is cleared in the Add callback, before the component would be enabled. Awake
        // comes all the same, because only OnEnable and what follows depend on it.
        var t = TestWorld.Inline(s => probe = s.CreateObject("a").Add<Probe>(p => { p.Journal = journal; p.Enabled = false; }));
        t.Step(2);
        Assert.Equal(new[] { "a.Awake" }, journal);
        probe.Enabled = true;
        t.Step();
        // The journal was not cleared, so the single "a.Awake" also shows that enabling does not
        // wake the component again.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnGUI" }, journal);
    }

    [Fact]
    public void Component_added_at_run_time_wakes_at_once_and_starts_next_frame()
    {
        var journal = new List<string>();
        var t = TestWorld.Inline(s => s.CreateObject("host"));
        // Made while the world is running, so there is no scene build to wait for: Awake and
        // OnEnable come within Add.
        var go = t.Scene.CreateObject("late");
        go.Add<Probe>(p => p.Journal = journal);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        t.Step();
        Assert.Equal("late.Start", journal[2]);
        Assert.Equal("late.Update", journal[3]);
    }

    [Fact]
    public void Destroy_removes_at_end_of_frame_and_delayed_destroy_counts_game_time()
    {
        var journal = new List<string>();
        var t = TestWorld.Inline(s =>
        {
            s.CreateObject("now").Add<Probe>(p => p.Journal = journal);
            s.CreateObject("later").Add<Probe>(p => p.Journal = journal);
        });
        var now = t.Find("now");
        t.World.Destroy(now);
        Assert.NotNull(t.Scene.Find("now")); // still there for the rest of this frame
        t.World.Destroy(t.Find("later"), 1f);
        journal.Clear();
        t.Step();
        Assert.Contains("now.OnDestroy", journal);
        // Looks only at entries from OnDestroy onwards, as the object may still get its Update
        // earlier in its last frame.
        Assert.DoesNotContain("now.Update", journal.Skip(journal.IndexOf("now.OnDestroy")));
        Assert.Null(t.Scene.FindIncludingInactive("now"));
        Assert.True(now.IsDestroyed);

        t.World.Time.TimeScale = 0.5f;
        // At half speed 1.9 s of frames add 0.95 s of game time to the one full-speed frame
        // already stepped, just short of 1 s. The 0.2 s below add another 0.1 s and pass it.
        t.StepSeconds(1.9);
        Assert.NotNull(t.Scene.Find("later")); // 1 s of game time is 2 s of frames at half speed
        t.StepSeconds(0.2);
        Assert.Null(t.Scene.Find("later"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_with_callbacks()
    {
        var journal = new List<string>();
        var t = TestWorld.Inline(s =>
        {
            var p = s.CreateObject("p");
            p.Add<Probe>(x => x.Journal = journal);
            p.CreateChild("c").Add<Probe>(x => x.Journal = journal);
        });
        journal.Clear();
        t.World.Destroy(t.Find("p"));
        t.Step();
        // Both objects finish the frame first. The teardown then goes by callback, not by object:
        // parent and child are both disabled before either gets OnDestroy.
        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnGUI", "c.OnGUI",
            "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" }, journal);
        Assert.Null(t.Scene.FindIncludingInactive("c"));
    }

    [Fact]
    public void Faulty_component_is_logged_and_the_frame_goes_on_in_the_shipped_game()
    {
        var world = new World();
        world.Scenes.Register("s", s =>
        {
            // Made before "good", so its exception comes first in the frame and would keep "good"
            // from updating if it ended the frame.
            s.CreateObject("bad").AddComponent<Faulty>();
            s.CreateObject("good").AddComponent<Counter>();
        });
        world.LoadScene("s");
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        // Two steps, two updates: the failure cost the other component neither frame.
        Assert.Equal(2, world.Scene.Find("good")!.GetComponent<Counter>()!.Frames);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Faulty on \"bad\" failed", StringComparison.Ordinal));
    }

    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Component
    {
        public int Frames;
        protected internal override void Update() => Frames++;
    }
}
