namespace Veldrun.Engine;

/// <summary>
/// A file that has been opened to be read beside its copy: its bytes, or the copy's once it has been restored. The reader
/// then says whether the bytes read as what the file should hold.
/// </summary>
public sealed class CheckedRead
{
    private byte[]? _bytes;
    private DateTime _time;
    private FileCopy? _copy;
    private SaveIncident? _restore;

    /// <param name="bytes">Null for a file that cannot be read, which is restored at once.</param>
    internal CheckedRead(string path, byte[]? bytes, DateTime time, FileCopy? copy) =>
        (Path, _bytes, _time, _copy) = (path, bytes, time, copy);

    public string Path { get; }

    /// <summary>What the file holds now, restored or not.</summary>
    public byte[] Bytes => _bytes!;

    /// <summary>Whether a sound copy holds other bytes than the file, and the file was not restored already.</summary>
    public bool CanRestore => !Restored && _copy is not null && !_copy.Holds(Bytes);

    /// <summary>Whether the file was written again from its copy.</summary>
    public bool Restored { get; private set; }

    /// <summary>
    /// The bytes read as what the file should hold, so the copy is made to match them: a folder without copies, or with
    /// copies that name no file, gains them, and a file that something else wrote becomes the one to restore to.
    /// </summary>
    public void ReadWhole()
    {
        if (_copy is not null && _copy.Holds(Bytes) && _copy.Time == _time && _copy.Name is not null)
            return;

        if (CheckedFile.TryWriteCopy(Path, Bytes, _time))
            _copy = FileCopy.Of(Path, Bytes, _time);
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

    /// <summary>
    /// Neither the file nor what it was restored from reads: keeps the file aside for its model to start afresh, which is
    /// then all that is told of it.
    /// </summary>
    public bool KeepAside(string why)
    {
        SaveIncidents.Remove(_restore);
        return AtomicFile.TryKeepAside(Path, why);
    }

    internal void Restore(string why)
    {
        var content = _copy!.Content;

        // Of the save that the file held when the game had written it, or of one before the file's last write.
        var kind = _copy.StandsForFile || KeptTime.IsRecorded(_time, _copy.Time) ? SaveIncidentKind.Restored : SaveIncidentKind.RestoredOlder;
        var older = kind == SaveIncidentKind.RestoredOlder ? ", an older save than the file's," : "";
        var kept = _bytes is { } damaged ? CheckedFile.KeepDamaged(Path, damaged) : null;
        var keptAs = kept is null ? "nothing of the damaged file could be kept" : $"the damaged file is kept as '{kept}'";
        if (CheckedFile.TryWrite(Path, content, out var written))
        {
            _time = written;
            _copy = FileCopy.Of(Path, content, _time);
            Log.Warning($"[CheckedFile] '{Path}' was restored from its copy{older} as {why}; {keptAs}.");
        }
        else
        {
            // The copy's content is still what the game goes on from; its next save writes the file.
            StandForFile(content);
            Log.Warning($"[CheckedFile] '{Path}' is read from its copy{older} as {why}, but could not be written again; {keptAs}.");
        }

        _restore = new SaveIncident(Path, kind, why, kept);
        SaveIncidents.Add(_restore);
        (_bytes, Restored) = (content, true);
    }

    /// <summary>
    /// Marks the copy as the one place the save is, so that the path found empty at a later launch (a folder that stood there
    /// taken away) restores it rather than starting afresh, and reading it whole leaves the copy as it is.
    /// </summary>
    private void StandForFile(byte[] content)
    {
        if (!_copy!.StandsForFile && CheckedFile.TryWriteCopy(Path, content, FileCopy.NoFile))
            _copy = FileCopy.Of(Path, content, FileCopy.NoFile);
        _time = _copy.Time;
    }
}
