namespace Tamo.TamoToolKit.Runtime;

public sealed class DevToDevInit() : PlaceholderInit("[SDKes] DevToDevInit Initilize");

/// <summary>A vendor that reports its configuration through <see cref="DevToDevRemoteConfigListener"/>.</summary>
public sealed class DevToDevRemoteConfig : PlaceholderRemoteConfig
{
    public override Task InitAsync()
    {
        DevToDevRemoteConfigListener.OnConfigUpdated += RaiseEventConfigUpdated;
        return base.InitAsync();
    }
}

/// <summary>Where the vendor's SDK, in an edition that has it, says that its configuration has come.</summary>
public static class DevToDevRemoteConfigListener
{
    static DevToDevRemoteConfigListener() => ProcessState.OnReset(() => OnConfigUpdated = null);

    public static event Action? OnConfigUpdated;

    public static void RaiseConfigUpdated() => OnConfigUpdated?.Invoke();
}
