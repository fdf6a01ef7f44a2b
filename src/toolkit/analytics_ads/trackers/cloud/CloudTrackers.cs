namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sends impressions to cloud analytics; those that come before the cloud app has started are lost.</summary>
public sealed class CloudAdImpressionTracker : ITracker
{
    public void TrackEvent(DesignEvent designEvent)
    {
        if (designEvent.EventName == AdEventNames.AdImpression)
            CloudEvents.LogIfStarted(AdEventNames.AdImpression, designEvent);
    }
}

/// <summary>Sends the received configuration to cloud analytics, always under the same name.</summary>
public sealed class CloudRemoteReceivedEventTracker : ITracker
{
    public void TrackEvent(DesignEvent designEvent) => CloudEvents.LogIfStarted("remote_config", designEvent);
}

/// <summary>Puts events into the form that cloud analytics takes.</summary>
internal static class CloudEvents
{
    public static CloudParameter[] ParametersOf(DesignEvent designEvent) =>
        [.. designEvent.Values.Select(entry => new CloudParameter(entry.Key, entry.Value))];

    public static void LogIfStarted(string name, DesignEvent designEvent)
    {
        if (FirebaseInit.IsInited)
            VendorSdks.CloudAnalytics.LogEvent(name, ParametersOf(designEvent));
    }
}
