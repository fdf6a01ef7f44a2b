/*
 * Checks that money, gold, pending money and the race count stop at int.MaxValue when something is
 * added, where plain int addition would wrap to a negative number. Each test writes a high value
 * into a stored model with Store, then calls Reload so that the model reads it, and only then adds
 * to it. The table pairs each stored value with an operation and a reader, both taking the
 * SaveFolder, so that they fetch the model anew after every reload. Two further tests look at what
 * is reported and announced at the limit.
 */
using Newtonsoft.Json.Linq;

namespace Veldrun.Game.Tests;

/// <summary>Sums over stored numbers that a long career, or a damaged file, brings to the top of their range.</summary>
public sealed class NearFullSumTests : IDisposable
{
    /// <summary>
    /// This is 2147483547, so adding 100 lands exactly on int.MaxValue and adding 900 goes 800 past
    /// it.
    /// </summary>
    private const int NearFull = int.MaxValue - 100;

    private readonly SaveFolder _saves = new();

    /// <summary>A stored value, the operation that adds to it, and where it stops.</summary>
    public static TheoryData<string, Type, string, int, Action<SaveFolder>, Func<SaveFolder, int>, int> NearFullSums => new()
    {
        { "a reward on a near-full balance", typeof(PlayerCurrencyModel), "_currencies.Money.Value", NearFull, Pay(InGameCurrencyType.Money, 900), Money, int.MaxValue },
        { "a reward on a full balance", typeof(PlayerCurrencyModel), "_currencies.Money.Value", int.MaxValue, Pay(InGameCurrencyType.Money, 1), Money, int.MaxValue },
        { "a reward that just fills the balance", typeof(PlayerCurrencyModel), "_currencies.Money.Value", NearFull, Pay(InGameCurrencyType.Money, 100), Money, int.MaxValue },
        { "a spend from a full balance", typeof(PlayerCurrencyModel), "_currencies.Money.Value", int.MaxValue, Pay(InGameCurrencyType.Money, -1), Money, int.MaxValue - 1 },
        { "gold on a near-full balance", typeof(PlayerCurrencyModel), "_currencies.Gold.Value", NearFull, Pay(InGameCurrencyType.Gold, 900), Gold, int.MaxValue },
        { "a level-up's money on full pending money", typeof(PlayerXPModel), "_pendingPostTableMoney", int.MaxValue, Pend(750), Pending, int.MaxValue },
        { "a level-up's money on near-full pending money", typeof(PlayerXPModel), "_pendingPostTableMoney", NearFull, Pend(750), Pending, int.MaxValue },
        { "a race on a near-full count", typeof(PlayerLevelProgressModel), "_commonLevelIndex.Value", int.MaxValue - 1, Race, Races, int.MaxValue },
        { "a race on a full count", typeof(PlayerLevelProgressModel), "_commonLevelIndex.Value", int.MaxValue, Race, Races, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(NearFullSums))]
    public void A_sum_past_the_top_stops_there_and_the_next_launch_reads_it_back_with_no_warning(
        string what, Type model, string path, int stored, Action<SaveFolder> add, Func<SaveFolder, int> read, int expected)
    {
        // Serves only to name the case in the test's output; the discard marks it as used.
        _ = what;
        Store(model, path, stored);
        _saves.Reload();
        // Confirms that the high value survived loading. Had it been mended or ignored, the sum
        // below would start from somewhere else.
        Assert.Equal(stored, read(_saves));

        add(_saves);
        Assert.Equal(expected, read(_saves));

        // Reads the sum back from disk, as a value may be right in memory and still be refused or
        // altered by the next load.
        _saves.Reload();
        Assert.Equal(expected, read(_saves));
        Assert.DoesNotContain(_saves.Host.Logs, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void A_reward_on_a_near_full_balance_is_reported_as_what_it_added()
    {
        Store(typeof(PlayerCurrencyModel), "_currencies.Money.Value", NearFull);
        _saves.Reload();
        var wallet = _saves.Model<PlayerCurrencyModel>();
        var reports = new Reports();
        // The wallet is given the recorder before any money moves, so that the first payment is
        // caught.
        wallet.InjectDependencies(new LevelRewardSetupByPlace(), reports);

        // ChangeBy only works out the change: 900 on 2147483547 can add no more than 100. The
        // balance is untouched, since the first AppendCurrency below still reports those 100.
        Assert.Equal(100, wallet.ChangeBy(InGameCurrencyType.Money, 900));
        Assert.True(wallet.AppendCurrency(InGameCurrencyType.Money, 900, "race"));
        // The balance is full by now, so this payment adds nothing. It still succeeds, but makes
        // no second entry in the reports.
        Assert.True(wallet.AppendCurrency(InGameCurrencyType.Money, 900, "race"));

        Assert.Equal([(100, int.MaxValue)], reports.Earned);
    }

    [Fact]
    public void Every_race_is_announced_though_the_count_stays_at_the_top()
    {
        Store(typeof(PlayerLevelProgressModel), "_commonLevelIndex.Value", int.MaxValue);
        _saves.Reload();
        var progress = _saves.Model<PlayerLevelProgressModel>();
        // Skip(1) drops the value handed over on subscribing, which leaves only the announcements
        // made by CompleteLevel.
        using var announced = progress.CommonLevelIndex.Skip(1).ToLiveList();

        progress.CompleteLevel();
        progress.CompleteLevel();

        // The same number is expected twice: listeners must hear of a finished race even when the
        // value they are given has not changed.
        Assert.Equal([int.MaxValue, int.MaxValue], announced.ToArray());
        // The number of the next race is held at the top as well and does not wrap to a negative
        // one.
        Assert.Equal(int.MaxValue, progress.NextRaceNumber);
    }

    public void Dispose() => _saves.Dispose();

    /// <summary>
    /// The assertion runs with the payment, so a row fails if the payment is refused, even one on a
    /// balance that is already full.
    /// </summary>
    private static Action<SaveFolder> Pay(InGameCurrencyType currency, int amount) =>
        saves => Assert.True(saves.Model<PlayerCurrencyModel>().AppendCurrency(currency, amount, "test"));

    private static Action<SaveFolder> Pend(int amount) => saves => saves.Model<PlayerXPModel>().AddPendingPostTableMoney(amount);

    private static void Race(SaveFolder saves) => saves.Model<PlayerLevelProgressModel>().CompleteLevel();

    private static int Money(SaveFolder saves) => saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value;

    private static int Gold(SaveFolder saves) => saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Gold].Value;

    private static int Pending(SaveFolder saves) => saves.Model<PlayerXPModel>().PendingPostTableMoney;

    private static int Races(SaveFolder saves) => saves.Model<PlayerLevelProgressModel>().CommonLevelIndex.CurrentValue;

    /// <summary>
    /// Changes one value in the model's stored JSON. The path has to exist there, and a model sees
    /// the change only after the folder is reloaded.
    /// </summary>
    private void Store(Type model, string path, int value)
    {
        var json = JObject.Parse(_saves.JsonOf(model));
        json.SelectToken(path)!.Replace(value);
        _saves.Store(model, json.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// Keeps the amount and the balance after it for each earning. A spending throws, so a gain
    /// reported with the wrong sign fails the test.
    /// </summary>
    private sealed class Reports : ICurrencyAnalyticsReporter
    {
        public List<(int Amount, int BalanceAfter)> Earned { get; } = [];

        public void OnSoftCurrencyEarned(
            string? currencyName, int amount, int balanceAfter, string? place, string? source = null, string? accrualName = null,
            IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null) => Earned.Add((amount, balanceAfter));

        public void OnSoftCurrencySpent(
            string? currencyName, int amount, int balanceAfter, string? place, IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null) =>
            throw new InvalidOperationException("Nothing was spent.");
    }
}
