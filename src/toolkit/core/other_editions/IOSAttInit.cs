namespace Tamo.TamoToolKit.Runtime;

public enum TamoConsentState
{
    AUTHORIZED,
    DENIED,
    NOT_DETERMINED,
    RESTRICTED,
}

/// <summary>The request for permission to track. There is nobody to ask on this platform, so it stays undetermined.</summary>
public sealed class IOSAttInit : ISDKInit
{
    static IOSAttInit() => ProcessState.OnReset(() => IsInited = false);

    public static bool IsInited { get; private set; }

    public static TamoConsentState ConsentState => TamoConsentState.NOT_DETERMINED;

    public static bool ConsentAuthorized => ConsentState == TamoConsentState.AUTHORIZED;

    public Task InitializeAsync()
    {
        TamoGamesLoger.DebugLog("[SDKes] ATT Initilized");
        IsInited = true;
        return Task.CompletedTask;
    }

    public void DebugInitilize() => TamoGamesLoger.DebugLog("[SDKes] IOS ATT Initilize");
}
