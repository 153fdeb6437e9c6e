/*
 * Checks what happens when the engine reuses the record behind a finished routine. Host starts
 * routines either as enumerators or as IRoutineSteps objects, and both leave marks of the form
 * name@frame, so the expected lists pin down the exact frame of each resumption. The tests cover
 * stale handles, a routine that stops itself, one steps object shared by two runs, and the absence
 * of allocations. Frame numbers are counted from the frame read just after Make, with sixty frames
 * to a game second.
 */
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>Run records are handed out again once a routine ends, and routines written as steps start without garbage.</summary>
public sealed class RoutineReuseTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Marks = new();

        /// <summary>
        /// The body runs up to the yield inside StartRoutine, so the wait counts from the starting
        /// frame: 0.05 s is three frames, and a start at frame f marks f + 3.
        /// </summary>
        public IEnumerator<WaitFor> WaitThenMark(string name, double seconds)
        {
            yield return WaitFor.GameSeconds(seconds);
            Marks.Add($"{name}@{Time.FrameCount}");
        }
    }

    /// <summary>Marks each step with the run's label and the frame, waiting a tenth of a second between steps.</summary>
    private sealed class ThreeSteps(Host host, string label) : IRoutineSteps
    {
        /// <summary>
        /// The runtime passes the step number in, starting at 0 during StartRoutine itself.
        /// Returning false at step 2 ends the run, so the wait set there delays nothing and three
        /// marks are left, six frames apart.
        /// </summary>
        public bool Step(int step, out WaitFor wait)
        {
            host.Marks.Add($"{label}{step}@{host.Time.FrameCount}");
            wait = WaitFor.GameSeconds(0.1);
            return step < 2;
        }
    }

    /// <summary>Counts its steps, two frames apart.</summary>
    private sealed class CountedSteps : IRoutineSteps
    {
        public int Count;

        /// <summary>
        /// Keeps no step number of its own, which lets one instance be started repeatedly; Count
        /// adds up over all runs.
        /// </summary>
        public bool Step(int step, out WaitFor wait)
        {
            Count++;
            wait = WaitFor.GameSeconds(2 / 60.0);
            return step < 2;
        }
    }

    /// <summary>
    /// The scene callback has run by the time Inline returns, so host is set before the tuple is
    /// built.
    /// </summary>
    private static (TestWorld, Host) Make()
    {
        Host host = null!;
        var t = TestWorld.Inline(s => host = s.CreateObject("h").AddComponent<Host>());
        return (t, host);
    }

    [Fact]
    public void A_handle_kept_past_its_routines_end_reads_finished_and_stops_nothing_of_a_later_run()
    {
        var (t, host) = Make();
        long f = t.World.Time.FrameCount;
        var old = host.StartRoutine(host.WaitThenMark("first", 0.05));
        t.Step(10);
        Assert.True(old.Finished);

        // Starts at f + 10 and so marks f + 13. Stopping the old handle below must not reach this
        // run, or the second mark would be missing.
        var later = host.StartRoutine(host.WaitThenMark("second", 0.05)); // takes the first one's record
        Assert.True(old.Finished);
        Assert.False(later.Finished);
        host.StopRoutine(old);
        t.Step(10);

        Assert.Equal(new[] { $"first@{f + 3}", $"second@{f + 13}" }, host.Marks);
        Assert.True(later.Finished);
    }

    [Fact]
    public void A_routine_stopped_from_inside_its_own_body_lets_what_it_starts_there_run_on_their_own_records()
    {
        var (t, host) = Make();
        long f = t.World.Time.FrameCount;
        // Needs a value before the local function can capture it. The first yield in the body lets
        // StartRoutine return and fill in the real handle before StopRoutine reads it.
        Routine self = default;
        IEnumerator<WaitFor> StopsItselfAndStartsAnother()
        {
            yield return WaitFor.NextFrame;
            // Stopping does not cut the body short: it carries on to its next yield and is not
            // resumed after that, so both starts below happen but "never" is not marked.
            host.StopRoutine(self);
            host.StartRoutine(host.WaitThenMark("started inside", 0.05));
            host.StartRoutine(new ThreeSteps(host, "inside"));
            yield return WaitFor.NextFrame;
            host.Marks.Add("never");
        }
        self = host.StartRoutine(StopsItselfAndStartsAnother());
        t.Step(20);

        Assert.Equal(new[] { $"inside0@{f + 1}", $"started inside@{f + 1 + 3}", $"inside1@{f + 1 + 6}", $"inside2@{f + 1 + 12}" }, host.Marks); // its own wait, three frames after it started
        Assert.Equal(0, t.World.Routines.Count);
    }

    [Fact]
    public void Runs_of_the_same_steps_keep_their_own_step_numbers()
    {
        var (t, host) = Make();
        long f = t.World.Time.FrameCount;
        host.StartRoutine(new ThreeSteps(host, "a"));
        t.Step(3);
        // One object serves two runs, so each b mark must appear twice with the same number; a
        // step counter shared between the runs would give b0 and then b1 at frame f + 3.
        var steps = new ThreeSteps(host, "b");
        host.StartRoutine(steps);
        host.StartRoutine(steps);
        t.Step(20);

        Assert.Equal(new[] { $"a0@{f}", $"b0@{f + 3}", $"b0@{f + 3}", $"a1@{f + 6}", $"b1@{f + 9}", $"b1@{f + 9}", $"a2@{f + 12}", $"b2@{f + 15}", $"b2@{f + 15}" },
            host.Marks);
        Assert.Equal(0, t.World.Routines.Count);
    }

    [Fact]
    public void Starting_and_running_steps_again_and_again_allocates_nothing()
    {
        var (t, host) = Make();
        var steps = new CountedSteps();
        host.StartRoutine(steps);
        t.Step(10); // the first run makes the record that later runs reuse

        // The steps object and the record exist already, so a non-zero byte count comes from
        // starting or stepping. Ten frames per run are enough for steps at frames 0, 2 and 4 to
        // finish and free the record for the next start.
        long bytes = AllocationMeter.Undisturbed(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                host.StartRoutine(steps);
                for (int f = 0; f < 10; f++) t.World.Step(TestWorld.Frame, t.Input);
            }
        });

        // Three steps come from the warm-up and thirty from each pass of the measured block;
        // accepting further multiples of thirty allows the meter to run the block more than once.
        Assert.True(steps.Count >= 3 + 30 && (steps.Count - 3) % 30 == 0, $"every run took its three steps: {steps.Count}");
        Assert.Equal(0, t.World.Routines.Count);
        Assert.Equal(0, bytes);
    }
}
