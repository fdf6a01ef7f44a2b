using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What a store back-end announces when a purchase begins, priced through the purchase front.</summary>
public static class PurchaseStartedPayload
{
    /// <summary>The text of a trial period that a subscription does not have.</summary>
    public const string NoTrial = "null";

    /// <param name="productType">A <see cref="ProductType"/> name; "Subscription" adds the billing and trial periods.</param>
    public static EventPayload Build(string productId, string productType)
    {
        var front = TamoToolKit.Instance.Context?.PurchaseManager;
        var payload = new EventPayload { [PurchaseProductId] = productId, [PurchaseType] = productType };
        if (productType == nameof(ProductType.Subscription))
            AddPeriods(payload, productId, front);

        string? currencyCode = "";
        var (price, priceUsd) = (0m, 0m);
        if (front is not null && front.TryGetProductPrice(productId, out var localPrice, out currencyCode))
            (price, priceUsd) = ((decimal)localPrice, (decimal)front.ConvertToUsd(currencyCode ?? "", localPrice));

        payload[PurchasePrice] = price;
        payload[PurchaseCurrencyCode] = currencyCode ?? "";
        payload[PurchasePriceUsd] = priceUsd;
        return payload;
    }

    /// <summary>The subscription periods, as every purchase event of a subscription carries them.</summary>
    public static void AddPeriods(EventPayload payload, string productId, PurchaseManager? front)
    {
        var trial = front?.GetTrialPeriod(productId) ?? BillingPeriodType.None;
        payload[PurchaseBillingPeriod] = (front?.GetBillingPeriod(productId) ?? BillingPeriodType.None).ToString();
        payload[PurchaseTrialPeriod] = trial == BillingPeriodType.None ? NoTrial : trial.ToString();
    }
}
