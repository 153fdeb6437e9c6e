using System.Diagnostics;
using Hornwick.Game.Playtest.Soak;
using Xunit.Abstractions;

namespace Hornwick.Game.Tests.Playtest.Soak;

/// <summary>
/// The seeded monkey soak of every scene the player passes through, at CI length: a few simulated
/// minutes each (the bench's "soak" runs the full half hour). A fault leaves the session's recording
/// in the temporary folder and names it, with the seed, the step and the last inputs.
/// </summary>
[Collection(SoakCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Minutes = 4;

    [Theory]
    [InlineData("MainMenu", 11UL)]
    [InlineData("Modes", 12UL)]
    [InlineData("InAppPurchase", 13UL)]
    [InlineData("Loading", 14UL)]
    [InlineData("MainScene", 15UL)]
    public void A_monkey_soak_of_the_scene_finds_no_fault(string scene, ulong seed)
    {
        var wall = Stopwatch.StartNew();
        var figures = SoakRun.Scene(new SoakOptions { Scene = scene, Seed = seed, Steps = Minutes * SoakOptions.StepsPerMinute });
        output.WriteLine(figures.Describe(wall.Elapsed));

        Assert.True(figures.Faults.Count == 0, SoakFaultFiles.Report(figures));
        Assert.Equal(Minutes * SoakOptions.StepsPerMinute, figures.Steps);
        // Every session starts in the scene; the loading screen, by nature, is left within two seconds.
        Assert.True(figures.StepsIn[scene] > figures.Steps / 20, $"the soak spent too little of its time in {scene}: it proves little of it");
        Assert.True(figures.Clicks > Minutes * 30, $"the monkey clicked only {figures.Clicks} controls");
        Assert.True(figures.Coverage.Boxes + figures.Coverage.Pauses > Minutes, "the monkey hardly opened a box or the pause window");
    }

    [Fact]
    public void The_same_seed_plays_the_same_soak_of_the_level_and_another_seed_another()
    {
        SoakFigures Run(ulong seed) => SoakRun.Scene(new SoakOptions { Scene = "MainScene", Seed = seed, Steps = SoakOptions.StepsPerMinute });

        var first = Run(3);
        var again = Run(3);
        var other = Run(4);

        Assert.Equal((first.LastHashes, first.Clicks, first.KeyPresses), (again.LastHashes, again.Clicks, again.KeyPresses));
        Assert.NotEqual(first.LastHashes, other.LastHashes);
    }
}
