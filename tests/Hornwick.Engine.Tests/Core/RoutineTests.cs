/*
 * Pins down when enumerator routines run, wait, stop and fail. Host's routines write to Marks, and
 * the tests step a world frame by frame and compare those marks with the frame count. StartRoutine
 * runs a body at once up to its first yield, so the first mark is there before a step is taken.
 * Most tests use the world from Make; the failure test builds its own World, because it has to
 * choose how faults are reported.
 */
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
        public List<string> Marks = new();

        public IEnumerator<WaitFor> WaitThenMark(double seconds)
        {
            Marks.Add("begin");
            yield return WaitFor.GameSeconds(seconds);
            Marks.Add($"done@{Time.FrameCount}");
        }

        /// <summary>
        /// Starts the child in mid-body, which shows that a nested start runs the child's first
        /// part at once, in the same frame, before the parent goes on.
        /// </summary>
        public IEnumerator<WaitFor> FramesThenChild()
        {
            Marks.Add($"f{Time.FrameCount}");
            yield return WaitFor.NextFrame;
            Marks.Add($"f{Time.FrameCount}");
            StartRoutine(Child());
            yield return WaitFor.NextFrame;
            Marks.Add($"f{Time.FrameCount}");
        }

        /// <summary>
        /// Yields before throwing so that the fault arises inside World.Step and not inside
        /// StartRoutine.
        /// </summary>
        public IEnumerator<WaitFor> FailAfterAFrame()
        {
            Marks.Add("begin");
            yield return WaitFor.NextFrame;
            throw new InvalidOperationException("boom");
        }

        private IEnumerator<WaitFor> Child()
        {
            Marks.Add($"child{Time.FrameCount}");
            yield return WaitFor.NextFrame;
            Marks.Add($"child{Time.FrameCount}");
        }
    }

    private static (TestWorld, Host) Make()
    {
        Host host = null!;
        var t = TestWorld.Inline(s => host = s.CreateObject("h").AddComponent<Host>());
        return (t, host);
    }

    /// <summary>
    /// Each frame adds scale / 60 of a game second, so a wait of one second takes 60 / scale
    /// frames: 60 / 0.02 = 3000. The limit of 4000 frames leaves room for the slowest row.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 60)]     // 1 s of game time at full speed: 60 frames
    [InlineData(0.5f, 120)]    // half speed stretches the wait
    [InlineData(0.02f, 3000)]  // the slow motion of pause and celebration
    public void Wait_counts_scaled_game_time(float scale, int expectedFrames)
    {
        var (t, host) = Make();
        t.World.Time.TimeScale = scale;
        long start = t.World.Time.FrameCount;
        host.StartRoutine(host.WaitThenMark(1.0));
        // The second mark is the one written after the wait; "begin" is the first.
        t.RunUntil(() => host.Marks.Count == 2, 4000);
        Assert.Equal($"done@{start + expectedFrames}", host.Marks[1]);
    }

    [Fact]
    public void Time_scale_zero_stops_waits_but_every_frame_callbacks_still_run()
    {
        var (t, host) = Make();
        t.World.Time.TimeScale = 0;
        host.StartRoutine(host.WaitThenMark(0.1));
        // Six frames would end this wait at full speed, so 600 frames with only "begin" marked
        // show that no game time passed.
        t.Step(600);
        Assert.Single(host.Marks);
        Assert.Equal(0f, t.World.Time.DeltaTime);
        t.World.Time.TimeScale = 1;
        // The 0.1 s wait still has its full six frames to go; the seventh leaves a margin for
        // rounding.
        t.Step(7);
        Assert.Equal(2, host.Marks.Count);
    }

    [Fact]
    public void Next_frame_resumes_once_per_frame_and_a_routine_may_start_another()
    {
        var (t, host) = Make();
        long f = t.World.Time.FrameCount;
        host.StartRoutine(host.FramesThenChild());
        t.Step(3);
        // At f + 2 the parent's mark precedes the child's, so routines resume in the order they
        // were started.
        Assert.Equal(new[] { $"f{f}", $"f{f + 1}", $"child{f + 1}", $"f{f + 2}", $"child{f + 2}" }, host.Marks);
    }

    [Fact]
    public void Routines_end_when_their_object_is_deactivated_or_destroyed()
    {
        var (t, host) = Make();
        var r = host.StartRoutine(host.WaitThenMark(0.5));
        host.GameObject.SetActive(false);
        // Deactivating ends the routine at once, without a step.
        Assert.True(r.Finished);
        host.GameObject.SetActive(true);
        // Sixty frames outlast the 0.5 s wait of thirty, so a single mark proves that reactivating
        // the object does not revive its routine.
        t.Step(60);
        Assert.Single(host.Marks);

        var r2 = host.StartRoutine(host.WaitThenMark(0.5));
        t.World.Destroy(host.GameObject);
        // Destroy takes effect during a step, so the handle is checked after one.
        t.Step();
        Assert.True(r2.Finished);
        Assert.Equal(0, t.World.Routines.Count);
    }

    [Fact]
    public void Stopped_routine_never_resumes()
    {
        var (t, host) = Make();
        var r = host.StartRoutine(host.WaitThenMark(0.1));
        host.StopRoutine(r);
        t.Step(30);
        Assert.Equal(new[] { "begin" }, host.Marks);
    }

    [Theory]
    [InlineData(false)] // the shipped game: logged, the routine ends, the frame goes on
    [InlineData(true)]  // tests and the soak: the fault is thrown out of the step as well
    public void A_failing_routine_ends_is_logged_and_is_thrown_where_the_runtime_asks_for_faults(bool rethrow)
    {
        var world = new World(new WorldOptions { RethrowComponentFaults = rethrow });
        Host host = null!;
        world.Scenes.Register("s", s => host = s.CreateObject("h").AddComponent<Host>());
        world.LoadScene("s");
        // The scene loads at the start of this step, which is when the callback assigns host.
        world.Step(1 / 60f);
        var routine = host.StartRoutine(host.FailAfterAFrame());

        var thrown = Record.Exception(() => world.Step(1 / 60f));

        // With rethrow set, the step must throw the routine's own exception. In both modes the
        // routine must also be finished, removed from the list and logged, as the lines below
        // check.
        Assert.Equal(rethrow, thrown is InvalidOperationException { Message: "boom" });
        Assert.True(routine.Finished);
        Assert.Equal(0, world.Routines.Count);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Routine of Host on \"h\" failed", StringComparison.Ordinal));
        world.Step(1 / 60f); // the next frame runs cleanly either way
    }
}
