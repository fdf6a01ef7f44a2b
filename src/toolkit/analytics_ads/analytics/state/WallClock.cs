namespace Tamo.TamoToolKit.Runtime;

/// <summary>Elapsed wall-clock time. It is measured in UTC, so that a change of daylight saving moves nothing.</summary>
internal static class WallClock
{
    /// <summary>Whole seconds, truncated; negative when the clock was set back.</summary>
    public static int SecondsSince(DateTime utcMoment) => (int)(Time.UtcNow - utcMoment).TotalSeconds;
}
