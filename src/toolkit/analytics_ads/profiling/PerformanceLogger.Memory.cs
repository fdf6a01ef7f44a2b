namespace Core.Profiling;

// Watching for leaks, and the heavier evidence that is gathered about them.
public sealed partial class PerformanceLogger
{
    private MemorySnapshots _snapshots = null!;
    private SnapshotShelf _riskSnapshots = null!;
    private SnapshotShelf _sceneExitSnapshots = null!;
    private ProfilerCapture _capture = null!;

    public IProfiler Profiler { get; init; } = new RuntimeProfiler();

    public bool CaptureProfilerLog { get; init; }

    /// <summary>Zero captures the whole session.</summary>
    public float ProfilerCaptureDurationSec { get; init; }

    /// <summary>Growth within one visit of a scene that counts as a risk; zero or less switches the check off.</summary>
    public float MemoryRiskVisitGrowthMB { get; init; } = 50f;

    /// <summary>Growth of a scene's peak over its first visit that counts as a risk; zero or less switches the check off.</summary>
    public float MemoryRiskCycleGrowthMB { get; init; } = 30f;

    /// <summary>Zero or less keeps them all.</summary>
    public int MaxAutoMemorySnapshots { get; init; } = 3;

    public bool SnapshotOnSceneExitEnabled { get; init; } = true;

    public IReadOnlyList<string> SnapshotOnSceneExitPrefixes { get; init; } = ["SCN_PROD_Level_"];

    /// <summary>Zero or less keeps them all.</summary>
    public int MaxSceneExitSnapshots { get; init; } = 6;

    public bool PurgeOldSnapshotsOnStart { get; init; } = true;

    private void PrepareSnapshots()
    {
        _capture = new ProfilerCapture(_log, Profiler);
        _snapshots = new MemorySnapshots(_log, Profiler);
        _riskSnapshots = new SnapshotShelf(_log, "auto_risk", MaxAutoMemorySnapshots);
        _sceneExitSnapshots = new SnapshotShelf(_log, "scene_exit", MaxSceneExitSnapshots);
        if (PurgeOldSnapshotsOnStart)
            _snapshots.PurgeOrphans();
    }

    private void CheckVisitRisk()
    {
        var (start, end) = (Visit.Start.Allocated, Visit.End.Allocated);
        if (Visit.IntraVisitRiskLogged || !IsRisk(end - start, MemoryRiskVisitGrowthMB))
            return;

        Visit.IntraVisitRiskLogged = true;
        _log.Note($"MEMORY_RISK: visit growth +{end - start:F1} MB ({start:F1} -> {end:F1} MB) in {Visit}");
        _snapshots.Take($"auto_visit_{Visit.Scene}_{Visit.VisitNumber}", _riskSnapshots);
    }

    private void CheckCycleRisks()
    {
        foreach (var visits in _sceneStats.GroupBy(visit => visit.Scene))
        {
            foreach (var visit in visits.Skip(1))
                CheckCycleRisk(visit, visits.First());
        }
    }

    private void CheckCycleRisk(SceneVisitStats visit, SceneVisitStats first)
    {
        // A first visit too short for a sample has no peak, and all the memory of a later one would count as growth.
        var growth = visit.PeakAllocated - first.PeakAllocated;
        if (visit.CycleRiskLogged || first.SampleCount == 0 || !IsRisk(growth, MemoryRiskCycleGrowthMB))
            return;

        visit.CycleRiskLogged = true;
        _log.Note($"MEMORY_RISK: cycle growth +{growth:F1} MB peak in {visit.Scene} (#{visit.VisitNumber} vs #{first.VisitNumber})");
        _snapshots.Take($"auto_cycle_{visit.Scene}_{visit.VisitNumber}", _riskSnapshots);
    }

    private static bool IsRisk(float growth, float threshold) => threshold > 0 && growth >= threshold;

    private void SnapshotOnSceneExit(SceneVisitStats left)
    {
        if (SnapshotOnSceneExitEnabled
            && SnapshotOnSceneExitPrefixes.Any(prefix =>
                prefix.Length > 0 && left.Scene.StartsWith(prefix, StringComparison.Ordinal)))
            _snapshots.Take($"level_exit_{left.Scene}_{left.VisitNumber}", _sceneExitSnapshots);
    }
}
