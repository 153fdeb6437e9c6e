using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Where a frame's drawing time goes, pass by pass: at each mark the queued drawing is submitted and the GPU is
/// waited for, so the time since the last mark is that pass's whole cost (submission and fill). The waits make the
/// frame itself slower; this is for finding the expensive pass, not for the frame figures.
/// </summary>
internal sealed partial class PassTimer
{
    public const int Frame = 0, Sky = 1, Terrain = 2, Decals = 3, Scatter = 4, Shapes = 5, Shadows = 6, Creatures = 7,
        Clouds = 8, SeeThrough = 9, Water = 10, Particles = 11, Minimap = 12, Interface = 13, Present = 14;

    private static readonly string[] Names =
        ["frame_start", "sky", "terrain", "decals", "scatter", "shapes", "shadows", "creatures", "clouds", "see_through",
         "water", "particles", "minimap", "interface", "notices_swap"];

    private readonly List<double>[] _samples, _cpuSamples;
    private readonly double[] _frame = new double[Names.Length], _cpuFrame = new double[Names.Length];
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    public PassTimer(int expectedFrames)
    {
        _samples = new List<double>[Names.Length];
        _cpuSamples = new List<double>[Names.Length];
        for (int i = 0; i < Names.Length; i++)
        {
            _samples[i] = new List<double>(Math.Max(1, expectedFrames) + 1);
            _cpuSamples[i] = new List<double>(Math.Max(1, expectedFrames) + 1);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    /// <summary>Starts a frame's timing: what came before (the game's step) is not counted.</summary>
    public void BeginFrame()
    {
        Array.Clear(_frame);
        Array.Clear(_cpuFrame);
        _last = _watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Ends the pass <paramref name="pass"/>: its drawing is finished and its time added to this frame's.</summary>
    public void Mark(int pass)
    {
        _cpuFrame[pass] += _watch.Elapsed.TotalMilliseconds - _last;
        Rlgl.DrawRenderBatchActive();
        GlFinish();
        double now = _watch.Elapsed.TotalMilliseconds;
        _frame[pass] += now - _last;
        _last = now;
    }

    /// <summary>Time since the last mark with nothing to wait for (after the buffers were swapped).</summary>
    public void MarkPresented(int pass)
    {
        double now = _watch.Elapsed.TotalMilliseconds;
        _frame[pass] += now - _last;
        _last = now;
    }

    public void EndFrame()
    {
        for (int i = 1; i < Names.Length; i++)
        {
            _samples[i].Add(_frame[i]);
            _cpuSamples[i].Add(_cpuFrame[i]);
        }
    }

    /// <summary>
    /// bench passes: each pass's median and mean milliseconds past the warm-up, and the median of its share spent
    /// on the main thread before its drawing was submitted (the rest is the GPU's).
    /// </summary>
    public string Summary(int skipWarmup = 30)
    {
        var line = new StringBuilder("bench passes (median/mean ms, median before submitting):");
        for (int i = 1; i < Names.Length; i++)
        {
            var (median, mean) = Figures(_samples[i], skipWarmup);
            var (cpu, _) = Figures(_cpuSamples[i], skipWarmup);
            line.Append(CultureInfo.InvariantCulture, $" {Names[i]}={median:F2}/{mean:F2}({cpu:F2})");
        }
        return line.ToString();
    }

    private static (double Median, double Mean) Figures(List<double> samples, int skipWarmup)
    {
        var kept = samples.Count > skipWarmup * 2 ? samples.Skip(skipWarmup).ToList() : samples.ToList();
        kept.Sort();
        return kept.Count == 0 ? (0, 0) : (kept[kept.Count / 2], kept.Average());
    }
}
