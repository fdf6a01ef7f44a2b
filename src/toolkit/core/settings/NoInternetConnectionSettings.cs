namespace Tamo.TamoToolKit.Runtime;

/// <summary>What start-up shows while the device is offline.</summary>
public sealed class NoInternetConnectionSettings
{
    /// <summary>Without a screen, start-up does not wait for the network.</summary>
    public Template? NoInternetPrefab { get; init; }
}
