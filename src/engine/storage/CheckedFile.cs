using System.Security.Cryptography;

namespace Veldrun.Engine;

/// <summary>
/// A file written with a checked copy beside it ("name.copy"), so that damage to the file alone costs nothing. The file
/// keeps its own format, and whatever ignores the copy reads it as before. The copy holds the file's SHA-256, the time the
/// file had when the game had written it, and its whole content, sealed by a SHA-256 of its own.
/// </summary>
/// <remarks>
/// The file is written first and its copy second, each atomically. A kill between the two leaves a file newer than its
/// copy, which reads as a file written by something else: it is read, and it is the last save that completed.
/// </remarks>
public static class CheckedFile
{
    public const string CopySuffix = ".copy";
    public const string DamagedSuffix = ".bad";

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

    /// <summary>Writes the file, then its copy.</summary>
    /// <returns>The time the file has now.</returns>
    public static DateTime Write(string path, ReadOnlySpan<byte> content)
    {
        var written = AtomicFile.Write(path, content);
        _betweenWrites?.Invoke(path);
        AtomicFile.Write(CopyOf(path), FileCopy.Seal(content, written));
        return written;
    }

    /// <summary>
    /// Writes the file, then its copy, and never throws for the disk's sake: a full disk or a file that cannot be replaced
    /// costs this write alone, told of once until a write of the file succeeds again.
    /// </summary>
    /// <returns>Whether the file now holds the content.</returns>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            Write(path, content);
            _failing.Remove(path);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            if (_failing.Add(path))
                Log.Warning($"[CheckedFile] Could not save '{path}', so the game goes on from what it holds and tries again at the next save: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The file as it is to be read, or null when there is none: deleting a file is how a player resets it, whatever its copy
    /// holds. A file whose bytes changed while its time stayed the one the game left is restored from its copy first.
    /// </summary>
    public static CheckedRead? Open(string path)
    {
        if (!File.Exists(path))
            return null;

        var bytes = File.ReadAllBytes(path);
        var time = File.GetLastWriteTimeUtc(path);
        var copy = ReadCopy(path);
        var read = new CheckedRead(path, bytes, time, copy);
        if (copy is not null && !copy.Holds(bytes) && copy.Time == time)
            read.Restore("its bytes changed while its time stayed the one the game left");
        return read;
    }

    /// <summary>The sound copy of the file, or null when it is missing or fails its own check.</summary>
    private static FileCopy? ReadCopy(string path)
    {
        var copyPath = CopyOf(path);
        byte[] sealedBytes;
        try
        {
            if (!File.Exists(copyPath))
                return null;
            sealedBytes = File.ReadAllBytes(copyPath);
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[CheckedFile] The copy '{copyPath}' cannot be read, so '{path}' is read as it is: {exception.Message}");
            return null;
        }

        if (FileCopy.Open(sealedBytes) is { } copy)
            return copy;

        Log.Warning($"[CheckedFile] The copy '{copyPath}' fails its check, so '{path}' is read as it is; a sound copy "
            + "follows once it reads.");
        return null;
    }

    /// <summary>Keeps the damaged file's bytes as "name.bad" without moving it, so that a kill here leaves it to restore again.</summary>
    internal static void KeepDamaged(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path + DamagedSuffix, bytes);
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[CheckedFile] Could not keep the damaged '{path}' aside: {exception.Message}");
        }
    }

    /// <summary>The hash that both the file and the copy are checked by: in the standard library, and no accident matches it.</summary>
    internal static byte[] Hash(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes);
}
