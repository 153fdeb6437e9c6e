using System.Diagnostics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Levels;
using Hornwick.Game.Quests;

namespace Hornwick.Bench.Autopilot;

/// <summary>
/// The whole campaign played headless by the autopilot, as fast as the machine steps it: how many
/// times faster than real time it runs, what each quest costs per frame (the busiest one named), and
/// the health the goat keeps and the game time each quest takes. It is played twice in one process:
/// first cold (code compiled as it is first run), then warm; the table is the warm run's.
/// </summary>
public static class CampaignBench
{
    private const int Quests = 19;
    private const int FrameLimit = 60 * 60 * 40;

    public static int Run(string[] args)
    {
        ulong seed = args.Length > 0 && ulong.TryParse(args[0], out var s) ? s : 1;
        var cold = Play(seed);
        var warm = Play(seed);
        Console.WriteLine($"cold: {cold.Summary}");
        Console.WriteLine($"warm: {warm.Summary}");
        Console.WriteLine();
        Print(warm.Quests);
        return cold.Finished && warm.Finished ? 0 : 1;
    }

    private sealed record Campaign(QuestRun[] Quests, bool Finished, string Summary);

    private static Campaign Play(ulong seed)
    {
        var store = new MemoryProgressStore();
        var world = new World(new WorldOptions { Store = store, Scenes = GameScenes.CreateRegistry(), Seed = seed });
        world.Settings.AdsEnabled = false; // the campaign, not the house cards
        var pilot = Pilot.SwitchOn(world);
        world.LoadScene("MainScene");
        var quests = new QuestRun[Quests];
        for (int q = 0; q < Quests; q++) quests[q] = new QuestRun();
        var wall = Stopwatch.StartNew();
        long frames = 0;
        QuestManager? manager = null;
        while (frames < FrameLimit && !CampaignOver(world, store))
        {
            long before = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            world.Step(1 / 60f, pilot.Frame);
            double micros = Stopwatch.GetElapsedTime(before).TotalMicroseconds;
            frames++;
            // The step that switches to a freshly built level wakes the whole scene: a load, not a frame of play.
            if (world.Scene.Name != "MainScene" || world.Time.TimeSinceSceneLoad <= 0) continue;
            manager = ReferenceEquals(manager?.GameObject.Scene, world.Scene) ? manager : world.Scene.FindComponent<QuestManager>();
            if (manager == null || manager.questId >= Quests) continue;
            quests[manager.questId].Note(manager, pilot, micros, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        wall.Stop();
        bool finished = CampaignOver(world, store);
        double game = frames / 60.0, seconds = wall.Elapsed.TotalSeconds;
        return new Campaign(quests, finished,
            $"campaign {(finished ? "finished" : "NOT finished")}, {game:0} s of play in {seconds:0.00} s: {game / seconds:0}x real time");
    }

    // Past the last quest the level shows the campaign's end and stays.
    private static bool CampaignOver(World world, MemoryProgressStore store) =>
        store.GetInt("Quest") >= Quests && world.Scene.Name == "MainScene" && world.Time.TimeSinceSceneLoad > 1;

    private static void Print(QuestRun[] quests)
    {
        Console.WriteLine("| quest | game time to win | health left | frames | mean frame | p99 frame | allocated |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|");
        int busiest = 0;
        for (int q = 0; q < quests.Length; q++)
        {
            var r = quests[q];
            if (r.MeanMicros > quests[busiest].MeanMicros) busiest = q;
            string won = r.WonAfter is { } t ? $"{t:0.0} s" : "not won";
            Console.WriteLine($"| {q} | {won} | {r.HealthAtWin} | {r.Frames} | {r.MeanMicros:0} µs | {r.Percentile(0.99):0} µs | {r.BytesPerFrame:0} B/frame |");
        }
        Console.WriteLine();
        var b = quests[busiest];
        Console.WriteLine($"busiest quest: {busiest}, {b.MeanMicros:0} µs a frame on average ({b.Percentile(0.5):0} median, {b.Percentile(0.99):0} p99, " +
            $"{b.Percentile(1):0} worst), autopilot included; the frame that switches to each fresh level is left out");
    }

    private sealed class QuestRun
    {
        private readonly List<float> _micros = new();
        private long _bytes;
        private bool _started;

        public double? WonAfter { get; private set; }
        public int HealthAtWin { get; private set; }
        public int Frames => _micros.Count;
        public double MeanMicros => _micros.Count == 0 ? 0 : _micros.Average();
        public double BytesPerFrame => _micros.Count == 0 ? 0 : _bytes / (double)_micros.Count;

        public void Note(QuestManager manager, Pilot pilot, double micros, long bytes)
        {
            _micros.Add((float)micros);
            _bytes += bytes;
            _started |= manager.startQuest;
            if (WonAfter != null || !_started || manager.startQuest || manager.death) return;
            WonAfter = _micros.Count / 60.0;
            HealthAtWin = pilot.Level?.Goat.Health ?? 0;
        }

        public double Percentile(double p)
        {
            if (_micros.Count == 0) return 0;
            var sorted = _micros.OrderBy(m => m).ToList();
            return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
        }
    }
}
