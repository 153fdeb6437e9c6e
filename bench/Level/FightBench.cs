using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Game.Levels;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Game.Playtest;
using Hornwick.Game.Quests;

namespace Hornwick.Bench.Level;

/// <summary>
/// Bytes allocated per step in steady fighting: the level's first quest, asking for more wolves than the level
/// holds so no win ever comes, played headless by the scripted walk-and-fight player (walking to the wolves,
/// striking them through the input frame, bites back, falls, numbers). The same fight runs twice in one process
/// and the second is measured, so what the process does once (compiling, first use of a class) is not counted.
/// </summary>
public static class FightBench
{
    private const int WarmUpSteps = 600;

    public static int Run(string[] args)
    {
        int steps = BenchArgs.Int(args, "--frames", 600, 60);
        Fight(steps);
        var (bytes, built, kills) = Fight(steps);
        var c = CultureInfo.InvariantCulture;
        var allocating = bytes.Where(b => b > 0).Order().ToList();
        Console.WriteLine($"fight headless: quest 0 (wolves without end), {steps} steps measured after {WarmUpSteps}, second of two identical runs; {kills} kills");
        Console.WriteLine(string.Format(c, "allocated {0:F1} B/step on average, {1} steps of {2} allocated, median of those {3} B, largest {4} B",
            bytes.Average(), allocating.Count, steps, allocating.Count > 0 ? allocating[allocating.Count / 2] : 0, allocating.Count > 0 ? allocating[^1] : 0));
        long builtBytes = 0, otherBytes = 0;
        int builtSteps = 0, otherAllocating = 0;
        for (int i = 0; i < steps; i++)
        {
            if (built[i]) (builtSteps, builtBytes) = (builtSteps + 1, builtBytes + bytes[i]);
            else if (bytes[i] > 0) (otherAllocating, otherBytes) = (otherAllocating + 1, otherBytes + bytes[i]);
        }
        Console.WriteLine($"steps that built a new object (a kill's body or returning animal, a recycled kind's copy while more are out than before): {builtSteps}, {builtBytes} B in all");
        Console.WriteLine($"steps that built nothing and allocated: {otherAllocating}, {otherBytes} B in all");
        return 0;
    }

    private static (long[] Bytes, bool[] Built, int Kills) Fight(int steps)
    {
        var store = new MemoryProgressStore();
        store.SetInt("Quest", 0);
        var scenes = GameScenes.CreateRegistry();
        var design = EndlessWolves();
        scenes.RegisterStaged(MainSceneBuilder.SceneName, scene => MainSceneBuilder.Build(scene, design));
        var world = new World(new WorldOptions { Store = store, Scenes = scenes, Seed = 1 });
        world.LoadScene(MainSceneBuilder.SceneName);
        var input = new InputFrame();
        var script = new WalkAndFightScript();
        QuestManager? quests = null;
        for (int f = 0; f < 1200 && !(quests is { startQuest: true } && world.Time.TimeScale == 1); f++)
        {
            script.Fill(world, input);
            world.Step(1 / 60f, input);
            quests ??= world.Scene.FindComponent<QuestManager>();
        }
        for (int f = 0; f < WarmUpSteps; f++) Step(world, script, input);
        int before = quests?.Amount[0] ?? 0;
        var bytes = new long[steps];
        var built = new bool[steps];
        for (int f = 0; f < steps; f++)
        {
            long made = world.ObjectsMade;
            bytes[f] = Step(world, script, input);
            built[f] = world.ObjectsMade > made;
        }
        return (bytes, built, before - (quests?.Amount[0] ?? 0));
    }

    private static long Step(World world, WalkAndFightScript script, InputFrame input)
    {
        script.Fill(world, input);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(1 / 60f, input);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The shipped design with the first quest asking for 99 wolves.</summary>
    private static LevelDesign EndlessWolves()
    {
        var root = JsonNode.Parse(DataFiles.ReadText(QuestTable.Table), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        root["quests"]![0]!["targets"]![0]!["amount"] = 99;
        string table = root.ToJsonString();
        return LevelDesign.Load(t => t == QuestTable.Table ? table : DataFiles.ReadText(t));
    }
}
