namespace Tamo.TamoToolKit.Runtime;

/// <summary>Decides when the developer console opens.</summary>
public interface IDCLauncherImplementation
{
    void Start(IDebugConsoleClickHandler handler);
}

/// <summary>Launches the console the way this edition does: by remote switch.</summary>
public static class DebugConsoleLauncher
{
    public static void Launch(IDebugConsoleClickHandler handler) => CreateImplementation().Start(handler);

    private static IDCLauncherImplementation CreateImplementation() => new RemoteConfigImplementation();
}

/// <summary>Opens the console whenever remote configuration says "IsDebug".</summary>
public sealed class RemoteConfigImplementation : IDCLauncherImplementation
{
    public void Start(IDebugConsoleClickHandler handler)
    {
        if (RemoteConfigValues.IsDebug)
        {
            DebugConsole.Init(handler);
            return;
        }

        EventsObserver.Instance.SubscribeToEvent(EventsNameCreator.GetName(GameLoopEnum.RemoteConfigUpdated), _ =>
        {
            if (RemoteConfigValues.IsDebug)
                DebugConsole.Init(handler);
        });
    }
}

/// <summary>Opens the console at once, for development builds.</summary>
public sealed class EditorImplementation : IDCLauncherImplementation
{
    public void Start(IDebugConsoleClickHandler handler) => DebugConsole.Init(handler);
}
