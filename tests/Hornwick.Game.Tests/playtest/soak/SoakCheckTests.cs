/*
 * Runs short seeded soaks over registries that hold one small fixture scene, and checks which
 * fault, if any, SoakRun.Scene reports. Cases pairs a scene's name with the check it should trip,
 * and Build turns the same name into the scene's builder, so the two lists must agree. The replay
 * tests hand a fault's recording to SoakReplay with a registry made from the same builder, and
 * compare step, check and reason. The remaining tests hold the monkey to its seed and to the
 * controls a pointer can reach.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Playtest.Soak;

namespace Hornwick.Game.Tests.Playtest.Soak;

/// <summary>Each rule the soak watches catches a small scene that breaks it, and lets one that keeps it pass.</summary>
[Collection(SoakCollection.Name)]
public sealed class SoakCheckTests
{
    /// <summary>
    /// The default 300 steps leave room for faults set off at frame 100 to be scanned; tests that
    /// wait on rarer input pass two minutes' worth of steps instead.
    /// </summary>
    private static SoakFigures Soak(Action<Scene> build, int steps = 300, ulong seed = 1) => SoakRun.Scene(new SoakOptions
    {
        Scene = SoakFixtures.Scene, Seed = seed, Steps = steps, Scenes = SoakFixtures.Registry(build),
    });

    /// <summary>
    /// A null check means the scene must finish with no fault. The null rows sit beside a breaking
    /// one: the quest falling from 7 to 3 is a fault, while falling from 7 through a reset is not.
    /// </summary>
    public static TheoryData<string, SoakCheck?> Cases => new()
    {
        { "a component throws", SoakCheck.ComponentFault },
        { "health above the maximum", SoakCheck.Health },
        { "health below 0", SoakCheck.Health },
        { "time scale left at 0.02", SoakCheck.TimeScale },
        { "time scale 0 under a notice", null },
        { "the quest saved back", SoakCheck.CareerQuest },
        { "the quest back by the reset", null },
        { "the quest forward", null },
        { "objects made and never removed", SoakCheck.Objects },
        { "heap kept and never freed", SoakCheck.Heap },
    };

    /// <summary>
    /// A name without an arm throws, so a row added only to Cases fails at once instead of soaking
    /// an empty scene.
    /// </summary>
    private static Action<Scene> Build(string name) => name switch
    {
        "a component throws" => SoakFixtures.At(100, _ => throw new InvalidOperationException("boom")),
        "health above the maximum" => SoakFixtures.WithStatus(s => s.health = s.maxHealth + 1),
        "health below 0" => SoakFixtures.WithStatus(s => s.health = -1),
        "time scale left at 0.02" => SoakFixtures.At(100, a => a.World.Time.TimeScale = 0.02f),
        "time scale 0 under a notice" => SoakFixtures.NoticeStoppingTime,
        "the quest saved back" => SoakFixtures.QuestSaves((50, p => p.Quest = 7), (100, p => p.Quest = 3)),
        "the quest back by the reset" => SoakFixtures.QuestSaves((50, p => p.Quest = 7), (100, p => { p.ResetCampaign(); p.DeleteEverything(); })),
        "the quest forward" => SoakFixtures.QuestSaves((50, p => p.Quest = 18), (100, p => p.Quest = 19)),
        "objects made and never removed" => SoakFixtures.At(0, a =>
        {
            // Ten objects a frame come to about 3,000 over 300 frames.
            for (int i = 0; i < 10; i++) a.Scene.CreateObject("Litter");
        }, everyFrame: true),
        "heap kept and never freed" => KeepsHeap,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    // 100 KB a frame, kept: 300 frames hold twice the bound by the session's end.
    private static void KeepsHeap(Scene scene)
    {
        // The list is made inside the builder, so each build starts empty, and the per-frame
        // action holds on to it, which keeps the arrays reachable for the collector.
        var kept = new List<byte[]>();
        // At only returns a builder; the trailing call with the scene is what adds the component.
        SoakFixtures.At(0, _ => kept.Add(GC.AllocateArray<byte>(100 * 1024)), everyFrame: true)(scene);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_rule_fails_the_scene_that_breaks_it_and_only_that(string scene, SoakCheck? expected)
    {
        var figures = Soak(Build(scene));

        // SingleOrDefault throws on a second fault, so this also proves that no other rule fired;
        // with no faults it yields null, which matches the null rows.
        Assert.Equal(expected, figures.Faults.SingleOrDefault()?.Check);
        // These scenes go wrong on frame 100 exactly, so the fault must be found within one scan
        // interval of it. Objects and heap grow bit by bit and have no such known step.
        if (expected is SoakCheck.ComponentFault or SoakCheck.Health or SoakCheck.TimeScale or SoakCheck.CareerQuest)
            Assert.InRange(figures.Faults[0].Step, 100, 100 + SoakBounds.SceneScanEvery);
    }

    [Fact]
    public void A_fault_names_the_seed_the_step_and_the_last_inputs_and_its_recording_replays_to_the_fault()
    {
        var build = (Action<Scene>)(s => s.CreateObject("Fragile").AddComponent<SoakFixtures.FailsOnAKey>());
        // The component fails only on a key pressed after frame 120, so seed 9 has to press one
        // before the 300 steps run out.
        var fault = Assert.Single(Soak(build, seed: 9).Faults);

        var report = fault.Describe("/tmp/x.hwrec");
        Assert.Contains("soak seed 9", report);
        Assert.Contains($"step {fault.Step} of the session", report);
        Assert.Contains("--replay /tmp/x.hwrec", report);
        // The log must be full by the time of the fault: one line for each input kept, no more and
        // no fewer.
        Assert.Equal(SoakInputLog.Kept, fault.LastInputs.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("pressed", fault.Why);

        var replay = SoakReplay.Run(new MemoryStream(fault.Recording), SoakFixtures.Registry(build));

        Assert.Equal((fault.Step, SoakCheck.ComponentFault), (replay.Steps, replay.Check));
        // Only the first line of the reason has to match; what follows it is left open.
        Assert.Equal(fault.Why.Split(Environment.NewLine)[0], replay.Why?.Split(Environment.NewLine)[0]);
        Assert.Contains("the same as recorded", replay.Summary);
    }

    [Fact]
    public void A_broken_rule_replays_to_the_same_step_and_check()
    {
        var build = SoakFixtures.At(0, a =>
        {
            // Nothing sets the time scale back, so the rule stays broken from the first Escape
            // until a scan finds it. The replay must therefore repeat both the key press and the
            // scan.
            if (a.Input.GetKeyDown(Engine.Input.Key.Escape)) a.World.Time.TimeScale = 0.5f;
        }, everyFrame: true);
        var fault = Assert.Single(Soak(build, steps: 2 * SoakOptions.StepsPerMinute, seed: 2).Faults);

        var replay = SoakReplay.Run(new MemoryStream(fault.Recording), SoakFixtures.Registry(build));

        Assert.Equal((SoakCheck.TimeScale, fault.Step, fault.Why), (replay.Check, replay.Steps, replay.Why));
    }

    [Fact]
    public void One_seed_gives_one_run_and_another_seed_another()
    {
        var build = (Action<Scene>)(s => s.CreateObject("Fragile").AddComponent<SoakFixtures.FailsOnAKey>());
        var first = Assert.Single(Soak(build, seed: 4).Faults);
        var again = Assert.Single(Soak(build, seed: 4).Faults);
        var other = Assert.Single(Soak(build, seed: 5).Faults);

        Assert.Equal(first.Step, again.Step);
        // The arrays are compared byte by byte, so the same seed must give an identical recording,
        // not just a fault at the same step.
        Assert.Equal(first.Recording, again.Recording);
        Assert.NotEqual(first.Recording, other.Recording);
    }

    [Fact]
    public void The_monkey_clicks_what_a_player_can_reach_and_never_a_hidden_or_covered_control()
    {
        var clicks = new Dictionary<string, int>();

        var figures = Soak(SoakFixtures.ThreeButtons(clicks), steps: 2 * SoakOptions.StepsPerMinute);

        Assert.Empty(figures.Faults);
        Assert.True(clicks["Visible"] > 20, $"the reachable button was clicked {clicks["Visible"]} times");
        // The fixture sets each count to 0 as it builds, so these keys exist even when never
        // clicked. Hidden is inactive, and Covered, 200 by 100, lies wholly under a 300 by 200
        // panel with the same centre.
        Assert.Equal((0, 0), (clicks["Hidden"], clicks["Covered"]));
    }
}
