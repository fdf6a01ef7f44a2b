namespace Tamo.TamoToolKit.Runtime;

/// <summary>Which closable banner overlay this edition puts over the banner.</summary>
public static class ClosableBannerFactory
{
    public static Template? GetPrefab() => SDKSettings.Instance.AdsSettings.ClosableBannerAMZ;
}
