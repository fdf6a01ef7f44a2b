namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts the game-metrics SDK, without waiting for it to finish.</summary>
public sealed class ByteBrewInit : ISDKInit
{
    public static bool IsInitialized => VendorSdks.GameMetrics.IsInitialized;

    public Task InitializeAsync()
    {
        VendorSdks.GameMetrics.Start(Node.Create("ByteBrew"));
        return Task.CompletedTask;
    }

    public void DebugInitilize() => TamoGamesLoger.DebugLog("[SDKs] ByteBrew Initialize");
}
