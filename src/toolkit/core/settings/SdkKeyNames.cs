/*
 * Names entries for SDKSettings.GetKey, whose lookup is exact and case-sensitive, so each must
 * match a key name in the table.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The entries of the SDK key table.</summary>
public static class SdkKeyNames
{
    public const string MediationSdk = "MEDIATION_SdkKey";
    public const string InterstitialUnit = "MEDIATION_InterKey";
    public const string RewardedUnit = "MEDIATION_RewardedKey";
    public const string BannerUnit = "MEDIATION_BannerKey";
    public const string AttributionSdk = "AF_SdkKey";
}
