/*
 * Checks when StepRuns reuses a step object and when it makes another, seen through the marks each
 * run leaves on its host. Make builds a world with one Host, and Start takes an object from the
 * host's runs, labels it and starts it. A run makes step 0 inside that Start call and step 1 only
 * once the world has stepped past the wait. Object identity and the Made count then tell reuse
 * from a new object.
 */
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>Step objects with a run's own state are handed to a later run only once their own run has ended.</summary>
public sealed class StepRunsTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Marks = new();
        public StepRuns<Labelled> Runs = null!;
        public string? StartInsideFirstStep;
    }

    /// <summary>Marks its label at each of two steps, a tenth of a second apart.</summary>
    private sealed class Labelled(Host host) : IRoutineSteps
    {
        public string Label = "";

        public bool Step(int step, out WaitFor wait)
        {
            host.Marks.Add($"{Label}{step}");
            wait = WaitFor.GameSeconds(0.1);
            if (step == 0 && host.StartInsideFirstStep is { } inner)
            {
                // Cleared before the nested start: the inner run makes its own step 0 inside Start
                // and would otherwise start another run, without end.
                host.StartInsideFirstStep = null;
                Start(host, inner);
            }
            return step == 0;
        }
    }

    private static (TestWorld, Host) Make()
    {
        Host host = null!;
        var t = TestWorld.Inline(s =>
        {
            host = s.CreateObject("h").AddComponent<Host>();
            host.Runs = new StepRuns<Labelled>(() => new Labelled(host));
        });
        return (t, host);
    }

    private static Labelled Start(Host host, string label)
    {
        var run = host.Runs.Next();
        // The label must be set before the start, because step 0 already reads it.
        run.Label = label;
        host.Runs.Start(host, run);
        return run;
    }

    [Fact]
    public void Overlapping_runs_keep_their_own_state_and_an_ended_runs_object_serves_the_next()
    {
        var (t, host) = Make();
        var a = Start(host, "a");
        t.Step(2);
        // Run a is still waiting out its 0.1 s here, so its object must not be handed out again.
        var b = Start(host, "b");
        Assert.NotSame(a, b);
        t.Step(20);
        Assert.Equal(["a0", "b0", "a1", "b1"], host.Marks);

        var c = Start(host, "c");
        Assert.True(ReferenceEquals(c, a) || ReferenceEquals(c, b));
        t.Step(20);
        Assert.Equal(2, host.Runs.Made);
        Assert.Equal("c1", host.Marks[^1]);
    }

    [Fact]
    public void A_run_stopped_before_its_end_frees_its_object()
    {
        var (t, host) = Make();
        var a = Start(host, "a");
        host.StopAllRoutines();
        var b = Start(host, "b");
        Assert.Same(a, b);
        t.Step(20);
        // There is no a1: the stop came after step 0, so the reused object marks only for b.
        Assert.Equal(["a0", "b0", "b1"], host.Marks);
    }

    [Fact]
    public void A_start_made_inside_a_runs_first_step_gets_an_object_of_its_own()
    {
        var (t, host) = Make();
        host.StartInsideFirstStep = "inner";
        Start(host, "outer");
        t.Step(20);
        Assert.Equal(2, host.Runs.Made);
        Assert.Equal(["outer0", "inner0", "outer1", "inner1"], host.Marks);
    }

    [Fact]
    public void Starting_an_object_not_handed_out_by_the_runs_is_refused()
    {
        var (_, host) = Make();
        Assert.Throws<ArgumentException>(() => host.Runs.Start(host, new Labelled(host)));
    }
}
