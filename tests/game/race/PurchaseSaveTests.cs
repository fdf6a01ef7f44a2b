/*
 * Proves that the files of one purchase survive being cut short or blocked in a consistent state.
 * Each test runs a game on a temporary folder, where `Host.Frame()` writes what the models have
 * asked to save, and then judges the files by starting another game on them through `Launch`.
 * `Snapshot` copies the folder at a chosen moment, standing in for a kill there. `Kinds` supplies
 * the purchases as delegates, and their readings are pairs with the charge first and the goods
 * second. Originals and copies alike are registered by `NewFolder` and deleted in `Dispose`.
 */
namespace Veldrun.Game.Tests.Race;

/// <summary>
/// A purchase charges one model's file and gives in another's: cut anywhere, or with one file unwritable, the next launch
/// finds both, neither, or the goods without the charge.
/// </summary>
public sealed class PurchaseSaveTests : IDisposable
{
    private const VehiclePartType Engine = VehiclePartType.Engine;

    private readonly List<DirectoryInfo> _folders = [];

    /// <summary>
    /// Hands over only the keys, since strings make readable, serializable test cases; the test
    /// looks the delegates up in `Kinds` by key.
    /// </summary>
    public static TheoryData<string> Purchases => [.. Kinds.Keys];

    /// <summary>Which file of the purchase cannot be written.</summary>
    public static TheoryData<string, int> Failures => new() { { "the goods'", 1 }, { "the charge's", 0 } };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_kill_at_any_write_of_a_purchase_leaves_both_neither_or_the_goods_alone(string kind)
    {
        var (prepare, buy, read) = Kinds[kind];
        var folder = NewFolder();
        List<string> killedAt = [];
        (int Charge, int Goods) before, after;
        using (var game = new RaceRules(dataFolder: folder))
        {
            prepare(game);
            // Writes the preparation out first, so that `before` is also what the disk holds and
            // later writes belong to the purchase.
            game.Host.Frame();
            before = read(game);
            // Taken before the purchase, so the list has a state with neither file changed; the
            // handler below adds one copy per write.
            killedAt.Add(Snapshot(folder));
            CheckedFile.BetweenWrites += _ => killedAt.Add(Snapshot(folder));

            buy(game);
            game.Host.Frame();
            after = read(game);
        }

        // Both halves must really move, or the checks below could not tell a half-saved purchase
        // from a whole one.
        Assert.NotEqual(before.Charge, after.Charge);
        Assert.NotEqual(before.Goods, after.Goods);
        var found = killedAt.Select(snapshot => Launch(snapshot, read)).ToList();
        // The one forbidden mix. For an upgrade from 50,000 money and engine level 0, it would be
        // less money with the engine still at 0.
        Assert.DoesNotContain((after.Charge, before.Goods), found);
        // `Assert.Subset` takes the allowed set first: not every allowed state has to turn up, but
        // nothing else may.
        Assert.Subset(new HashSet<(int, int)> { before, (before.Charge, after.Goods), after }, found.ToHashSet());
        Assert.Equal(after, Launch(folder, read));
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_purchase_whose_file_cannot_be_written_never_keeps_the_charge_alone_and_is_saved_at_the_next_save(
        string which, int blockedIsGoods)
    {
        // The text only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = which;
        var folder = NewFolder();
        (int, int) before, after;
        string whileBlocked, onceFree;
        using (var game = new RaceRules(dataFolder: folder))
        {
            game.SetMoney(50_000);
            game.Host.Frame();
            before = MoneyAndEngine(game);
            // 1 blocks the file that holds the engine level, 0 the one that holds the money.
            var blocked = FileOf(folder, blockedIsGoods == 1 ? typeof(VehiclesCollectionProgressModel) : typeof(PlayerCurrencyModel));

            // A folder where the new file is written makes its write fail, as a full disk or a locked file would.
            Directory.CreateDirectory(blocked + ".tmp");
            game.Get<VehicleStatSystem>().TryUpgradePart(Engine);
            game.Host.Frame();
            after = MoneyAndEngine(game);
            whileBlocked = Snapshot(folder);
            // A failed write has to show up as exactly one warning that names the file, and not as
            // an error.
            Assert.Empty(game.Host.Errors);
            Assert.Single(game.Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Path.GetFileName(blocked)));

            // Deletes without `recursive`, so this would throw if anything had been put inside the
            // blocking folder.
            Directory.Delete(blocked + ".tmp");
            // Touches a third model, neither money nor vehicles: its save is the occasion on which
            // the blocked file must be tried again.
            game.Saved<PlayerLevelProgressModel>().CompleteLevel();
            game.Host.Frame();
            onceFree = Snapshot(folder);
        }

        // With the goods blocked, the charge must be held back too, so the launch finds `before`.
        // With the charge blocked, the goods are already written: old money, new engine level.
        Assert.Equal(blockedIsGoods == 1 ? before : (before.Item1, after.Item2), Launch(whileBlocked, MoneyAndEngine));
        Assert.Equal(after, Launch(onceFree, MoneyAndEngine));
    }

    [Fact]
    public void A_file_asked_for_many_times_in_a_frame_is_written_once_with_the_last_of_it()
    {
        var folder = NewFolder();
        List<string> written = [];
        using (var game = new RaceRules(dataFolder: folder))
        {
            // Lets the writes that starting up asks for pass before the handler begins to list
            // names.
            game.Host.Frame();
            CheckedFile.BetweenWrites += written.Add;
            game.Get<LevelRewardSystem>().ClaimReward(softCurrency: 300, hardCurrency: 2);
            game.Saved<PlayerXPModel>().ApplyXp(10, 1);
            game.Saved<PlayerXPModel>().ApplyXp(20, 1);
            game.Host.Frame();
            // Unsubscribes while the game still runs, so that writes made on disposal are not
            // listed.
            CheckedFile.BetweenWrites -= written.Add;
        }

        // Sorted because the order of the two writes is not under test. Two currencies and two XP
        // changes still give one write per file.
        Assert.Equal([nameof(PlayerCurrencyModel), nameof(PlayerXPModel)], written.Select(Path.GetFileNameWithoutExtension).Order());
        using var again = new RaceRules(dataFolder: folder);
        // `ApplyXp` sets the value and does not add to it, so 10 followed by 20 must be read back
        // as 20, not 30.
        Assert.Equal(20, again.Saved<PlayerXPModel>().CurrentXP.CurrentValue);
    }

    [Fact]
    public void What_is_still_to_be_written_when_the_game_ends_is_written()
    {
        var folder = NewFolder();
        using (var game = new RaceRules(dataFolder: folder))
        {
            game.SetMoney(50_000);
            game.Host.Frame();
            // No frame follows, so only the disposal at the end of this block can write the
            // upgrade.
            game.Get<VehicleStatSystem>().TryUpgradePart(Engine);
        }

        using var again = new RaceRules(dataFolder: folder);
        Assert.Equal(1, again.Get<VehicleStatSystem>().CurrentPartLevel[Engine].CurrentValue);
        Assert.True(again.Money < 50_000);
    }

    /// <summary>What makes each purchase possible, what buys it, and what a launch finds of its charge and its goods.</summary>
    private static Dictionary<string, Purchase> Kinds => new()
    {
        ["an upgrade"] = new(game => game.SetMoney(50_000), game => game.Get<VehicleStatSystem>().TryUpgradePart(Engine), MoneyAndEngine),
        ["a rank"] = new(ReadyToRankUp, game => game.Get<VehicleStatSystem>().TryRankUpVehicle(), MoneyAndRank),
        ["a level-up's money"] = new(
            game => game.Saved<PlayerXPModel>().AddPendingPostTableMoney(750),
            game => game.Get<PlayerXPSystem>().GrantPendingPostTableRewards(),
            PendingAndMoney),
    };

    public void Dispose()
    {
        // Covers the snapshots as well, because `Snapshot` gets its folders from `NewFolder`.
        foreach (var folder in _folders)
            folder.Delete(recursive: true);
    }

    private static (int, int) MoneyAndEngine(RaceRules game) => (game.Money, game.Get<VehicleStatSystem>().CurrentPartLevel[Engine].CurrentValue);

    private static (int, int) MoneyAndRank(RaceRules game) => (game.Money, game.Get<VehicleStatSystem>().CurrentVehicleRank.CurrentValue);

    /// <summary>
    /// Here the charge is the pending amount and the goods are the money: the grant takes from the
    /// first and adds to the second.
    /// </summary>
    private static (int, int) PendingAndMoney(RaceRules game) => (game.Saved<PlayerXPModel>().PendingPostTableMoney, game.Money);

    private static void ReadyToRankUp(RaceRules game)
    {
        var stats = game.Get<VehicleStatSystem>();
        foreach (var part in Enum.GetValues<VehiclePartType>())
        {
            // One step per level, as many as `MaxPartLevel`, so that each part stands at its
            // maximum before the rank-up is tried.
            for (var level = 0; level < GarageLimits.MaxPartLevel; level++)
                stats.UpgradePart(part);
        }

        // Read after the parts are raised, so the price is the one in force at the purchase; the
        // extra 1000 keeps the money above it.
        game.SetMoney(stats.RankUpPrice.CurrentValue + 1000);
    }

    /// <summary>
    /// Must match where the game keeps a model's file. Otherwise the blocking folder would stand
    /// beside the wrong path and the write would succeed.
    /// </summary>
    private static string FileOf(string folder, Type model) => Path.Combine(folder, "Data", "Models", model.Name + ".gamedata");

    /// <summary>What a launch from the folder finds.</summary>
    private static (int, int) Launch(string folder, Func<RaceRules, (int, int)> read)
    {
        // Reads straight after start-up without running a frame, so the result is what loading
        // alone yields.
        using var game = new RaceRules(dataFolder: folder);
        return read(game);
    }

    private string NewFolder()
    {
        var folder = Directory.CreateTempSubdirectory("veldrun-purchase-");
        _folders.Add(folder);
        return folder.FullName;
    }

    /// <summary>The folder as a kill at this moment would leave it.</summary>
    private string Snapshot(string folder)
    {
        var copy = NewFolder();
        // Lists files only, so the empty folder that blocks a write is not copied and the launch
        // from the copy is free to save.
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            // `File.Copy` does not create missing folders, and the copy starts out empty.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            // Keeps the copy equal to the source in file times as well as in content.
            File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(file));
        }

        return copy;
    }

    private sealed record Purchase(Action<RaceRules> Prepare, Action<RaceRules> Buy, Func<RaceRules, (int Charge, int Goods)> Read);
}
