/*
 * Forwards the console's buttons to the handler that the last Init call supplied. Until Init runs,
 * and again after a process reset, there is no handler and each command does nothing.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The developer console's front: shows its panel and passes the panel's buttons on to the handler.</summary>
public static class DebugConsole
{
    private static IDebugConsoleClickHandler? _handler;

    static DebugConsole() => ProcessState.OnReset(() => _handler = null);

    /// <summary>
    /// Can run repeatedly, because the launcher's remote-configuration subscription calls it on
    /// each update that finds IsDebug set.
    /// </summary>
    public static void Init(IDebugConsoleClickHandler handler)
    {
        _handler = handler;
        CreateImplementation().Init();
    }

    public static void LoadNextLevel() => _handler?.RaiseLoadNextLevel();

    public static void LoadLevel(object level) => _handler?.RaiseLoadLevel(level);

    public static void CompleteLevel() => _handler?.RaiseLevelComplete();

    public static void FailLevel() => _handler?.RaiseLevelFail();

    public static void ShowMediationDebugger() => _handler?.RaiseShowMediationDebugger();

    private static IConsoleImplementation CreateImplementation() => new DebugPanelImplementation();
}
