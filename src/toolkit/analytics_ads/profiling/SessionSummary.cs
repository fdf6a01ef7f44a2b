/*
 * Renders the scene visits and the two snapshot shelves as text lines. Lines puts together one
 * line per visit, then the sections for percentiles, memory growth and snapshots, each dropped
 * when it is empty. Apart from the blank first line, each line starts with "#", which marks it as
 * a comment among the CSV rows. Nothing is changed here, so the logger can ask for the summary
 * repeatedly during a session.
 */
using static System.FormattableString;
using static Core.Profiling.FrameStats;

namespace Core.Profiling;

/// <summary>The block that ends the main file and makes up the summary file.</summary>
internal static class SessionSummary
{
    /// <summary>
    /// The names after Samples must keep the order of the figures in VisitLine.
    /// </summary>
    private const string VisitLabels =
        "# Scene, Visit, EnteredAt, Samples, AvgFPS, MinFPS, P95_FPS, P99_FPS, " +
        "MaxFrameTime_ms, P95_FrameTime_ms, P99_FrameTime_ms, " +
        "StartAllocated_MB, EndAllocated_MB, PeakAllocated_MB, EndReserved_MB, EndManagedUsed_MB, PeakGfxDriver_MB";

    private const string CycleLabels =
        "# Scene, Visit, PeakAllocated_MB, dPeakAllocated_vs_v1_MB, EndAllocated_MB, dEndAllocated_vs_v1_MB, " +
        "EndManagedUsed_MB, dEndManagedUsed_vs_v1_MB";

    public static List<string> Lines(List<SceneVisitStats> visits, SnapshotShelf sceneExit, SnapshotShelf riskDriven) =>
    [
        "",
        "# ===== SESSION SUMMARY (per scene visit) =====",
        VisitLabels,
        .. visits.Select(VisitLine),
        .. Section("Session-wide FPS percentiles", PercentileLines(visits)),
        .. Section("Memory growth across scene cycles", CycleLines(visits)),
        .. Section(
            "Latest memory snapshots on disk (oldest first)",
            [.. ShelfLines("Scene-exit", sceneExit), .. ShelfLines("Risk-driven", riskDriven)]),
        "# =============================",
    ];

    /// <summary>A section with nothing to say is left out.</summary>
    private static string[] Section(string title, string[] lines) =>
        lines.Length == 0 ? [] : ["#", $"# ----- {title} -----", .. lines];

    private static string VisitLine(SceneVisitStats visit)
    {
        // The percentiles come from the stored frame times, but the average and longest frame come
        // from samples. A visit left before its first sample therefore shows 0 samples and an
        // average of 0.0 beside real percentiles.
        var frames = Of(visit.FrameTimes);
        float[] figures =
        [
            visit.AverageFps, Fps(visit.LongestFrame), Fps(frames.P95), Fps(frames.P99),
            Ms(visit.LongestFrame), Ms(frames.P95), Ms(frames.P99),
            visit.Start.Allocated, visit.End.Allocated, visit.PeakAllocated,
            visit.End.Reserved, visit.End.ManagedUsed, visit.PeakGfxDriver,
        ];
        return Invariant($"# {visit.Scene}, #{visit.VisitNumber}, {visit.EnteredAt:HH:mm:ss}, {visit.SampleCount}, ")
            + string.Join(", ", figures.Select(figure => Invariant($"{figure:F1}")));
    }

    private static string[] PercentileLines(List<SceneVisitStats> visits)
    {
        // Frames of all visits are pooled, so longer visits weigh more. The mean is taken over
        // times, not rates: frames of 10 ms and 30 ms average 20 ms, which is 50 FPS.
        var (count, mean, _, _, p95, p99) = Of(visits.SelectMany(visit => visit.FrameTimes));
        var rates = Invariant($"AvgFPS: {Fps(mean):F1}; P95_FPS: {Fps(p95):F1}; P99_FPS: {Fps(p99):F1}");
        var times = Invariant($"AvgFrameTime_ms: {Ms(mean):F2}; P95_FrameTime_ms: {Ms(p95):F2}; P99_FrameTime_ms: {Ms(p99):F2}");
        // With no frames the figures above are zeros, and the empty result makes Section drop the
        // title too.
        return count == 0 ? [] : [$"# Frames: {count}; {rates}; {times}"];
    }

    private static string[] CycleLines(List<SceneVisitStats> visits)
    {
        // Groups keep the order of entry, so First is visit #1, the baseline. A scene visited once
        // has nothing to compare and is left out.
        var lines = visits.GroupBy(visit => visit.Scene)
            .Where(cycle => cycle.Count() > 1)
            .SelectMany(cycle => cycle.Select(visit => CycleLine(visit, cycle.First())))
            .ToList();
        return lines.Count == 0 ? [] : [CycleLabels, .. lines];
    }

    /// <summary>
    /// The first visit is compared with itself, so its growth reads 0.0.
    /// </summary>
    private static string CycleLine(SceneVisitStats visit, SceneVisitStats first) => string.Join(
        ", ",
        $"# {visit.Scene}, #{visit.VisitNumber}",
        Growth(visit.PeakAllocated, first.PeakAllocated),
        Growth(visit.End.Allocated, first.End.Allocated),
        Growth(visit.End.ManagedUsed, first.End.ManagedUsed));

    /// <summary>
    /// Gives the value and its signed difference: 130 against 100 becomes "130.0, +30.0".
    /// </summary>
    private static string Growth(float now, float first) => Invariant($"{now:F1}, {now - first:+0.0;-0.0;0.0}");

    private static string[] ShelfLines(string title, SnapshotShelf shelf) =>
        shelf.Paths.Count == 0
            ? []
            : [$"# {title} ({shelf.Paths.Count}/{shelf.Capacity}):", .. shelf.Paths.Select(path => $"#   {path}")];
}
