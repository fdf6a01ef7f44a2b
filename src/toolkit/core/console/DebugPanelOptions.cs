/*
 * Binds each console entry to a DebugConsole command or to InputValue; DebugPanelImplementation
 * shows the entries of Current.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The entries of the developer console.</summary>
public sealed class DebugPanelOptions
{
    /// <summary>
    /// A reset replaces the whole object, which also clears the level typed so far.
    /// </summary>
    static DebugPanelOptions() => ProcessState.OnReset(() => Current = new DebugPanelOptions());

    /// <summary>
    /// The text field and the load button share InputValue, read at the moment of the click: typing
    /// 7 makes the button pass the string "7", not a number.
    /// </summary>
    private DebugPanelOptions() => Entries =
    [
        new DebugButton("apploving_settings", nameof(DebugConsole.ShowMediationDebugger), DebugConsole.ShowMediationDebugger),
        new DebugButton("load_next_level", nameof(DebugConsole.LoadNextLevel), DebugConsole.LoadNextLevel),
        new DebugButton("current_level", nameof(DebugConsole.CompleteLevel), DebugConsole.CompleteLevel),
        new DebugButton("current_level", nameof(DebugConsole.FailLevel), DebugConsole.FailLevel),
        new DebugText("load_level", nameof(InputValue), () => InputValue, text => InputValue = text),
        new DebugButton("load_level", nameof(DebugConsole.LoadLevel), () => DebugConsole.LoadLevel(InputValue)),
    ];

    public static DebugPanelOptions Current { get; private set; } = new();

    public IReadOnlyList<DebugOption> Entries { get; }

    /// <summary>The level that the load button asks for.</summary>
    public string InputValue { get; set; } = "";
}
