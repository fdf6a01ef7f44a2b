/*
 * Describes one currency movement, with the two enums and two records that qualify it. A caller
 * fills it through the constructor or the setters and may attach a payment or an accrual through
 * the chained For methods; EconomyEventsManager.SendMoneyChange then turns the place, amount,
 * direction and opening balance into an event.
 */
namespace Tamo.TamoToolKit.Runtime;

public enum CurrencyTransactionType
{
    /// <summary>
    /// First member, so it is the value that the parameterless constructor leaves in
    /// TransactionType.
    /// </summary>
    Income,
    Outcome,
}

public enum CurrencyAccrualType
{
    Earned,
    Bought,
}

/// <summary>One move of a currency.</summary>
public sealed class CurrencyAnalyticsData
{
    public const string CurrencyTransitionEventName = "CurrencyTransition";

    public CurrencyAnalyticsData()
    {
    }

    public CurrencyAnalyticsData(
        string place, string currencyName, int changeValue, int initialAmount, CurrencyTransactionType type) =>
        (Place, CurrencyName, CurrencyChangeValue, CurrencyInitialAmount, TransactionType) =
        (place, currencyName, changeValue, initialAmount, type);

    /// <summary>Where in the game it happened.</summary>
    public string Place { get; set; } = "";

    public string CurrencyName { get; set; } = "";

    /// <summary>Zero means that there is nothing to report.</summary>
    public int CurrencyChangeValue { get; set; }

    /// <summary>The balance before the move.</summary>
    public int CurrencyInitialAmount { get; set; }

    public CurrencyTransactionType TransactionType { get; set; }

    public VirtualCurrencyPaymentData? VirtualCurrencyPaymentData { get; private set; }

    public CurrencyAccrualData? CurrencyAccrualData { get; private set; }

    /// <summary>
    /// Changes this instance and returns it for chaining, so no copy is made; a second call
    /// replaces the earlier payment and leaves any accrual in place.
    /// </summary>
    public CurrencyAnalyticsData ForVirtualCurrencyPayment(VirtualCurrencyPaymentData payment)
    {
        VirtualCurrencyPaymentData = payment;
        return this;
    }

    public CurrencyAnalyticsData ForCurrencyAccrual(CurrencyAccrualData accrual)
    {
        CurrencyAccrualData = accrual;
        return this;
    }
}

/// <summary>The store purchase that bought the currency.</summary>
public sealed record VirtualCurrencyPaymentData(
    string PurchaseId, string PurchaseType, int PurchaseAmount, int PurchasePrice, string PurchaseCurrency);

/// <summary>Where an income came from.</summary>
public sealed record CurrencyAccrualData(string Name, int Amount, string Source, CurrencyAccrualType AccrualType);
