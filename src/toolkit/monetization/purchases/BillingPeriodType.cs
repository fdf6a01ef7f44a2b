namespace Tamo.TamoToolKit.Runtime;

/// <summary>A subscription's billing or trial period, named as durations are written. The names are the period texts of the purchase events.</summary>
public enum BillingPeriodType
{
    None,
    P1D,
    P7D,
    P1M,
    P6M,
    P1Y,
}
