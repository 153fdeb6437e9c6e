using System.Globalization;

namespace Hornwick.Bench.Render;

/// <summary>
/// Rounds of the bare side against the game, each round's ratios and the load it ran at, and the spread over
/// the rounds: on a shared machine one pair of runs says little, the median of several rounds' ratios much more.
/// </summary>
internal sealed class RatioRounds
{
    private readonly List<(Figures Bare, Figures Game, double LoadBefore, double LoadAfter)> _rounds = new();
    private readonly List<(double Bare, double Game)> _mainCpu = new(), _processCpu = new();

    public int Count => _rounds.Count;

    /// <summary>One round: both sides' frame figures, the median CPU of a frame on each side's main thread and in its whole process, the load before and after.</summary>
    public void Add(Figures bare, Figures game, (double Bare, double Game) mainCpu, (double Bare, double Game) processCpu, double loadBefore, double loadAfter)
    {
        _rounds.Add((bare, game, loadBefore, loadAfter));
        _mainCpu.Add(mainCpu);
        _processCpu.Add(processCpu);
    }

    /// <summary>One round's line: both medians and p95s, the ratios and the load.</summary>
    public string Line(int index)
    {
        var (bare, game, before, after) = _rounds[index];
        var (mainBare, mainGame) = _mainCpu[index];
        var (processBare, processGame) = _processCpu[index];
        return string.Format(CultureInfo.InvariantCulture,
            "round {0,2}: median {1:F2} / {2:F2} ms = {3:F3}   p95 {4:F2} / {5:F2} ms = {6:F3}   cpu main {7:F2} / {8:F2} = {9:F3}, process {10:F2} / {11:F2} = {12:F3}   load {13:F1}-{14:F1}",
            index + 1, game.MedianMs, bare.MedianMs, game.MedianMs / bare.MedianMs, game.P95Ms, bare.P95Ms, game.P95Ms / bare.P95Ms,
            mainGame, mainBare, mainGame / mainBare, processGame, processBare, processGame / processBare, before, after);
    }

    /// <summary>The median, lowest and highest of the rounds' median and p95 ratios, and the load over all rounds.</summary>
    public string Summary()
    {
        var medians = _rounds.Select(r => r.Game.MedianMs / r.Bare.MedianMs).Order().ToList();
        var p95s = _rounds.Select(r => r.Game.P95Ms / r.Bare.P95Ms).Order().ToList();
        var main = _mainCpu.Select(c => c.Game / c.Bare).Order().ToList();
        var process = _processCpu.Select(c => c.Game / c.Bare).Order().ToList();
        var loads = _rounds.SelectMany(r => new[] { r.LoadBefore, r.LoadAfter }).Where(l => !double.IsNaN(l)).ToList();
        string load = loads.Count == 0 ? "unknown" : string.Format(CultureInfo.InvariantCulture, "{0:F1}-{1:F1}", loads.Min(), loads.Max());
        return string.Format(CultureInfo.InvariantCulture,
            "ratio game/bare over {0} rounds: median of medians {1:F3} (rounds {2:F3}-{3:F3}), median of p95s {4:F3} (rounds {5:F3}-{6:F3}), load {7}   (goal <= 1.10 median)\n" +
            "cpu time a frame, game/bare (steadier under load than the wall time): main thread {8:F3} (rounds {9:F3}-{10:F3}), whole process {11:F3} (rounds {12:F3}-{13:F3})",
            _rounds.Count, Median(medians), medians[0], medians[^1], Median(p95s), p95s[0], p95s[^1], load,
            Median(main), main[0], main[^1], Median(process), process[0], process[^1]);
    }

    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
