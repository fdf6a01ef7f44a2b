/*
 * Turns console commands into static events, so that subscribers need no reference to the console.
 * Init passes this handler to DebugConsoleLauncher, which opens the console at once or after a
 * later configuration update; button presses then return through the Raise methods. A command
 * without subscribers does nothing.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>What the developer console's buttons ask for.</summary>
public interface IDebugConsoleClickHandler
{
    void RaiseLevelComplete();

    void RaiseLevelFail();

    void RaiseLoadNextLevel();

    void RaiseLoadLevel(object level);

    void RaiseShowMediationDebugger();
}

/// <summary>The bridge between the developer console and whoever can carry out its commands.</summary>
public sealed class DebugConsoleHandler : IDebugConsoleClickHandler
{
    /// <summary>
    /// Static events would keep their subscribers across a process reset, so they are emptied here.
    /// OnLevelClick has its own assignment because its delegate type differs from the others'.
    /// </summary>
    static DebugConsoleHandler() => ProcessState.OnReset(() =>
    {
        OnCompleteLevel = OnFailLevel = OnNextLevelClick = OnShowMediationDebugger = null;
        OnLevelClick = null;
    });

    public static event Action? OnCompleteLevel;

    public static event Action? OnFailLevel;

    public static event Action? OnNextLevelClick;

    public static event Action<object>? OnLevelClick;

    public static event Action? OnShowMediationDebugger;

    public static DebugConsoleHandler Instance { get; } = new();

    public void Init() => DebugConsoleLauncher.Launch(this);

    public void RaiseLevelComplete() => OnCompleteLevel?.Invoke();

    public void RaiseLevelFail() => OnFailLevel?.Invoke();

    public void RaiseLoadNextLevel() => OnNextLevelClick?.Invoke();

    public void RaiseLoadLevel(object level) => OnLevelClick?.Invoke(level);

    public void RaiseShowMediationDebugger() => OnShowMediationDebugger?.Invoke();
}
