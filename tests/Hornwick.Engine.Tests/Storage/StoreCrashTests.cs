using System.Diagnostics;
using Hornwick.Engine.Storage;
using Hornwick.StoreCrashWriter;
using Xunit.Abstractions;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>
/// A writer process saving a rising counter is killed (SIGKILL) at random moments; whatever
/// it leaves must load as one whole step, never a mix, and never older than what was seen.
/// </summary>
public sealed class StoreCrashTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 50;

    [Fact]
    public async Task Killing_the_writer_at_random_moments_always_leaves_a_whole_saved_step()
    {
        var clock = Stopwatch.StartNew();
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(seed: 1000 + lane))).ToArray();
        var results = await Task.WhenAll(lanes);
        output.WriteLine($"{Lanes * KillsPerLane} kills in {clock.Elapsed.TotalSeconds:F1} s; " +
            $"{results.Sum(r => r.MidWriteKills)} mid-write; steps saved per lane: {string.Join(", ", results.Select(r => r.FinalCounter))}");

        // Kills that found a temp file caught the writer between starting a write and swapping it in;
        // without them this test would prove nothing about interrupted writes.
        Assert.True(results.Sum(r => r.MidWriteKills) > 0, "no kill landed in the middle of a write");
        Assert.All(results, r => Assert.True(r.FinalCounter > KillsPerLane, $"the writer saved only {r.FinalCounter} steps"));
    }

    private static async Task<LaneResult> RunLane(int seed)
    {
        using var folder = new TempFolder();
        using var scratch = new TempFolder();
        var random = new Random(seed);
        int seen = 0, midWrite = 0;

        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            using (var writer = StartWriter(folder.Path))
            {
                try
                {
                    var ready = await writer.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20));
                    if (ready != "ready") Assert.Fail($"writer did not start: {await writer.StandardError.ReadToEndAsync()}");
                    await Task.Delay(random.Next(5, 51));
                }
                finally
                {
                    writer.Kill();
                    await writer.WaitForExitAsync();
                }
            }

            if (File.Exists(folder.File("progress.json.tmp"))) midWrite++;
            int counter = LoadWhole(folder.Path, $"after kill {kill}");
            Assert.True(counter >= seen, $"after kill {kill} the file went back from step {seen} to {counter}");
            seen = counter;

            // Once a first save is done (a second one proves it), a backup survives every kill, so one damaged file never costs the progress.
            if (counter > 1) Assert.True(File.Exists(folder.File("progress.json.bak")), $"after kill {kill} (step {counter}) there is no backup");
            if (File.Exists(folder.File("progress.json.bak")))
            {
                File.Copy(folder.File("progress.json.bak"), scratch.File("progress.json"), overwrite: true);
                int backup = LoadWhole(scratch.Path, $"backup after kill {kill}");
                Assert.True(backup <= counter, $"after kill {kill} the backup (step {backup}) is newer than the file ({counter})");
            }
        }
        return new LaneResult(seen, midWrite);
    }

    private static int LoadWhole(string folder, string when)
    {
        var log = new List<string>();
        using var store = new FileProgressStore(folder, log.Add, () => DateTime.UnixEpoch);
        Assert.True(log.Count == 0, $"{when}: {string.Join(" | ", log)}");
        var counter = CounterState.ReadConsistent(store);
        Assert.True(counter is not null, $"{when}: counter {store.GetInt(CounterState.CounterKey)} and its text disagree");
        return counter.Value;
    }

    private static Process StartWriter(string folder)
    {
        var writerDll = Path.Combine(AppContext.BaseDirectory, "Hornwick.StoreCrashWriter.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the writer");
    }

    /// <summary>The same dotnet that runs these tests.</summary>
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private sealed record LaneResult(int FinalCounter, int MidWriteKills);
}
