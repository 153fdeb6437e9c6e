/*
 * Times whole world steps for growing crowds of walkers and compares the collider grid with brute
 * force. For each crowd size, Run has Measure build a fresh world per mode through Field, warm it
 * up and then time it. With "profile N" Profile runs instead: it passes a MoveTimer down to the
 * walkers and reports how much of a frame their moves take.
 */
using System.Diagnostics;
using Hornwick.Engine.Core;

namespace Hornwick.Bench.Physics;

/// <summary>
/// Whole frames (World.Step) of wandering controllers among static colliders, with the
/// grid and with every collider tested, printed as a table. "profile N" splits one
/// configuration's frame into moves and the physics step instead.
/// </summary>
public static class PhysicsBench
{
    private const float Frame = 1f / 60f;

    public static int Run(string[] args)
    {
        // Anything other than exactly "profile" and a whole number, such as "profile" alone, falls
        // through to the full table.
        if (args.Length == 2 && args[0] == "profile" && int.TryParse(args[1], out int n)) return Profile(n);
        Console.WriteLine($"Physics: whole frames at 1/60 s, {BenchLevel.Statics} static colliders (1 in 10 a trigger) on a height field,");
        Console.WriteLine("wandering character controllers each carrying a trigger sensor.");
        Console.WriteLine();
        Console.WriteLine("controllers | grid median ms | grid p95 ms | grid B/frame | brute median ms | brute p95 ms | brute B/frame | brute/grid | trigger reports/frame");
        Console.WriteLine("----------- | -------------- | ----------- | ------------ | --------------- | ------------ | ------------- | ---------- | ---------------------");
        foreach (int count in new[] { 250, 1000, 4000 })
        {
            var grid = Measure(count, bruteForce: false, warmup: 300, frames: 600);
            // Brute force gets far fewer frames because its steps cost much more. With only 10
            // frames its p95 is simply the slowest one.
            var brute = Measure(count, bruteForce: true, warmup: 5, frames: count >= 4000 ? 10 : 30);
            // The ratio divides medians, so a single slow frame hardly moves it. The reports
            // column comes from the grid run.
            Console.WriteLine($"{count,11} | {grid.Median,14:0.000} | {grid.P95,11:0.000} | {grid.Bytes,12:0} | {brute.Median,15:0.000} | {brute.P95,12:0.000} | {brute.Bytes,13:0} | {brute.Median / grid.Median,9:0.0}x | {grid.Reports,21:0.0}");
        }
        return 0;
    }

    /// <summary>
    /// The layout and the world seed are both fixed, so the two modes start from the same field and
    /// walkers.
    /// </summary>
    private static World Field(int controllers, TriggerTally tally, MoveTimer? timer = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Field", s => BenchLevel.Build(s, controllers, tally, timer));
        var world = new World(new WorldOptions { Scenes = scenes, Seed = 3 });
        world.LoadScene("Field");
        return world;
    }

    private static Result Measure(int controllers, bool bruteForce, int warmup, int frames)
    {
        var tally = new TriggerTally();
        var world = Field(controllers, tally);
        // Set before the first step, so the warm-up already runs in the mode being measured.
        world.Physics.UseBruteForce = bruteForce;
        for (int i = 0; i < warmup; i++) world.Step(Frame);

        // Allocated before the byte counter is read, so the array is not charged to the frames.
        var times = new double[frames];
        long reportsBefore = tally.Enters + tally.Exits;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times);
        // Picks from the sorted times: of 600 frames the median is index 300 and p95 index 570; of
        // 30 they are 15 and 28.
        return new Result(
            times[frames / 2],
            times[Math.Min(frames - 1, (int)(frames * 0.95))],
            (double)bytes / frames,
            (double)(tally.Enters + tally.Exits - reportsBefore) / frames);
    }

    private static int Profile(int controllers)
    {
        var timer = new MoveTimer();
        var world = Field(controllers, new TriggerTally(), timer);
        for (int i = 0; i < 300; i++) world.Step(Frame);
        // The walkers feed the timer during warm-up too; without this reset those 300 frames would
        // be counted in the moves.
        timer.Ticks = 0;
        const int frames = 1000;
        long frameTicks = 0, stepTicks = 0;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Step(Frame);
            frameTicks += Stopwatch.GetTimestamp() - t0;
            // The same physics step once more, with no time passing: the cost of sync and trigger checks alone.
            t0 = Stopwatch.GetTimestamp();
            // Runs after the frame's time is taken and adds to stepTicks only, so the frame figure
            // does not include it.
            world.Physics.Step(0f);
            stepTicks += Stopwatch.GetTimestamp() - t0;
        }
        // Turns a total into milliseconds per frame: at 10,000,000 ticks a second, 20,000,000
        // ticks over 1000 frames give 2 ms.
        static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / frames;
        Console.WriteLine($"{controllers} controllers: frame {Ms(frameTicks):0.000} ms, of which moves {Ms(timer.Ticks):0.000} ms; a physics step alone {Ms(stepTicks):0.000} ms");
        return 0;
    }

    private readonly record struct Result(double Median, double P95, double Bytes, double Reports);
}
