using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hornwick.Bench.Render;

/// <summary>
/// The bare side's frame split in two, to set beside the game's --bench-passes: the world (sky, ground, plants,
/// shapes, creatures, water) and the screen (interface and corner map). At each mark the queued drawing is
/// submitted and the GPU waited for, so the frames are slower than unmarked ones.
/// </summary>
internal sealed partial class BarePassTimer
{
    public const int World = 0, Screen = 1;

    private readonly List<double>[] _samples = [new(), new()];
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    public void BeginFrame() => _last = _watch.Elapsed.TotalMilliseconds;

    public void Mark(int pass)
    {
        Rlgl.DrawRenderBatchActive();
        GlFinish();
        double now = _watch.Elapsed.TotalMilliseconds;
        _samples[pass].Add(now - _last);
        _last = now;
    }

    public const string Prefix = "bare passes";

    public string Summary(int skip)
    {
        string Median(List<double> s)
        {
            var kept = s.Skip(Math.Min(skip, s.Count / 2)).Order().ToList();
            return (kept.Count == 0 ? 0 : kept[kept.Count / 2]).ToString("F2", CultureInfo.InvariantCulture);
        }
        return $"{Prefix} (median ms): world={Median(_samples[World])} screen={Median(_samples[Screen])}";
    }
}
