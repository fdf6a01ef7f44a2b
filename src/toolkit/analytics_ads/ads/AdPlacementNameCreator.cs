namespace Tamo.TamoToolKit.Runtime;

/// <summary>Turns a caller's placement name into the id that back-ends and analytics know.</summary>
public static class AdPlacementNameCreator
{
    private const string InterstitialPrefix = "ad_interstitial_";
    private const string RewardedPrefix = "ad_rewarded_";

    public static string GetPlacementName(string placementId, AdTypes type)
    {
        var prefix = type switch
        {
            AdTypes.Interstitial => InterstitialPrefix,
            AdTypes.Rewarded => RewardedPrefix,
            _ => "",
        };
        return placementId.Contains(prefix) ? placementId : prefix + placementId;
    }
}
