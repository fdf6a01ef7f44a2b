namespace Veldrun.Engine;

/// <summary>
/// A file that has been opened to be read beside its copy: its bytes, or the copy's once it has been restored. The reader
/// then says whether the bytes read as what the file should hold.
/// </summary>
public sealed class CheckedRead
{
    private byte[] _bytes;
    private DateTime _time;
    private FileCopy? _copy;

    internal CheckedRead(string path, byte[] bytes, DateTime time, FileCopy? copy) =>
        (Path, _bytes, _time, _copy) = (path, bytes, time, copy);

    public string Path { get; }

    /// <summary>What the file holds now, restored or not.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>Whether a sound copy holds other bytes than the file, and the file was not restored already.</summary>
    public bool CanRestore => !Restored && _copy is not null && !_copy.Holds(_bytes);

    /// <summary>Whether the file was written again from its copy.</summary>
    public bool Restored { get; private set; }

    /// <summary>
    /// The bytes read as what the file should hold, so the copy is made to match them: a folder without copies gains them,
    /// and a file that something else wrote becomes the one to restore to.
    /// </summary>
    public void ReadWhole()
    {
        if (_copy is not null && _copy.Holds(_bytes) && _copy.Time == _time)
            return;

        try
        {
            AtomicFile.Write(CheckedFile.CopyOf(Path), FileCopy.Seal(_bytes, _time));
            _copy = FileCopy.Of(_bytes, _time);
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[CheckedFile] Could not write the copy of '{Path}': {exception.Message}");
        }
    }

    /// <summary>
    /// The bytes are not what the file should hold at all: restores the file from its copy, when there is a sound one that
    /// differs, and tells whether it did. Without one, the reader handles the file as it always has.
    /// </summary>
    public bool TryRestore()
    {
        if (!CanRestore)
            return false;

        Restore("something else wrote it, and it cannot be read");
        return true;
    }

    internal void Restore(string why)
    {
        var content = _copy!.Content;
        var name = System.IO.Path.GetFileName(Path);
        CheckedFile.KeepDamaged(Path, _bytes);
        try
        {
            _time = CheckedFile.Write(Path, content);
            _copy = FileCopy.Of(content, _time);
            Log.Warning($"[CheckedFile] '{Path}' was restored from its copy, as {why}; the damaged file is kept as "
                + $"'{name}{CheckedFile.DamagedSuffix}'.");
            SaveIncidents.Add(new SaveIncident(Path, SaveIncidentKind.Restored, why, Path + CheckedFile.DamagedSuffix));
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            // The copy's content is still what the game goes on from; its next save writes the file.
            Log.Warning($"[CheckedFile] '{Path}' is read from its copy, as {why}, but could not be written again: {exception.Message}");
            SaveIncidents.Add(new SaveIncident(Path, SaveIncidentKind.Restored, why, Path + CheckedFile.DamagedSuffix));
        }

        (_bytes, Restored) = (content, true);
    }
}
