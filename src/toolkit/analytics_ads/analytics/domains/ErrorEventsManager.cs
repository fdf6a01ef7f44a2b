/*
 * Reports configuration failures, either by direct call or from the bus event of the same name,
 * whose handler unpacks the payload and makes that same call.
 */
using static Tamo.TamoToolKit.Runtime.ErrorEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reports a configuration that failed to load.</summary>
public sealed class ErrorEventsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    public override void SubscribeEvents(BusSubscriptions subscriptions) =>
        subscriptions.Add(ErrorEventNames.ConfigFailed, OnConfigFailed);

    public void SendConfigFailedEvent(
        string? sdkName, string? errorCode, string? errorMessage, long initializationMs, bool fallbackUsed) =>
        SendDesignEvent(ErrorEventNames.ConfigFailed, new()
        {
            { SdkName, sdkName },
            { ErrorCode, errorCode },
            { ErrorMessage, errorMessage },
            { InitializationTime, initializationMs },
            { FallbackUsed, fallbackUsed },
        });

    private void OnConfigFailed(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // An empty or null payload sends nothing, but a partly filled one does: a missing time
        // becomes 0 and a missing fallback flag false.
        if (payload.Count == 0)
            return;

        SendConfigFailedEvent(
            payload.Text(SdkName), payload.Text(ErrorCode), payload.Text(ErrorMessage),
            payload.GetOr(InitializationTime, 0L), payload.GetOr(FallbackUsed, false));
    }
}
