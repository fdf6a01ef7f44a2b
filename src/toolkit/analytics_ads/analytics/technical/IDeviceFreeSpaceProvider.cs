/*
 * Puts the measuring of free storage behind an interface, with an implementation that logs the
 * expected failures and answers 0.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Measures free storage.</summary>
public interface IDeviceFreeSpaceProvider
{
    /// <summary>Zero when unknown.</summary>
    long GetFreeSpaceBytes();
}

/// <summary>Measures the drive that holds the saves.</summary>
public sealed class DataFolderFreeSpaceProvider : IDeviceFreeSpaceProvider
{
    public long GetFreeSpaceBytes()
    {
        try
        {
            // Counts the space available to the current user, so a disk quota can make it smaller
            // than the drive's free space.
            return new DriveInfo(App.DataFolder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            TamoGamesLoger.DebugError($"[{nameof(DataFolderFreeSpaceProvider)}] {e.Message}");
            return 0;
        }
    }
}
