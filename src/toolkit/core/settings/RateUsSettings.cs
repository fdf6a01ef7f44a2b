namespace Tamo.TamoToolKit.Runtime;

/// <summary>When the player is asked to rate the game.</summary>
public sealed class RateUsSettings
{
    public bool IsEnabled { get; init; } = true;

    public bool FirstLevelAutoShow { get; init; } = true;

    public bool AutoShow { get; init; } = true;

    public int NLevelToShow { get; init; } = 7;

    public int NLaunchesToShow { get; init; } = 3;

    public Template<RateUsView>? ViewPrefab { get; init; }
}
