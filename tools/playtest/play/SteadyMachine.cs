using Tamo.TamoToolKit.Runtime;

namespace Veldrun.Playtest;

/// <summary>
/// Launches in which the machine reports the same free storage every time. The game keeps what the machine reports in
/// the preferences and rewrites it whenever it differs, and a disk that fills as cases run would make each launch a change.
/// </summary>
internal static class SteadyMachine
{
    private const long FreeBytes = 64L << 30;

    public static Session Launch(HostSettings settings)
    {
        var game = new Session(settings);

        // After the host is made, which resets the process's statics, and before the toolkit looks, a second into the run.
        DeviceInfoProvider.FreeSpaceProvider = new Storage();
        return game;
    }

    private sealed class Storage : IDeviceFreeSpaceProvider
    {
        public long GetFreeSpaceBytes() => FreeBytes;
    }
}
