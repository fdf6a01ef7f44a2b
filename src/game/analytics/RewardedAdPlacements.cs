namespace Analytics;

/// <summary>The places where the game offers a rewarded video.</summary>
public static class RewardedAdPlacements
{
    public const string WinScreen = "win_screen";

    public static string ForUpgrade(VehiclePartType part) => "upgrade_" + part.ToString().ToLowerInvariant();

    /// <summary>The name under which the toolkit reports the placement.</summary>
    public static string GetNormalized(string placementId) => AdPlacementNameCreator.GetPlacementName(placementId, AdTypes.Rewarded);
}
