using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Game.Combat;
using Hornwick.Game.Diagnostics;
using Hornwick.Game.Frontend.Progress;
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
/// With --rising the goat is kept a point short of its next level, so every kill's experience raises it; with
/// --file-store progress is saved to a real file in a temp folder (every kill's experience, the half-minute
/// play time) instead of to memory.
/// </summary>
public static class FightBench
{
    private const int DefaultWarmUp = 600;
    // With --sturdy: a goat that lasts a long warm fight, its health texts still made at once.
    private const int SturdyHealth = 4000;

    private readonly record struct StepCost(long Bytes, bool Built, bool Killed, bool LevelRose, bool Saved);

    private readonly record struct Options(int Steps, int WarmUp, bool Sturdy, bool Rising, bool FileStore, bool Built);

    public static int Run(string[] args)
    {
        int steps = BenchArgs.Int(args, "--frames", 600, 60);
        int warmUp = BenchArgs.Int(args, "--warm-up", DefaultWarmUp, 0);
        var o = new Options(steps, warmUp, args.Contains("--sturdy"), args.Contains("--rising"), args.Contains("--file-store"), args.Contains("--built"));
        Fight(o, out _, out _);
        _builtNames.Clear();
        var cost = Fight(o, out int kills, out ulong trail);
        var c = CultureInfo.InvariantCulture;
        var allocating = cost.Where(s => s.Bytes > 0).Select(s => s.Bytes).Order().ToList();
        Console.WriteLine($"fight headless: quest 0 (wolves without end), {steps} steps measured after {warmUp}{(o.Sturdy ? $", goat of {SturdyHealth} health" : "")}"
            + $"{(o.Rising ? ", every kill raising the goat's level" : "")}, progress saved to {(o.FileStore ? "a file" : "memory")}, second of two identical runs; {kills} wolves killed");
        Console.WriteLine(string.Format(c, "allocated {0:F1} B/step on average, {1} steps of {2} allocated, median of those {3} B, largest {4} B",
            cost.Average(s => s.Bytes), allocating.Count, steps, allocating.Count > 0 ? allocating[allocating.Count / 2] : 0, allocating.Count > 0 ? allocating[^1] : 0));
        var built = Enumerable.Range(0, steps).Where(i => cost[i].Built).ToList();
        // What a built object does as it wakes and starts, in the two steps after.
        var waking = Enumerable.Range(0, steps).Where(i => !cost[i].Built && cost[i].Bytes > 0 && built.Any(b => i - b is > 0 and <= 2)).ToList();
        var rose = Enumerable.Range(0, steps).Where(i => !cost[i].Built && cost[i].Bytes > 0 && cost[i].LevelRose && !waking.Contains(i)).ToList();
        var other = Enumerable.Range(0, steps).Where(i => !cost[i].Built && cost[i].Bytes > 0 && !waking.Contains(i) && !rose.Contains(i)).ToList();
        var kill = Enumerable.Range(0, steps).Where(i => cost[i].Killed).ToList();
        Console.WriteLine($"steps that built a new object (a returning animal, a body or copy of a kind with none to hand out): {built.Count}, {built.Sum(i => cost[i].Bytes)} B in all");
        Console.WriteLine($"steps just after one, what it built waking: {waking.Count}, {waking.Sum(i => cost[i].Bytes)} B in all");
        Console.WriteLine($"steps in which the goat's level rose: {rose.Count}, {rose.Sum(i => cost[i].Bytes)} B in all; "
            + $"all rises: {cost.Count(s => s.LevelRose)}, {cost.Where(s => s.LevelRose).Sum(s => s.Bytes)} B ({string.Join(", ", cost.Where(s => s.LevelRose).Take(5).Select(s => $"{s.Bytes} B{(s.Built ? " building" : "")}"))})");
        var saves = cost.Where(s => s.Saved && !s.Killed && !s.LevelRose).ToList();
        Console.WriteLine($"steps that saved the play time: {saves.Count}, {saves.Sum(s => s.Bytes)} B in all ({string.Join(", ", saves.Take(5).Select(s => $"{s.Bytes} B{(s.Built ? " building" : "")}"))})");
        Console.WriteLine($"other steps that allocated: {other.Count}, {other.Sum(i => cost[i].Bytes)} B in all{(other.Count > 0 ? " (" + string.Join(", ", other.Take(5).Select(i => $"step {i}: {cost[i].Bytes} B")) + ")" : "")}");
        Console.WriteLine($"kill steps (a body falls): {kill.Count}; building nothing: {kill.Count(i => !cost[i].Built)}, {kill.Where(i => !cost[i].Built).Sum(i => cost[i].Bytes)} B in all; "
            + $"building (a body of a kind with none to hand out): {kill.Count(i => cost[i].Built)}, {kill.Where(i => cost[i].Built).Sum(i => cost[i].Bytes)} B in all");
        if (o.Built) PrintBuilt(cost);
        Console.WriteLine($"state: trail of every measured step's hash={trail:x16}");
        return 0;
    }

    // With --built: what the steps that built something built, by the names of the new objects at the top of
    // their trees, with those steps' bytes (a step building two kinds counts for both).
    private static readonly List<(int Step, string Names)> _builtNames = new();

    private static void PrintBuilt(StepCost[] cost)
    {
        foreach (var group in _builtNames.GroupBy(b => b.Names).OrderByDescending(g => g.Count()))
            Console.WriteLine($"  built {group.Key}: {group.Count()} steps, {group.Sum(b => cost[b.Step].Bytes)} B in all");
    }

    private static void NoteBuilt(World world, long madeBefore, int step)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var go in world.Scene.Objects)
            if (go.Id > madeBefore && (go.Transform.Parent == null || go.Transform.Parent.GameObject.Id <= madeBefore)) names.Add(go.Name);
        _builtNames.Add((step, names.Count == 0 ? "(gone within the step)" : string.Join(" + ", names)));
    }

    private static StepCost[] Fight(Options o, out int kills, out ulong trail)
    {
        string? folder = o.FileStore ? Directory.CreateTempSubdirectory("hornwick-fight-").FullName : null;
        try
        {
            using var file = folder != null ? new FileProgressStore(folder, _ => { }, () => DateTime.UnixEpoch) : null;
            return Fight(o, file ?? (IProgressStore)new MemoryProgressStore(), out kills, out trail);
        }
        finally
        {
            if (folder != null) Directory.Delete(folder, recursive: true);
        }
    }

    private static StepCost[] Fight(Options o, IProgressStore store, out int kills, out ulong trail)
    {
        var (steps, warmUp, sturdy) = (o.Steps, o.WarmUp, o.Sturdy);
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
        var goat = world.Scene.FindIncludingInactive("Player")?.GetComponent<StatusC>();
        if (sturdy && goat != null) goat.maxHealth = goat.health = SturdyHealth;
        for (int f = 0; f < warmUp; f++) Step(world, script, input);
        int before = quests?.Amount[0] ?? 0;
        var cost = new StepCost[steps];
        var bodies = new List<GainEXPC>();
        trail = 0;
        for (int f = 0; f < steps; f++)
        {
            if (o.Rising && goat != null) goat.exp = Math.Max(goat.exp, goat.maxExp - 1);
            long made = world.ObjectsMade;
            int lying = Bodies(world, bodies), level = goat?.level ?? 0, played = store.GetInt(ProgressKeys.PlayTime);
            long bytes = Step(world, script, input);
            if (o.Built && world.ObjectsMade > made) NoteBuilt(world, made, f);
            // Outside the measured step: two builds that fight alike print the same trail.
            trail = (trail * 0x100000001B3UL) ^ GameStateHash.Of(world);
            cost[f] = new StepCost(bytes, world.ObjectsMade > made, Bodies(world, bodies) > lying, (goat?.level ?? 0) > level, store.GetInt(ProgressKeys.PlayTime) != played);
        }
        kills = before - (quests?.Amount[0] ?? 0);
        return cost;
    }

    // Fallen bodies lying (each gives the kill's experience): one more after a step is a kill.
    private static int Bodies(World world, List<GainEXPC> into)
    {
        into.Clear();
        world.Scene.FindComponents(into);
        return into.Count;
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
