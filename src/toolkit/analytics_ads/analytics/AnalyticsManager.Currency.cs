/*
 * Reports currency moves and balances. Soft and hard moves share TrySendTransition, which drops
 * zero changes, raises the move on the bus and then hands the fuller event from DescribeTransition
 * to the trackers of that currency. Its result decides whether the follow-up reports go out, so a
 * dropped move does not show up in them either. SendCurrentBalance and SendLevelUp bypass this
 * path and go straight to their own trackers.
 */
namespace Tamo.TamoToolKit.Runtime;

// Currency moves and balances.
public sealed partial class AnalyticsManager
{
    public void SendSoftCurrencyTransition(CurrencyAnalyticsData data, IReadOnlyDictionary<string, int>? balances = null)
    {
        // A zero change ends here, so neither the money change nor the balance snapshot is sent.
        if (!TrySendTransition(CurrencyType.Soft, "soft_currency_transition", data, _trackers.SoftCurrencyTrackers))
            return;

        Economy.SendMoneyChange(data);
        if (balances is not null)
            Technical.SendBalanceSnapshot(balances);
    }

    /// <summary>
    /// Unlike a soft move, a hard one is not passed to Economy. The snapshot needs both a move that
    /// was sent and balances from the caller.
    /// </summary>
    public void SendHardCurrencyTransition(CurrencyAnalyticsData data, IReadOnlyDictionary<string, int>? balances = null)
    {
        var sent = TrySendTransition(CurrencyType.Hard, "hard_currency_transition", data, _trackers.HardCurrencyTrackers);
        if (sent && balances is not null)
            Technical.SendBalanceSnapshot(balances);
    }

    public void SendCurrentBalance(IReadOnlyDictionary<string, string> balances) =>
        _trackers.CurrentBalanceTrackers.Track(new CurrentBalanceEvent().SetValues(balances));

    public void SendLevelUp(int level, IReadOnlyDictionary<string, string> balances) =>
        _trackers.LevelUpTrackers.Track(new LevelUpEvent().SetValues(level, balances));

    private static bool TrySendTransition(CurrencyType type, string eventName, CurrencyAnalyticsData data, List<ITracker> trackers)
    {
        // Only exactly zero is dropped; a change of -50 goes on just as one of 50 does.
        if (data.CurrencyChangeValue == 0)
        {
            TamoGamesLoger.DebugLog($"{type} currency change value is 0. No need to send currency transition event");
            return false;
        }

        var values = DescribeTransition(type, data);
        // Bus listeners get four values, with the enums as text; the initial amount, the place and
        // the payment or accrual details go only to the trackers.
        Bus.Raise(CurrencyAnalyticsData.CurrencyTransitionEventName, new()
        {
            [ObservableEventKeys.CurrencyType] = type.ToString(),
            [ObservableEventKeys.CurrencyName] = data.CurrencyName,
            [ObservableEventKeys.CurrencyChangeValue] = data.CurrencyChangeValue,
            [ObservableEventKeys.CurrencyTransitionType] = data.TransactionType.ToString(),
        });
        trackers.Track(eventName, values);
        return true;
    }

    private static EventValues DescribeTransition(CurrencyType type, CurrencyAnalyticsData data)
    {
        var values = new EventValues
        {
            { DesignEventKeys.CurrencyType, type },
            { DesignEventKeys.CurrencyName, data.CurrencyName },
            { DesignEventKeys.CurrencyChangeValue, data.CurrencyChangeValue },
            { DesignEventKeys.CurrencyInitialAmount, data.CurrencyInitialAmount },
            { DesignEventKeys.CurrencyPlacement, data.Place },
            { DesignEventKeys.CurrencyTransitionType, data.TransactionType },
        };

        // Payment and accrual are checked separately: a move may carry both, one or neither, and
        // an absent one adds no keys.
        if (data.VirtualCurrencyPaymentData is { } payment)
        {
            values.Add(DesignEventKeys.PurchaseProductId, payment.PurchaseId);
            values.Add(DesignEventKeys.PurchaseType, payment.PurchaseType);
            values.Add(DesignEventKeys.PurchaseAmount, payment.PurchaseAmount);
            values.Add(DesignEventKeys.Price, payment.PurchasePrice);
            values.Add(DesignEventKeys.Currency, payment.PurchaseCurrency);
        }

        if (data.CurrencyAccrualData is { } accrual)
        {
            values.Add(DesignEventKeys.AccrualName, accrual.Name);
            values.Add(DesignEventKeys.AccrualAmount, accrual.Amount);
            values.Add(DesignEventKeys.AccrualSource, accrual.Source);
            values.Add(DesignEventKeys.AccrualType, accrual.AccrualType);
        }

        return values;
    }
}
