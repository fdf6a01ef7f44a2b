using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What the downloaded store data says about each SKU, by SKU.</summary>
[JsonConverter(typeof(StoreDataDtoConverter))]
public sealed class StoreDataDto
{
    public Dictionary<string, StoreProductDataDto> Products { get; init; } = [];
}

/// <summary>The facts about one SKU that the built-in catalogues lack.</summary>
public sealed class StoreProductDataDto
{
    public ProductType ItemType { get; init; }

    public BillingPeriodType TrialPeriod { get; init; }

    public BillingPeriodType BillingPeriod { get; init; }
}
