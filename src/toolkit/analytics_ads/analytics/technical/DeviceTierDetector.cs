/*
 * Detects the tier on the first read of CurrentTier and keeps it until a process reset or another
 * call of Detect. None means not yet detected, and Detect never yields it.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sorts the device into a performance tier by its memory.</summary>
public static class DeviceTierDetector
{
    private static DeviceTier _tier;

    static DeviceTierDetector() => ProcessState.OnReset(() => _tier = DeviceTier.None);

    public enum DeviceTier
    {
        None,
        UltraLow,
        Low,
        Medium,
        High,
    }

    public static DeviceTier CurrentTier
    {
        get
        {
            if (_tier == DeviceTier.None)
                Detect();
            return _tier;
        }
    }

    public static void Detect()
    {
        // Unknown memory counts as Medium, and its arm must precede the lower bounds. 3500 is
        // already Low.
        _tier = Device.Info.SystemMemoryMb switch
        {
            <= 0 => DeviceTier.Medium,
            < 3500 => DeviceTier.UltraLow,
            < 5200 => DeviceTier.Low,
            < 7000 => DeviceTier.Medium,
            _ => DeviceTier.High,
        };
        TamoGamesLoger.DebugLog($"[DeviceTier] Tier detected: {_tier}");
    }
}
