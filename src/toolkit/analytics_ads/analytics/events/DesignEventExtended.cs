namespace Tamo.TamoToolKit.Runtime;

/// <summary>A built event, to which the common parameters and the connection flag can be added.</summary>
public sealed class DesignEventExtended(DesignEvent source) : DesignEvent(source)
{
    private const string ConnectionKey = "connection";

    public DesignEventExtended AddBaseParams()
    {
        AnalyticsEventBaseParamsProvider.AddBaseParameters(Values);
        return this;
    }

    public DesignEventExtended AddConnectionStatus()
    {
        AddKeyValue(ConnectionKey, ApplicationStatus.IsInternetReachable ? "1" : "0");
        return this;
    }
}
