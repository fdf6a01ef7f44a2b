namespace Veldrun.Engine;

/// <summary>File operations after which a kill at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".bad";

    /// <summary>How many damaged files of one name are kept: "name.bad", the newest, then "name.2.bad" and on.</summary>
    public const int DamagedKept = 3;

    /// <summary>
    /// Two seconds: the coarsest grid that a file system keeps times on, so that a time moved by it reads as another on any
    /// of them.
    /// </summary>
    private static readonly TimeSpan TimeStep = TimeSpan.FromSeconds(2);

    static AtomicFile() => ProcessState.OnReset(() => Clock = null);

    /// <summary>
    /// Stands in for the file system's clock, its grid and its renames, so that a test sees what a coarse clock does.
    /// </summary>
    public static FileClock? Clock { get; set; }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, DateTime?)"/>
    public static DateTime Write(string path, ReadOnlySpan<byte> content) => Write(path, content, unlike: null);

    /// <summary>
    /// Writes the content to a temporary file beside the path and renames it over the path. A write that fails removes its
    /// temporary file, and leaves the path as it was.
    /// </summary>
    /// <param name="unlike">
    /// A time that the new file must not have: one that it is told apart from other content by. On a clock that counts whole
    /// seconds, or ticks every 16 ms, two writes in a row get one time, so the new file is then moved past it before it
    /// takes the path's place. A file system that puts a file's time back at the rename gets it moved past again, on the
    /// file in its place.
    /// </param>
    /// <returns>The file's modification time once it has taken the path's place, as read back from the disk.</returns>
    public static DateTime Write(string path, ReadOnlySpan<byte> content, DateTime? unlike)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + TemporarySuffix;
        DateTime stamped;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stamped = Clock?.Stamp(stream.SafeFileHandle) ?? File.GetLastWriteTimeUtc(stream.SafeFileHandle);
                if (unlike is { } taken)
                {
                    stamped = MovePast(stream.Name, stamped, taken, time => File.SetLastWriteTimeUtc(stream.SafeFileHandle, time),
                        () => File.GetLastWriteTimeUtc(stream.SafeFileHandle));
                }

                // Without this, a power cut could commit the rename before the data, or before the time.
                stream.Flush(flushToDisk: true);
            }

            Move(temporary, path);
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            TryDelete(temporary);
            throw;
        }

        return TimeInPlace(path, stamped, unlike);
    }

    /// <summary>
    /// The time the file has once it has taken the path's place, which is the one that counts: some file systems put back,
    /// at the rename, the time of the last data write. A time that cannot be read back now is taken to be the one stamped.
    /// </summary>
    private static DateTime TimeInPlace(string path, DateTime stamped, DateTime? unlike)
    {
        try
        {
            var written = File.GetLastWriteTimeUtc(path);
            return unlike is { } taken
                ? MovePast(path, written, taken, time => File.SetLastWriteTimeUtc(path, time), () => File.GetLastWriteTimeUtc(path))
                : written;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Warning($"[AtomicFile] Could not read back the time of '{path}': {exception.Message}");
            return stamped;
        }
    }

    /// <summary>
    /// Gives the file a time that does not read as the one taken, read back so that the file system's grid has had its say.
    /// One that keeps no other time still takes the content: a save is worth more than telling it apart.
    /// </summary>
    private static DateTime MovePast(string name, DateTime written, DateTime taken, Action<DateTime> setTime, Func<DateTime> readTime)
    {
        try
        {
            for (var step = 1; KeptTime.IsRecorded(written, taken) && step <= 3; step++)
            {
                var time = taken.ToUniversalTime() + (step * TimeStep);
                setTime(Clock?.Keep(time) ?? time);
                written = readTime();
            }
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Warning($"[AtomicFile] Could not give '{name}' a time of its own: {exception.Message}");
        }

        return written;
    }

    /// <summary>
    /// Renames a damaged file to "name.bad", so that writing defaults does not destroy it, and records that its model starts
    /// afresh. An earlier damaged file of the name is kept beside it.
    /// </summary>
    /// <param name="why">Why the file is no save, as the record of what befell it tells.</param>
    public static bool TryKeepAside(string path, string why)
    {
        try
        {
            var kept = MakeRoomForDamaged(path);
            Move(path, kept);
            SaveIncidents.Add(new SaveIncident(path, SaveIncidentKind.StartedAfresh, why, kept));
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Warning($"[AtomicFile] Could not keep '{path}' aside: {exception.Message}");
            SaveIncidents.Add(new SaveIncident(path, SaveIncidentKind.StartedAfresh, why, KeptAs: null));
            return false;
        }
    }

    /// <summary>
    /// Moves the damaged files kept of the path one place older ("name.bad" to "name.2.bad" and on), dropping the oldest, and
    /// gives the path that the newest is to be kept at. What cannot be moved stays, and the newest may then replace it.
    /// </summary>
    public static string MakeRoomForDamaged(string path)
    {
        for (var older = DamagedKept; older > 1; older--)
        {
            var from = DamagedPath(path, older - 1);
            try
            {
                if (File.Exists(from))
                    Move(from, DamagedPath(path, older));
            }
            catch (Exception exception) when (IsFileFault(exception))
            {
                Log.Warning($"[AtomicFile] Could not keep '{from}' as an older damaged file: {exception.Message}");
            }
        }

        return DamagedPath(path, 1);
    }

    /// <summary>Where the damaged file of the path is kept: "name.bad" for the newest, "name.2.bad" for the one before.</summary>
    public static string DamagedPath(string path, int age) => age == 1 ? path + DamagedSuffix : $"{path}.{age}{DamagedSuffix}";

    /// <summary>Removes the temporary file that a write of the path left when it was killed.</summary>
    public static void RemoveTemporary(string path) => TryDelete(path + TemporarySuffix);

    /// <summary>Renames a file over another, through the stand-in file system when a test has one.</summary>
    private static void Move(string from, string to)
    {
        if (Clock is { } clock)
            clock.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Only a file: something else that stands at the name, such as a folder, is not a temporary of ours.</summary>
    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Warning($"[AtomicFile] Could not remove the temporary file '{path}': {exception.Message}");
        }
    }
}
