namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Starts the engine maker's online services; with none bound it is done at once.</summary>
public sealed class EngineGameServicesInit : ISDKInit
{
    public const string TEST_ENVIRONMENT = "test";
    public const string PRODUCTION_ENVIRONMENT = "production";

    public Task InitializeAsync() => Task.CompletedTask;

    public void DebugInitilize() => Log.Info("[SDKes] Engine Services Initilize");
}
