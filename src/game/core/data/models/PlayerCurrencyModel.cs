using Newtonsoft.Json;

namespace Core.Services.Data;

public enum InGameCurrencyType
{
    None = 0,

    /// <summary>The soft currency.</summary>
    Money = 1,

    /// <summary>The hard currency.</summary>
    Gold = 2,
}

/// <summary>The player's balances.</summary>
public sealed class PlayerCurrencyModel : ProgressModel
{
    public const string SoftCurrencyName = "soft";

    [JsonProperty] private readonly Dictionary<InGameCurrencyType, ReactiveProperty<int>> _currencies = [];

    private float _initialMoney = 100f;
    private ICurrencyAnalyticsReporter? _currencyAnalyticsReporter;

    public IReadOnlyDictionary<InGameCurrencyType, ReactiveProperty<int>> Currencies => _currencies;

    public void InjectDependencies(LevelRewardSetupByPlace rewards, ICurrencyAnalyticsReporter? reporter = null)
    {
        _initialMoney = rewards.InitialMoney;
        _currencyAnalyticsReporter = reporter;
    }

    /// <summary>
    /// Adds a signed amount, a gain stopping at the largest balance. Returns false, changing nothing, if the balance
    /// would fall below zero.
    /// </summary>
    public bool AppendCurrency(InGameCurrencyType type, int amount, string place)
    {
        var balance = _currencies[type];
        var change = ChangeBy(type, amount);
        if (balance.Value + change < 0)
            return false;

        balance.Value += change;
        if (type == InGameCurrencyType.Money)
            ReportSoftCurrencyTransition(change, balance.Value, place);

        DemandSave();
        return true;
    }

    /// <summary>
    /// What adding the amount would change the balance by now: all of it, but for a gain that would pass the largest
    /// balance, which pays only up to it. Screens show a reward through this, so that they show what is paid.
    /// </summary>
    public int ChangeBy(InGameCurrencyType type, int amount)
    {
        var balance = _currencies[type].Value;
        return Saturating.Add(balance, amount) - balance;
    }

    /// <summary>Only real currencies are kept, each of them is there, and no balance is negative.</summary>
    protected override void KeepInDomain(SaveDomain domain)
    {
        domain.KeepSoundKeys(nameof(_currencies), _currencies, IsCurrency);
        foreach (var type in Kept.Where(type => !_currencies.ContainsKey(type)))
            _currencies[type] = new ReactiveProperty<int>(domain.Restore($"{nameof(_currencies)}.{type}", 0));

        foreach (var (type, balance) in _currencies)
            balance.Value = domain.NotNegative($"{nameof(_currencies)}.{type}", balance.Value);
    }

    /// <summary>The currencies that every balance sheet holds; a lost one comes back empty, not at the first-run amount.</summary>
    private static readonly InGameCurrencyType[] Kept = [InGameCurrencyType.Money, InGameCurrencyType.Gold];

    private static bool IsCurrency(InGameCurrencyType type) => type != InGameCurrencyType.None && Enum.IsDefined(type);

    protected override void ApplyFirstRunDefaults()
    {
        _currencies[InGameCurrencyType.Money] = new ReactiveProperty<int>((int)_initialMoney);
        _currencies[InGameCurrencyType.Gold] = new ReactiveProperty<int>(0);
    }

    private void ReportSoftCurrencyTransition(int amount, int balanceAfter, string place)
    {
        if (amount < 0)
            _currencyAnalyticsReporter?.OnSoftCurrencySpent(SoftCurrencyName, -amount, balanceAfter, place);
        else if (amount > 0)
            _currencyAnalyticsReporter?.OnSoftCurrencyEarned(SoftCurrencyName, amount, balanceAfter, place, source: place);
    }
}
