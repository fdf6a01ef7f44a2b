namespace Veldrun.Engine;

/// <summary>File operations after which a kill at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    /// <returns>The file's modification time, as the write left it.</returns>
    public static DateTime Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(content);

            // Without this, a power cut could commit the rename before the data.
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
        return File.GetLastWriteTimeUtc(path);
    }

    /// <summary>Renames a damaged file to "name.bad", so that writing defaults does not destroy it.</summary>
    /// <param name="why">Why the file is no save, as the record of what befell it tells.</param>
    public static bool TryKeepAside(string path, string why)
    {
        try
        {
            File.Move(path, path + ".bad", overwrite: true);
            SaveIncidents.Add(new SaveIncident(path, SaveIncidentKind.StartedAfresh, why, path + ".bad"));
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Warning($"[AtomicFile] Could not keep '{path}' aside: {exception.Message}");
            SaveIncidents.Add(new SaveIncident(path, SaveIncidentKind.StartedAfresh, why, KeptAs: null));
            return false;
        }
    }

    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
