namespace Veldrun.Engine;

/// <summary>
/// Whether a file's time is the one its copy records, at whichever grid the disk keeps times on. A folder copied, backed
/// up or restored onto a disk that keeps whole seconds or two seconds keeps each file's time cut to that grid, and the
/// file is still the one the game left.
/// </summary>
internal static class KeptTime
{
    /// <summary>The coarser grids in use: whole seconds (ext4 with small inodes, HFS+, archives) and two seconds (FAT).</summary>
    private static readonly TimeSpan[] CoarserGrids = [TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2)];

    /// <summary>
    /// True for the recorded time itself and for it cut to a coarser grid. Something else that writes the file on a fine
    /// clock leaves a time that none of these are, so its write is still read as a later one.
    /// </summary>
    public static bool IsRecorded(DateTime file, DateTime recorded)
    {
        var kept = file.ToUniversalTime();
        if (kept == recorded.ToUniversalTime())
            return true;

        foreach (var grid in CoarserGrids)
        {
            if (kept == Cut(recorded, grid))
                return true;
        }

        return false;
    }

    /// <summary>The time as a disk that keeps times on that grid holds it: cut down to the grid, in UTC.</summary>
    public static DateTime Cut(DateTime time, TimeSpan grid)
    {
        var ticks = time.ToUniversalTime().Ticks;
        return new DateTime(ticks - (ticks % grid.Ticks), DateTimeKind.Utc);
    }
}
