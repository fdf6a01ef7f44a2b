namespace Tamo.TamoToolKit.Runtime;

/// <summary>What kind of thing a store sells. The member names are the purchase types of the purchase events.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
