namespace Veldrun.Engine;

/// <summary>
/// A file system whose clock stands still and which keeps times only to a grid: what whole seconds, two seconds or a 16 ms
/// tick do to two writes in a row, made certain for a test.
/// </summary>
public sealed class FileClock(DateTime now, TimeSpan grid)
{
    public DateTime Now { get; set; } = now;

    /// <summary>The time as the file system keeps it.</summary>
    public DateTime Keep(DateTime time) => new(time.ToUniversalTime().Ticks - (time.ToUniversalTime().Ticks % grid.Ticks), DateTimeKind.Utc);

    /// <summary>Gives a file just written the time that this clock says, and tells it.</summary>
    public DateTime Stamp(Microsoft.Win32.SafeHandles.SafeFileHandle file)
    {
        File.SetLastWriteTimeUtc(file, Keep(Now));
        return File.GetLastWriteTimeUtc(file);
    }
}
