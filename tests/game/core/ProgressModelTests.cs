/*
 * Checks rules of the progress models on a fresh save folder: limits on spending and upgrades, the
 * day between tips, when settings are written and what unlocking a biome resets. Models are taken
 * from the SaveFolder, and where the stored result matters the test reloads it or ends a frame and
 * reads the JSON.
 */
namespace Veldrun.Game.Tests;

public sealed class ProgressModelTests : IDisposable
{
    private readonly SaveFolder _saves = new();

    [Fact]
    public void Money_can_be_spent_down_to_zero_and_no_further()
    {
        var wallet = _saves.Model<PlayerCurrencyModel>();

        // A new wallet holds 50, so 51 is refused whole. The 50 can still be spent afterwards,
        // which shows that the refusal took nothing.
        Assert.False(wallet.AppendCurrency(InGameCurrencyType.Money, -51, "garage"));
        Assert.True(wallet.AppendCurrency(InGameCurrencyType.Money, -50, "garage"));

        _saves.Reload();
        Assert.Equal(0, _saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value);
    }

    [Fact]
    public void Parts_stop_at_their_top_level_and_start_again_with_a_new_rank()
    {
        var garage = _saves.Model<VehiclesCollectionProgressModel>();
        var vehicle = garage.CurrentVehicleData.CurrentValue;
        var engine = vehicle.Parameters[VehiclePartType.Engine];

        // Eight upgrades are two more than the top level of 6 allows; the extra ones change
        // nothing.
        for (var i = 0; i < 8; i++)
            garage.UpgradeVehiclePart(vehicle.VehicleId, VehiclePartType.Engine);
        Assert.Equal(6, engine.Level.CurrentValue);

        // An id that is not in the garage is passed over without an exception, and the owned
        // vehicle still goes up by just one rank.
        garage.RankUpVehicle("not owned");
        garage.RankUpVehicle(vehicle.VehicleId);
        Assert.Equal((1, 0), (vehicle.Rank.CurrentValue, engine.Level.CurrentValue));
    }

    /// <summary>
    /// The limit is strict: exactly one day brings no tips, and one tick more does.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Tips_come_back_only_after_more_than_a_day(long ticksOverADay, bool expected)
    {
        var account = _saves.Model<PlayerAccountModel>();
        account.SetLastGameLaunchTime(Time.UtcNow);

        account.SetLastGameLaunchTime(Time.UtcNow.AddDays(1).AddTicks(ticksOverADay));

        Assert.Equal(expected, account.NeedShowTutorialTipsByTime.CurrentValue);
    }

    [Fact]
    public void Settings_reach_the_file_only_when_saved()
    {
        _saves.Model<GameSettingsModel>().SetMusicVolume(0.25f);
        // The frame ends without a save, so a write made by the setter itself would show up here.
        _saves.EndFrame();
        Assert.DoesNotContain("0.25", _saves.JsonOf(typeof(GameSettingsModel)));

        _saves.Model<GameSettingsModel>().SaveChanges();
        _saves.EndFrame();
        Assert.Contains("\"_musicVolume\":{\"Value\":0.25,", _saves.JsonOf(typeof(GameSettingsModel)));
    }

    [Fact]
    public void A_new_biome_becomes_current_but_one_already_unlocked_changes_nothing()
    {
        var progress = _saves.Model<PlayerLevelProgressModel>();
        // Starts from a level and a flow mode other than those a new biome brings, so that both
        // the untouched and the reset state can be seen.
        progress.ApplyGameplaySelection(LevelBiom.Forest, 3, LevelFlowMode.RandomWithinBiome);

        progress.UnlockBiom(LevelBiom.Forest);
        Assert.Equal(3, progress.CurrentLevel.CurrentValue);

        progress.UnlockBiom(LevelBiom.Desert);
        Assert.Equal(
            (LevelBiom.Desert, 0, LevelFlowMode.Sequential), (progress.CurrentBiom, progress.CurrentLevel.CurrentValue, progress.FlowMode));
    }

    public void Dispose() => _saves.Dispose();
}
