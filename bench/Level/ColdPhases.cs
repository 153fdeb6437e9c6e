using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Hornwick.Bench.Level;

/// <summary>
/// Where a fresh process spends the first minute: clock marks at named points, each with the methods the runtime
/// compiled so far, its compiling time and the collections, so cold and warm runs can be told apart phase by phase.
/// </summary>
internal sealed class ColdPhases
{
    private readonly Stopwatch _clock;
    private readonly StringBuilder _text = new();
    private double _lastMs;
    private long _lastMethods;
    private double _lastJitMs;
    private long _lastOwnMethods;
    private double _lastOwnJitMs;

    public ColdPhases(Stopwatch clock) => _clock = clock;

    /// <summary>The process's own start up to Main, as the operating system reports it.</summary>
    public static double BeforeMainMs(Stopwatch sinceMain)
    {
        var started = Process.GetCurrentProcess().StartTime;
        return (DateTime.Now - started).TotalMilliseconds - sinceMain.Elapsed.TotalMilliseconds;
    }

    public void Mark(string name)
    {
        double ms = _clock.Elapsed.TotalMilliseconds;
        long methods = JitInfo.GetCompiledMethodCount();
        double jitMs = JitInfo.GetCompilationTime().TotalMilliseconds;
        // The part compiled on this thread held the minute up; the rest was the background recompiling hot methods.
        long ownMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        double ownJitMs = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        _text.Append(string.Format(CultureInfo.InvariantCulture, "    {0,-28} +{1,7:F1} ms  compiled +{2,5} methods in {3,6:F1} ms (here +{4,4} in {5,5:F1} ms)  gen0 {6} gen2 {7}\n",
            name, ms - _lastMs, methods - _lastMethods, jitMs - _lastJitMs, ownMethods - _lastOwnMethods, ownJitMs - _lastOwnJitMs,
            GC.CollectionCount(0), GC.CollectionCount(2)));
        (_lastMs, _lastMethods, _lastJitMs, _lastOwnMethods, _lastOwnJitMs) = (ms, methods, jitMs, ownMethods, ownJitMs);
    }

    /// <summary>The level's build with a mark after each stage it reports.</summary>
    public IEnumerable<float> Staged(IEnumerable<float> build)
    {
        int stage = 0;
        foreach (var progress in build)
        {
            Mark(stage < BuildStages.Names.Length ? "  built: " + BuildStages.Names[stage] : $"  built: stage {stage + 1}");
            stage++;
            yield return progress;
        }
    }

    public override string ToString() => _text.ToString();
}
