using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>
/// Times the game's reader on saves that a damaged or hostile file may hold: a list of unlocked mechanics of N entries
/// that name nothing, a garage of N bikes the game does not have, a key written N times, and preferences of N values of
/// the wrong kind; so that how the cost, and the warnings, grow with the file shows.
/// </summary>
internal static class SaveReadBench
{
    /// <summary>Enough to compile the reader before anything is timed.</summary>
    private const int WarmUpEntries = 100;

    /// <summary>What the file holds N of, the model it is, and how to tell that it was read as a career.</summary>
    private sealed record Damage(string Kind, Type Model, int[] Counts, Func<int, string> Json, Func<ProgressModel, bool> ReadWhole);

    private static readonly Damage[] Damages =
    [
        new("unreadable list entries", typeof(PlayerLevelProgressModel), [10_000, 100_000, 300_000], UnreadableEntries,
            model => ((PlayerLevelProgressModel)model).UnlockedGameMechanics.Count == 0),
        new("unknown bikes", typeof(VehiclesCollectionProgressModel), [10_000, 40_000], UnknownBikes,
            model => ((VehiclesCollectionProgressModel)model).Vehicles.Keys.SequenceEqual([VehiclesCollectionProgressModel.StarterVehicleId])),
        new("repeated keys", typeof(PlayerXPModel), [100_000], RepeatedKeys,
            model => ((PlayerXPModel)model).PendingPostTableMoney == KeptMoney),
    ];

    private static readonly int[] BadPreferences = [100_000];

    /// <summary>The pending money of the first of the repeated keys, which is the one kept.</summary>
    private const int KeptMoney = 7;

    public static void Run(HostSettings settings)
    {
        using (var host = new HeadlessHost(settings: settings))
        {
            var tool = new DataTool(CoreTuning.Config.DataSettings);
            var loader = new DataLoader(tool, new SaveTables(CoreTuning.Config));
            foreach (var damage in Damages)
            {
                var path = tool.FileOf(damage.Model);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                TimeReading(loader, path, damage, WarmUpEntries);
                foreach (var count in damage.Counts)
                {
                    host.ClearLogs();
                    Report.Line(TimeReading(loader, path, damage, count));
                }
            }
        }

        TimePreferences(WarmUpEntries);
        foreach (var count in BadPreferences)
            Report.Line(TimePreferences(count));
    }

    private static object TimeReading(DataLoader loader, string path, Damage damage, int count)
    {
        File.Delete(path + DataLoader.DamagedSuffix);
        var text = Encoding.UTF8.GetBytes(damage.Json(count));

        // Written with its copy, as the game writes, so that what is timed is the reading alone.
        CheckedFile.Write(path, SaveEnvelope.Wrap(SaveText.Security.Encrypt(text)));
        var fileBytes = new FileInfo(path).Length;

        var heard = new Heard();
        var incidents = SaveIncidents.All.Count;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        Log.Written += heard.Hear;
        var started = Stopwatch.GetTimestamp();
        var model = loader.LoadProgressJson(damage.Model);
        var elapsed = Stopwatch.GetElapsedTime(started);
        Log.Written -= heard.Hear;

        // Timing the path that restores a file or sets it aside would say nothing of reading one.
        if (SaveIncidents.All.Count > incidents || !damage.ReadWhole(model))
            Report.Fault($"The file of {count} {damage.Kind} was not read as a career that holds none of them.");

        return new
        {
            Case = damage.Kind,
            Entries = count,
            ReadMs = (int)elapsed.TotalMilliseconds,
            heard.Warnings,
            heard.LogBytes,
            FileBytes = fileBytes,
        };
    }

    /// <summary>A launch of the host on a folder whose preferences hold that many whole numbers written as text.</summary>
    private static object TimePreferences(int count)
    {
        var folder = Directory.CreateTempSubdirectory("veldrun-bench-prefs-").FullName;
        try
        {
            var values = string.Join(",", Enumerable.Range(0, count).Select(index => $"\"Count{index}\":\"{index}\""));
            File.WriteAllText(Path.Combine(folder, Prefs.FileName), "{\"Ints\":{" + values + "}}");
            var fileBytes = new FileInfo(Path.Combine(folder, Prefs.FileName)).Length;

            // A host starts the process afresh, listeners of the log included, so what it heard is taken from it.
            var heard = new Heard();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
            var started = Stopwatch.GetTimestamp();
            using (var host = new HeadlessHost(settings: new HostSettings { DataFolder = folder }))
            {
                var elapsed = Stopwatch.GetElapsedTime(started);
                foreach (var entry in host.Logs)
                    heard.Hear(entry);
                return Line(elapsed);
            }

            object Line(TimeSpan elapsed) => new
            {
                Case = "bad preferences",
                Entries = count,
                LaunchMs = (int)elapsed.TotalMilliseconds,
                heard.Warnings,
                heard.LogBytes,
                FileBytes = fileBytes,
            };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A new player's level progress, whose list of unlocked mechanics holds that many entries that name none.</summary>
    private static string UnreadableEntries(int count)
    {
        var json = NewModel<PlayerLevelProgressModel>();
        json["_unlockedGameMechanics"] = new JArray(Enumerable.Repeat("x", count));
        return json.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>A new player's garage with that many more bikes, each a sound one under an id that the game has not.</summary>
    private static string UnknownBikes(int count)
    {
        var json = NewModel<VehiclesCollectionProgressModel>();
        var bikes = (JObject)json["_vehicles"]!;
        var starter = bikes[VehiclesCollectionProgressModel.StarterVehicleId]!;
        for (var index = 0; index < count; index++)
        {
            var bike = starter.DeepClone();
            bike["_vehicleId"] = $"Bike_{index}";
            bikes[$"Bike_{index}"] = bike;
        }

        return json.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>A new player's experience, whose pending money is written that many times more, the first kept.</summary>
    private static string RepeatedKeys(int count)
    {
        var text = NewModel<PlayerXPModel>().ToString(Newtonsoft.Json.Formatting.None);
        const string Field = "\"_pendingPostTableMoney\":";
        var repeats = string.Concat(Enumerable.Repeat($",{Field}9", count));
        return text.Replace(Field + "0", $"{Field}{KeptMoney}{repeats}");
    }

    private static JObject NewModel<T>() where T : ProgressModel, new()
    {
        var model = new T();
        model.InitData();
        return JObject.Parse(Encoding.UTF8.GetString(SaveJson.Write(model)));
    }

    private sealed class Heard
    {
        public int Warnings { get; private set; }

        public long LogBytes { get; private set; }

        public void Hear(LogEntry entry)
        {
            Warnings += entry.Level == LogLevel.Warning ? 1 : 0;
            LogBytes += Encoding.UTF8.GetByteCount(entry.Message) + 1;
        }
    }
}
