using Microsoft.Win32.SafeHandles;

namespace Veldrun.Engine;

/// <summary>
/// A file system whose clock stands still and which keeps times only to a grid: what whole seconds, two seconds or a 16 ms
/// tick do to two writes in a row, made certain for a test. It can also put a file's time back at a rename, as FAT
/// mounted through FUSE does.
/// </summary>
public sealed class FileClock(DateTime now, TimeSpan grid)
{
    public DateTime Now { get; set; } = now;

    /// <summary>
    /// Whether a rename gives the file the time of its last data write again, forgetting a time set on it since: the clock
    /// stands still, so that is the time it was stamped with.
    /// </summary>
    public bool PutsBackAtRename { get; init; }

    /// <summary>The time as the file system keeps it.</summary>
    public DateTime Keep(DateTime time) => KeptTime.Cut(time, grid);

    /// <summary>Gives a file just written the time that this clock says, and tells it.</summary>
    public DateTime Stamp(SafeFileHandle file)
    {
        File.SetLastWriteTimeUtc(file, Keep(Now));
        return File.GetLastWriteTimeUtc(file);
    }

    /// <summary>
    /// Renames a file over another, as this file system does: the rename is where it puts the time back, so whatever the
    /// caller does with the file afterwards finds it done.
    /// </summary>
    public void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        if (PutsBackAtRename)
            File.SetLastWriteTimeUtc(to, Keep(Now));
    }
}
