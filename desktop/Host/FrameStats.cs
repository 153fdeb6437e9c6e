using System.Globalization;

namespace Hornwick.Desktop.Host;

/// <summary>Frame times of a run, summarised as the one bench line printed at exit.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _frameMs, _stepMs, _threadCpuMs, _processCpuMs, _screenCpuMs, _mapCpuMs;
    private readonly List<long> _frameBytes, _stepBytes;
    private long _drawCalls, _triangles;
    private long _peakRss;

    /// <param name="expectedFrames">Room made at the start, so a run of that length never grows the lists (whose growth the allocation figures would count).</param>
    public FrameStats(int expectedFrames = 0)
    {
        int room = Math.Max(0, expectedFrames) + 1;
        _frameMs = new List<double>(room);
        _stepMs = new List<double>(room);
        _threadCpuMs = new List<double>(room);
        _processCpuMs = new List<double>(room);
        _screenCpuMs = new List<double>(room);
        _mapCpuMs = new List<double>(room);
        _frameBytes = new List<long>(room);
        _stepBytes = new List<long>(room);
    }

    public int Frames => _frameMs.Count;

    public void Add(double milliseconds) => _frameMs.Add(milliseconds);

    /// <summary>The logic share of a frame and what the renderer submitted.</summary>
    public void AddDetail(double stepMilliseconds, int drawCalls, int triangles)
    {
        _stepMs.Add(stepMilliseconds);
        _drawCalls += drawCalls;
        _triangles += triangles;
    }

    /// <summary>
    /// CPU milliseconds a frame took on the main thread, in the whole process, on the main thread for the corner map and
    /// interface, and for the corner map alone.
    /// </summary>
    public void AddCpu(double threadMs, double processMs, double screenMs = double.NaN, double mapMs = double.NaN)
    {
        _threadCpuMs.Add(threadMs);
        _processCpuMs.Add(processMs);
        if (!double.IsNaN(screenMs)) _screenCpuMs.Add(screenMs);
        if (!double.IsNaN(mapMs)) _mapCpuMs.Add(mapMs);
    }

    /// <summary>Bytes the main thread allocated in a frame, and in its logic share.</summary>
    public void AddAllocation(long frameBytes, long stepBytes)
    {
        _frameBytes.Add(frameBytes);
        _stepBytes.Add(stepBytes);
    }

    /// <summary>
    /// bench detail: median and p95 logic time, the average draw calls and triangles, and the average bytes allocated
    /// per frame (whole frame, and its logic share), and the median CPU time of a frame on the main thread and in the
    /// whole process, and of its corner map and interface on the main thread, past the warm-up like the bench line.
    /// </summary>
    public string Detail(int skipWarmup = 30)
    {
        var steps = Kept(_stepMs, skipWarmup).Order().ToList();
        int n = Math.Max(1, _stepMs.Count);
        double frameBytes = Average(Kept(_frameBytes, skipWarmup)), stepBytes = Average(Kept(_stepBytes, skipWarmup));
        var threadCpu = Kept(_threadCpuMs, skipWarmup).Order().ToList();
        var processCpu = Kept(_processCpuMs, skipWarmup).Order().ToList();
        var screenCpu = Kept(_screenCpuMs, skipWarmup).Order().ToList();
        var mapCpu = Kept(_mapCpuMs, skipWarmup).Order().ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"bench detail: step_median_ms={Percentile(steps, 0.5):F2} step_p95_ms={Percentile(steps, 0.95):F2} draw_calls={(double)_drawCalls / n:F0} triangles={(double)_triangles / n:F0} alloc_b_per_frame={frameBytes:F0} step_alloc_b_per_frame={stepBytes:F0} main_cpu_median_ms={Percentile(threadCpu, 0.5):F3} process_cpu_median_ms={Percentile(processCpu, 0.5):F3} screen_cpu_median_ms={Percentile(screenCpu, 0.5):F3} map_cpu_median_ms={Percentile(mapCpu, 0.5):F3}");
    }

    private static IEnumerable<T> Kept<T>(List<T> all, int skipWarmup) => all.Count > skipWarmup * 2 ? all.Skip(skipWarmup) : all;

    private static double Average(IEnumerable<long> values)
    {
        long sum = 0, count = 0;
        foreach (var v in values) (sum, count) = (sum + v, count + 1);
        return count == 0 ? 0 : (double)sum / count;
    }

    public void SampleMemory(long rssBytes) => _peakRss = Math.Max(_peakRss, rssBytes);

    /// <summary>The value below which the given share of frames fall (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double share)
    {
        if (sorted.Count == 0) return 0;
        int rank = (int)Math.Ceiling(share * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    /// <summary>bench: frames=N median_ms=… p95_ms=… max_ms=… fps=… rss_mb=…</summary>
    public string Summary(int skipWarmup = 30)
    {
        var kept = _frameMs.Count > skipWarmup * 2 ? _frameMs.Skip(skipWarmup).ToList() : _frameMs.ToList();
        kept.Sort();
        double median = Percentile(kept, 0.5), p95 = Percentile(kept, 0.95), max = kept.Count > 0 ? kept[^1] : 0;
        double fps = median > 0 ? 1000.0 / median : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: frames={_frameMs.Count} median_ms={median:F2} p95_ms={p95:F2} max_ms={max:F2} fps={fps:F1} rss_mb={_peakRss / (1024.0 * 1024.0):F0}");
    }
}
