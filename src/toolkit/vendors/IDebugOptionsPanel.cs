namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>An in-game panel of developer options.</summary>
public interface IDebugOptionsPanel
{
    /// <summary>Puts the panel on screen, or replaces its entries when it already is.</summary>
    void Show(IReadOnlyList<DebugOption> options);
}

/// <summary>An entry of the panel, listed under its category.</summary>
public abstract record DebugOption(string Category, string Name);

public sealed record DebugButton(string Category, string Name, Action Press) : DebugOption(Category, Name);

public sealed record DebugText(string Category, string Name, Func<string> Read, Action<string> Write) : DebugOption(Category, Name);
