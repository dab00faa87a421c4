using System.Globalization;

namespace Quelt.Bench;

/// <summary>The road's frames told by screen, and, profiled, what its slow frames spent their time on.</summary>
public static class ScreenReport
{
    /// <summary>A frame longer than this misses a display's refresh at 60 frames a second.</summary>
    public const double FrameBudgetMs = 1000.0 / 60;

    const int Slowest = 10;

    /// <summary>Each screen's figures, in the order the road first met it, on the error stream.</summary>
    public static void Breakdown(IReadOnlyList<FrameSample> frames, TextWriter to)
    {
        foreach (var screen in frames.GroupBy(f => f.Screen))
        {
            var f = FrameFigures.Of([.. screen.Select(x => x.Ms)], screen.Sum(x => x.AllocatedBytes));
            to.WriteLine($"bench:   {screen.Key}: {screen.Count()} frames, median {f.MedianMs:0.0}, p99 {f.P99Ms:0.0}, worst {f.WorstMs:0.0} ms, {f.AllocBytes:0} bytes a frame"
                + AllocatedBy(screen.ToList()));
        }
    }

    // Profiled, what allocated a screen's bytes: the kinds that took the most, in bytes a frame.
    static string AllocatedBy(IReadOnlyList<FrameSample> frames)
    {
        var profiled = frames.Where(f => f.Costs is { Bytes.Length: > 0 }).Select(f => f.Costs!.Bytes).ToList();
        if (profiled.Count == 0) return "";
        var kinds = Enumerable.Range(0, profiled[0].Length)
            .Select(k => (Kind: (FrameCost)k, PerFrame: profiled.Sum(b => b[k]) / (double)profiled.Count))
            .Where(x => x.PerFrame >= 1)
            .OrderByDescending(x => x.PerFrame)
            .Take(5);
        return " (" + string.Join(", ", kinds.Select(x => string.Create(CultureInfo.InvariantCulture, $"{x.Kind} {x.PerFrame:0}"))) + ")";
    }

    /// <summary>One "p99_ms_SCREEN value" figure a screen, spaces in its name as underscores.</summary>
    public static IEnumerable<(string Name, double Value)> ScreenFigures(IReadOnlyList<FrameSample> frames) =>
        frames.GroupBy(f => f.Screen).Select(screen =>
            ("p99_ms_" + screen.Key.Replace(' ', '_'), FrameFigures.Of([.. screen.Select(x => x.Ms)], 0).P99Ms));

    /// <summary>
    /// Every frame over the budget with what its time went on and what it made, then the slowest ten with their
    /// causes, on the error stream. Frames that were not profiled are left out.
    /// </summary>
    public static void Causes(IReadOnlyList<FrameSample> frames, TextWriter to)
    {
        var slow = frames.Select((f, i) => (Frame: f, Index: i)).Where(x => x.Frame.Ms > FrameBudgetMs && x.Frame.Costs != null).ToList();
        to.WriteLine($"bench: {slow.Count} of {frames.Count} frames over {FrameBudgetMs:0.0} ms");
        foreach (var (frame, index) in slow) to.WriteLine("bench:   " + Line(frame, index));
        to.WriteLine($"bench: the slowest {Math.Min(Slowest, slow.Count)} frames");
        foreach (var (frame, index) in slow.OrderByDescending(x => x.Frame.Ms).Take(Slowest))
            to.WriteLine("bench:   " + Line(frame, index));
    }

    static string Line(FrameSample frame, int index)
    {
        var costs = frame.Costs!;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"frame {index} on {frame.Screen}: {frame.Ms:0.0} ms, cause {costs.Cause()} ({costs.Breakdown()})");
        return costs.Notes.Count > 0 ? line + "; " + string.Join("; ", costs.Notes) : line;
    }
}
