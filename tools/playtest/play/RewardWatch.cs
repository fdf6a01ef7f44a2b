namespace Veldrun.Playtest;

/// <summary>
/// Watches each payment into a balance, and notes one whose sum passed the top of an int and did not leave the balance
/// at the top: a reward on a near-full balance pays up to the top, and neither wraps nor is refused.
/// </summary>
internal sealed class RewardWatch
{
    private readonly Session _game;
    private readonly Dictionary<InGameCurrencyType, long> _paid = [];
    private Dictionary<InGameCurrencyType, int> _balances;

    public RewardWatch(Session game)
    {
        _game = game;
        _balances = Balances();
        game.Resolve<ISignalBusService>().Subscribe<ApplyCurrencySignal>(Heard);
        game.FrameEnded += Look;
    }

    public List<string> Faults { get; } = [];

    private void Heard(ApplyCurrencySignal payment)
    {
        if (payment.Amount > 0)
            _paid[payment.CurrencyType] = _paid.GetValueOrDefault(payment.CurrencyType) + payment.Amount;
    }

    /// <summary>Once a frame, as payments come in the middle of one and the balances are only sure at its end.</summary>
    private void Look()
    {
        var balances = Balances();
        foreach (var (currency, paid) in _paid)
        {
            var (before, now) = (_balances.GetValueOrDefault(currency), balances.GetValueOrDefault(currency));
            if (before + paid > int.MaxValue && now != int.MaxValue)
                Faults.Add($"{currency} at {before} was paid {paid} and stands at {now}.");
        }

        _paid.Clear();
        _balances = balances;
    }

    private Dictionary<InGameCurrencyType, int> Balances() =>
        _game.Model<PlayerCurrencyModel>().Currencies.ToDictionary(balance => balance.Key, balance => balance.Value.Value);
}
