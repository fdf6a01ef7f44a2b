namespace Tamo.TamoToolKit.Runtime;

/// <summary>Earned by playing (soft) or bought (hard).</summary>
public enum CurrencyType
{
    None,
    Soft,
    Hard,
}
