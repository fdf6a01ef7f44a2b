/*
 * Gathers screen, memory, storage and graphics facts into one record, measuring free storage anew
 * at each call of Get. The storage source can be replaced, and a process reset puts the default
 * back.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The facts whose change makes the device worth reporting again.</summary>
public readonly record struct DeviceInfoData(string ScreenResolution, int RamSizeMb, int StorageAvailableMb, string GpuModel);

/// <summary>Describes the running device.</summary>
public static class DeviceInfoProvider
{
    private const int BytesToMbShift = 20;

    static DeviceInfoProvider() => ProcessState.OnReset(() => FreeSpaceProvider = new DataFolderFreeSpaceProvider());

    public static IDeviceFreeSpaceProvider FreeSpaceProvider { get; set; } = new DataFolderFreeSpaceProvider();

    /// <summary>
    /// The shift divides by 1,048,576 and drops the rest: 5,000,000 bytes give 4. Negative sizes
    /// become 0, and oversized ones stop at int.MaxValue.
    /// </summary>
    public static DeviceInfoData Get() => new(
        $"{Screen.Width}x{Screen.Height}",
        Device.Info.SystemMemoryMb,
        int.CreateSaturating(Math.Max(0, FreeSpaceProvider.GetFreeSpaceBytes()) >> BytesToMbShift),
        Device.Info.GraphicsName);
}
