using System.Diagnostics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Game.Levels;
using Hornwick.Game.Levels.MainScene;

namespace Hornwick.Bench.Level;

/// <summary>
/// Where the level's build goes, stage by stage (the stages the loading screen shows), and the first frame that
/// wakes what was built: the median over many warm builds, so the runtime's compiling is not counted.
/// </summary>
internal static class BuildStages
{
    public static readonly string[] Names = ["game manager", "land", "zones and goat", "places, pieces, decor, solids, cameras", "interface and records", "wiring"];

    public static void Print(int builds)
    {
        var stages = new List<double>[Names.Length + 2];
        for (int i = 0; i < stages.Length; i++) stages[i] = new List<double>();
        var watch = new Stopwatch();
        var scenes = GameScenes.CreateRegistry();
        // The level's own builder under its own name, with a clock read at each stage it reports.
        scenes.RegisterStaged(MainSceneBuilder.SceneName, scene => Timed(MainSceneBuilder.Build(scene), watch, stages));
        for (int b = 0; b < builds; b++)
        {
            var store = new MemoryProgressStore();
            var world = new World(new WorldOptions { Store = store, Scenes = scenes });
            world.Settings.AdsEnabled = false;
            var first = Stopwatch.StartNew();
            world.LoadScene(MainSceneBuilder.SceneName);
            world.Step(1 / 60f);
            double built = 0;
            for (int i = 0; i < Names.Length; i++) built += stages[i][^1];
            stages[Names.Length].Add(first.Elapsed.TotalMilliseconds - built);
            watch.Restart();
            world.Step(1 / 60f);
            stages[Names.Length + 1].Add(watch.Elapsed.TotalMilliseconds);
        }
        for (int i = 0; i < stages.Length; i++)
        {
            var sorted = stages[i].Order().ToList();
            string name = i < Names.Length ? "build stage: " + Names[i] : i == Names.Length ? "the first frame besides the stages (switch, wake, start)" : "the frame after";
            Console.WriteLine($"| {name} (median of {builds}) | {(sorted.Count == 0 ? 0 : sorted[sorted.Count / 2]):0.00} ms | |");
        }
    }

    private static IEnumerable<float> Timed(IEnumerable<float> build, Stopwatch watch, List<double>[] stages)
    {
        int stage = 0;
        watch.Restart();
        foreach (var progress in build)
        {
            if (stage < Names.Length) stages[stage++].Add(watch.Elapsed.TotalMilliseconds);
            yield return progress;
            watch.Restart();
        }
    }
}
