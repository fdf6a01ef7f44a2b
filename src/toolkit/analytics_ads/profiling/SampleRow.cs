/*
 * Turns one sample into a CSV row for the main file. The logger writes Header once at the top and
 * calls Format for each sample, so the fields must stay in the order of the column names, and a
 * change to one needs the same change in the other.
 */
using static Core.Profiling.FrameStats;

namespace Core.Profiling;

/// <summary>The columns of the main file.</summary>
internal static class SampleRow
{
    public const string Header =
        "Timestamp,Scene,SceneVisit," +
        "AvgFPS,MinFPS,MaxFPS,P95_FPS,P99_FPS,P1_Low_FPS," +
        "AvgFrameTime_ms,MaxFrameTime_ms,P95_FrameTime_ms,P99_FrameTime_ms," +
        "TotalAllocated_MB,TotalReserved_MB,ManagedHeap_MB,ManagedUsed_MB,GfxDriver_MB,TempAlloc_MB," +
        "SystemRAM_MB,BatteryLevel,BatteryStatus," +
        "TargetFPS,VSync,QualityLevel,QualityName,ScreenW,ScreenH,Freezes";

    /// <summary>The host does not report a battery.</summary>
    private const string UnknownBattery = "-1.00,Unknown";

    public static string Format(
        SceneVisitStats visit, FrameStats frames, MemoryCounters memory, DisplaySettings display, int freezes)
    {
        // Times turn into rates upside down: the longest frame gives MinFPS and the shortest
        // MaxFPS. A longest frame of 0.05 s is written as 20.0 FPS and 50.00 ms.
        var (_, mean, shortest, longest, p95, p99) = frames;
        var (allocated, reserved, heap, used, graphics, temporary) = memory;
        FormattableString[] groups =
        [
            $"{PerfLog.Timestamp},{visit.Scene},{visit.VisitNumber}",
            $"{Fps(mean):F1},{Fps(longest):F1},{Fps(shortest):F1},{Fps(p95):F1},{Fps(p99):F1},{Fps(p99):F1}",
            $"{Ms(mean):F2},{Ms(longest):F2},{Ms(p95):F2},{Ms(p99):F2}",
            $"{allocated:F1},{reserved:F1},{heap:F1},{used:F1},{graphics:F1},{temporary:F1}",
            $"{Device.Info.SystemMemoryMb},{UnknownBattery}",
            $"{display.TargetFps},{display.VSync},{display.QualityLevel},{display.QualityName}",
            $"{display.Width},{display.Height},{freezes}",
        ];
        // Formatting waits until here so that the invariant culture applies to each group; a
        // decimal comma would split a column.
        return string.Join(',', groups.Select(FormattableString.Invariant));
    }
}
