namespace Tamo.TamoToolKit.Runtime;

/// <summary>What shows the developer console.</summary>
public interface IConsoleImplementation
{
    void Init();
}

/// <summary>Shows the console in the debug options panel.</summary>
public sealed class DebugPanelImplementation : IConsoleImplementation
{
    public void Init()
    {
        VendorSdks.DebugPanel.Show(DebugPanelOptions.Current.Entries);
        TamoGamesLoger.DebugLog("[DebugConsole] Debug panel implementation - inited");
    }
}

/// <summary>The console of an edition without a panel.</summary>
public sealed class DummyImplementation : IConsoleImplementation
{
    public void Init() => TamoGamesLoger.DebugLog("[DebugConsole] Dummy Implementation - inited");
}
