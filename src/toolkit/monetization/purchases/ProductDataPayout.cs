/*
 * Payout entries held in ProductData's nullable array; the catalogue merge leaves them out of its
 * copies.
 */
namespace Tamo.TamoToolKit.Runtime;

public enum ProductDataPayoutType
{
    Currency,
    Item,
    Resource,
    Other,
}

/// <summary>Something that a product grants.</summary>
public sealed record ProductDataPayout(ProductDataPayoutType PayoutType, string PayoutSubtype, double Quantity, string Data);
