/*
 * Checks the figures behind the bench report with hand-made frame times whose results can be
 * worked out on paper. Each report test feeds ten huge warm-up values before ninety ordinary ones,
 * so a figure that forgot to skip the warm-up would stand out.
 */
using Hornwick.Desktop.Host;
using System.Text.RegularExpressions;

namespace Hornwick.Desktop.Tests.Host;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(0.5, 50.0)]
    [InlineData(0.95, 95.0)]
    [InlineData(1.0, 100.0)]
    [InlineData(0.0, 1.0)]
    public void Percentiles_take_the_nearest_rank(double share, double expected)
    {
        // With 1 to 100 in order, the rank equals the value: a share of 0.95 gives 95, and a share
        // of 0 still takes the first entry, 1.
        var sorted = Enumerable.Range(1, 100).Select(i => (double)i).ToList();
        Assert.Equal(expected, FrameStats.Percentile(sorted, share));
    }

    [Fact]
    public void The_bench_line_has_every_figure_and_skips_the_warm_up()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 10; i++) stats.Add(500);      // warm-up: shader compiles, first uploads
        // Past the warm-up there are 80 tens and 10 twenties. The median is 10, and the 95th
        // percentile falls on rank 86, which is 20. The fps of 100.0 is 1000 / 10, so it comes
        // from the median; the mean of about 11.1 would give 90. The frame count of 100 still
        // includes the warm-up.
        for (int i = 0; i < 90; i++) stats.Add(i < 80 ? 10 : 20);
        stats.SampleMemory(150L * 1024 * 1024);
        var line = stats.Summary(skipWarmup: 10);
        var m = Regex.Match(line, @"^bench: frames=(\d+) median_ms=([\d.]+) p95_ms=([\d.]+) max_ms=([\d.]+) fps=([\d.]+) rss_mb=(\d+)$");
        Assert.True(m.Success, line);
        Assert.Equal("100", m.Groups[1].Value);
        Assert.Equal("10.00", m.Groups[2].Value);
        Assert.Equal("20.00", m.Groups[3].Value);
        Assert.Equal("20.00", m.Groups[4].Value);
        Assert.Equal("100.0", m.Groups[5].Value);
        Assert.Equal("150", m.Groups[6].Value);
    }

    [Fact]
    public void The_detail_line_gives_the_median_cpu_time_of_a_frame_past_the_warm_up()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 10; i++) stats.AddCpu(300, 900);
        for (int i = 0; i < 90; i++) stats.AddCpu(i < 60 ? 4 : 6, i < 30 ? 7 : 9);
        var line = stats.Detail(skipWarmup: 10);
        Assert.Contains("main_cpu_median_ms=4.000", line);
        Assert.Contains("process_cpu_median_ms=9.000", line);
    }

    [Fact]
    public void The_detail_line_gives_the_median_cpu_time_of_the_corner_map_and_interface_past_the_warm_up()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 10; i++) stats.AddCpu(300, 900, 200, 100);
        // The third value is the interface and the fourth the corner map. The larger value holds
        // 50 of the 90 places in both, so the medians are 1.25 and 0.75.
        for (int i = 0; i < 90; i++) stats.AddCpu(4, 9, i < 50 ? 1.25 : 0.5, i < 40 ? 0.25 : 0.75);
        var line = stats.Detail(skipWarmup: 10);
        Assert.Contains("screen_cpu_median_ms=1.250", line);
        Assert.Contains("map_cpu_median_ms=0.750", line);
    }
}
