namespace Tamo.TamoToolKit.Runtime;

/// <summary>The initializer of a vendor whose SDK is not part of this edition: it completes at once and announces itself.</summary>
public abstract class PlaceholderInit(string announcement) : ISDKInit
{
    public virtual Task InitializeAsync() => Task.CompletedTask;

    public void DebugInitilize() => Log.Info(announcement);
}

public sealed class AndroidTune() : PlaceholderInit("[SDKes] AndroidTune initialized");

public sealed class FacebookInit() : PlaceholderInit("[SDKes] Facebook Initilize")
{
    /// <summary>Never raised, since <see cref="IsInitialized"/> is true from the start.</summary>
    public static event Action OnInitComplete
    {
        add { }
        remove { }
    }

    public static bool IsInitialized => true;
}

public sealed class OneSignalInit() : PlaceholderInit("[SDKs] OneSignal Initialize")
{
    public static bool IsInitialized => false;
}

/// <summary>Waits for the Firebase app, at which point an edition with crash reporting would subscribe to it.</summary>
public sealed class FirebaseCrashlytics() : PlaceholderInit("[SDKes] FirebaseCrashlytics Initilize")
{
    public override Task InitializeAsync()
    {
        FirebaseInit.WhenInited(Subscribe);
        return Task.CompletedTask;
    }

    public void Subscribe()
    {
    }
}
