namespace Tamo.TamoToolKit.Runtime;

/// <summary>The products that the game sells, as a settings asset.</summary>
public sealed class ProductDataCatalog
{
    public List<ProductData> Products { get; init; } = [];
}
