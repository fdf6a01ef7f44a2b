/*
 * Builds the product id from the application name on first read and caches it until a process
 * reset.
 */
namespace Tamo.TamoToolKit.Runtime;

public static class PurchasingStaticData
{
    private static string? _noAdsProductId;

    static PurchasingStaticData() => ProcessState.OnReset(() => _noAdsProductId = null);

    /// <summary>The weekly product that removes advertisements.</summary>
    public static string NoAdsProductId => _noAdsProductId ??= App.Name + ".noads.week";
}
