using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>
/// Times the game's reader on a level-progress file whose list of unlocked mechanics holds N entries that name nothing,
/// as a damaged or hostile save may, so that how the cost grows with the file shows.
/// </summary>
internal static class SaveReadBench
{
    private static readonly int[] Entries = [10_000, 100_000, 300_000];

    /// <summary>Enough to compile the reader before anything is timed.</summary>
    private const int WarmUpEntries = 100;

    public static void Run(HostSettings settings)
    {
        using var host = new HeadlessHost(settings: settings);
        var tool = new DataTool(CoreTuning.Config.DataSettings);
        var loader = new DataLoader(tool, new SaveTables(CoreTuning.Config));
        var path = tool.FileOf(typeof(PlayerLevelProgressModel));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        TimeReading(loader, path, WarmUpEntries);
        foreach (var count in Entries)
        {
            host.ClearLogs();
            Report.Line(TimeReading(loader, path, count));
        }
    }

    private static object TimeReading(DataLoader loader, string path, int count)
    {
        File.Delete(path + DataLoader.DamagedSuffix);
        // Written with its copy, as the game writes, so that what is timed is the reading alone.
        CheckedFile.Write(path, SaveText.Bytes(path, Unreadable(count), SaveText.Security));
        var fileBytes = new FileInfo(path).Length;
        var (warnings, logBytes) = (0, 0L);
        void Hear(LogEntry entry)
        {
            warnings += entry.Level == LogLevel.Warning ? 1 : 0;
            logBytes += Encoding.UTF8.GetByteCount(entry.Message) + 1;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        Log.Written += Hear;
        var started = Stopwatch.GetTimestamp();
        var model = (PlayerLevelProgressModel)loader.LoadProgressJson(typeof(PlayerLevelProgressModel));
        var elapsed = Stopwatch.GetElapsedTime(started);
        Log.Written -= Hear;

        // Timing the path that sets a file aside would say nothing of reading one.
        if (File.Exists(path + DataLoader.DamagedSuffix) || model.UnlockedGameMechanics.Count != 0)
            Report.Fault($"The file of {count} unreadable entries was not read as a career that holds none of them.");

        return new
        {
            Entries = count,
            ReadMs = (int)elapsed.TotalMilliseconds,
            Warnings = warnings,
            LogBytes = logBytes,
            FileBytes = fileBytes,
        };
    }

    /// <summary>A new player's level progress, whose list of unlocked mechanics holds that many entries that name none.</summary>
    private static JObject Unreadable(int count)
    {
        var model = new PlayerLevelProgressModel();
        model.InitData();
        var json = JObject.Parse(Encoding.UTF8.GetString(SaveJson.Write(model)));
        json["_unlockedGameMechanics"] = new JArray(Enumerable.Repeat("x", count));
        return json;
    }
}
