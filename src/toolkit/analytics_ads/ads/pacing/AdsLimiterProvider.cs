namespace Tamo.TamoToolKit.Runtime;

/// <summary>Builds the limiter that suits the player's subscriptions. Every answer is a new one.</summary>
public static class AdsLimiterProvider
{
    public static AdsLimiter DefaultLimiter => new();

    public static AdsLimiter LimiterForActiveSubscription => new AdsLimiterUnderSubscription();
}
