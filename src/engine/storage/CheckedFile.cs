using System.Security.Cryptography;

namespace Veldrun.Engine;

/// <summary>
/// A file written with a checked copy beside it ("name.copy"), so that damage to the file alone costs nothing. The file
/// keeps its own format, and whatever ignores the copy reads it as before. The copy holds the file's name, its SHA-256,
/// the time the file had when the game had written it, and its whole content, sealed by a SHA-256 of its own.
/// </summary>
/// <remarks>
/// The file is written first and its copy second, each atomically. A kill between the two leaves a file whose time is not
/// the one its copy records, which reads as a file written by something else: it is read, and it is the last save that
/// completed. On a clock that counts whole seconds two saves in a row get one time, so a new file that would have the
/// time its copy records is given a later one before it takes the old file's place.
/// </remarks>
public static class CheckedFile
{
    public const string CopySuffix = ".copy";
    public const string DamagedSuffix = AtomicFile.DamagedSuffix;

    private static readonly HashSet<string> _failing = [];
    private static Action<string>? _betweenWrites;

    static CheckedFile() => ProcessState.OnReset(() =>
    {
        _betweenWrites = null;
        _failing.Clear();
    });

    /// <summary>
    /// Called with the file's path once it is written and before its copy is: a check of saves that survive kills stops
    /// the process here, the one moment that no timing reaches.
    /// </summary>
    public static event Action<string>? BetweenWrites
    {
        add => _betweenWrites += value;
        remove => _betweenWrites -= value;
    }

    public static string CopyOf(string path) => path + CopySuffix;

    /// <summary>
    /// Writes the file, then its copy. A copy that cannot be replaced costs the save nothing: the file is read as a later
    /// write, and the copy is written again at the next save.
    /// </summary>
    /// <returns>The time the file has now.</returns>
    /// <exception cref="IOException">The file could not be written, and is as it was.</exception>
    public static DateTime Write(string path, ReadOnlySpan<byte> content)
    {
        var written = AtomicFile.Write(path, content, unlike: RecordedTime(path));
        _failing.Remove(path);
        _betweenWrites?.Invoke(path);
        TryWriteCopy(path, content, written);
        return written;
    }

    /// <summary>
    /// Writes the file, then its copy, and never throws for the disk's sake: a full disk or a file that cannot be replaced
    /// costs this write alone, told of once until a write of the file succeeds again.
    /// </summary>
    /// <returns>Whether the file now holds the content.</returns>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content) => TryWrite(path, content, out _);

    /// <summary>
    /// The file as it is to be read, or null when there is none: deleting a file is how a player resets it, whatever its copy
    /// holds. A file whose bytes changed while its time stayed the one the game left, or that cannot be read at all (a
    /// folder or a link to nowhere in its place), is restored from its copy first, and so is one that could not be written at
    /// its path when it was last restored.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read, and has no sound copy.</exception>
    public static CheckedRead? Open(string path)
    {
        if (!Path.Exists(path))
            return ReadSealed(CopyOf(path), out _) is { StandsForFile: true } stand && stand.IsOf(path)
                ? Unread(path, stand, FileCopy.NoFile, "it could not be written at its path when it was last read")
                : null;

        // What is no file holds no save of its own, so the copy is the last one there is, and no older one.
        if (NoFileAt(path) is { } standing)
        {
            return ReadCopy(path) is { } last
                ? Unread(path, last, last.Time, $"{standing} stands at its path")
                : throw new IOException($"'{path}' is {standing}, not a file, and it has no sound copy.");
        }

        var time = File.GetLastWriteTimeUtc(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            if (ReadCopy(path) is not { } sound)
                throw;

            return Unread(path, sound, time, $"it cannot be read ({exception.Message})");
        }

        var copy = ReadCopy(path);
        var read = new CheckedRead(path, bytes, time, copy);
        if (copy is not null && !copy.Holds(bytes) && KeptTime.IsRecorded(time, copy.Time))
            read.Restore("its bytes changed while its time stayed the one the game left");
        return read;
    }

    /// <summary>Removes the temporary files that a kill left of the file, its copy and its damaged file.</summary>
    public static void RemoveTemporaries(string path)
    {
        foreach (var written in new[] { path, CopyOf(path), path + DamagedSuffix })
        {
            if (File.Exists(written + AtomicFile.TemporarySuffix))
                AtomicFile.RemoveTemporary(written);
        }
    }

    internal static bool TryWrite(string path, ReadOnlySpan<byte> content, out DateTime written)
    {
        try
        {
            written = Write(path, content);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            written = default;
            TellOnce(path, $"[CheckedFile] Could not save '{path}', so the game goes on from what it holds and tries again at the "
                + $"next save: {exception.Message}");
            return false;
        }
    }

    /// <summary>Writes the copy of the file's content at that time, and never throws for the disk's sake.</summary>
    internal static bool TryWriteCopy(string path, ReadOnlySpan<byte> content, DateTime time)
    {
        var copyPath = CopyOf(path);
        try
        {
            AtomicFile.Write(copyPath, FileCopy.Seal(path, content, time));
            _failing.Remove(copyPath);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            TellOnce(copyPath, $"[CheckedFile] Could not write the copy '{copyPath}', so '{path}' is read as a later write and "
                + $"its copy is tried again at its next save: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Keeps the damaged file's bytes as "name.bad" without moving it, so that a kill here leaves it to restore again; an
    /// earlier damaged file is kept beside it.
    /// </summary>
    /// <returns>Where the bytes are kept, or null when they could not be.</returns>
    internal static string? KeepDamaged(string path, byte[] bytes)
    {
        try
        {
            var kept = AtomicFile.MakeRoomForDamaged(path);
            AtomicFile.Write(kept, bytes);
            return kept;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[CheckedFile] Could not keep the damaged '{path}' aside: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// What stands at the path in place of a file, such as a folder left by a sync conflict or a link to nowhere, or null
    /// for a file, even one that cannot be read.
    /// </summary>
    private static string? NoFileAt(string path)
    {
        if (Directory.Exists(path))
            return "a folder";

        try
        {
            var link = new FileInfo(path);
            return link.LinkTarget is not null && link.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true } ? "a link to nowhere" : null;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            // A link that cannot be followed at all fails as the read of a file does.
            return null;
        }
    }

    /// <summary>A file whose bytes could not be read, restored from its copy at once.</summary>
    private static CheckedRead Unread(string path, FileCopy copy, DateTime time, string why)
    {
        var read = new CheckedRead(path, bytes: null, time, copy);
        read.Restore(why);
        return read;
    }

    /// <summary>The hash that both the file and the copy are checked by: in the standard library, and no accident matches it.</summary>
    internal static byte[] Hash(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes);

    /// <summary>The sound copy of the file, or null when it is missing, fails its own check or was made of another file.</summary>
    private static FileCopy? ReadCopy(string path)
    {
        var copyPath = CopyOf(path);
        var copy = ReadSealed(copyPath, out var fault);
        if (fault is not null)
            Log.Warning($"[CheckedFile] The copy '{copyPath}' cannot be read, so '{path}' is read as it is: {fault.Message}");
        else if (copy is null && File.Exists(copyPath))
            Log.Warning($"[CheckedFile] The copy '{copyPath}' fails its check, so '{path}' is read as it is; a sound copy "
                + "follows once it reads.");
        else if (copy is not null && !copy.IsOf(path))
            Log.Warning($"[CheckedFile] The copy '{copyPath}' was made of '{copy.Name}', not of this file, so '{path}' is read "
                + "as it is; a copy of its own follows once it reads.");
        return copy is not null && copy.IsOf(path) ? copy : null;
    }

    /// <summary>The time that the copy on the disk records, which the file's next write must not leave it with.</summary>
    private static DateTime? RecordedTime(string path) => ReadSealed(CopyOf(path), out _)?.Time;

    private static FileCopy? ReadSealed(string copyPath, out Exception? fault)
    {
        fault = null;
        try
        {
            return File.Exists(copyPath) ? FileCopy.Open(File.ReadAllBytes(copyPath)) : null;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            fault = exception;
            return null;
        }
    }

    private static void TellOnce(string path, string warning)
    {
        if (_failing.Add(path))
            Log.Warning(warning);
    }
}
