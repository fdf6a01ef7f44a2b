/*
 * Plays a race to its results in the headless game, then presses the screen's buttons and compares
 * the labels with the money that arrives. The constructor finishes the first race, so a test
 * starts on an open, unpaid result. Tests that need another race go back to the main menu and call
 * FinishARace again. Prizes come from a table owned by the test instance and bound over the game's
 * own.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Ui;

public sealed class ResultScreenTests : IDisposable
{
    // A copy of the shipped table, which a test may change between races.
    private readonly LevelRewardSetupByPlace _prizes = new()
    {
        Rewards = [.. CareerTuning.Prizes.Rewards],
        Multipluers = [.. CareerTuning.Prizes.Multipluers],
        InitialMoney = CareerTuning.Prizes.InitialMoney,
    };

    private readonly RingRace _race;
    private readonly List<GameStateId> _states = [];
    private readonly int _moneyBefore;

    public ResultScreenTests()
    {
        _race = new(new() { PlayerLevel = 1, Overrides = bind => bind.Instance(_prizes) });
        FinishARace();
        _moneyBefore = Money;
        // Skip(1) drops the state that is current on subscribing, Results, so the list holds only
        // what follows.
        _race.Game.Machine.Current.Skip(1).Subscribe(_states.Add);
    }

    private static ResultScreenView View => Scenes.FindFirst<ResultScreenView>()!;

    private HeadlessHost Host => _race.Host;

    private int Money => _race.Game.Resolve<PlayerCurrencySystem>().CurrentSoftCurrency.CurrentValue;

    private int Prize => _race.Game.Resolve<LevelRewardSystem>().LevelReward.CurrentValue.SoftCurrency;

    private RouletteModel Roulette => _race.Game.Resolve<RouletteModel>();

    public void Dispose() => _race.Dispose();

    [Fact]
    public void EachResultListsEveryRacerOnceAndPaysOnce()
    {
        for (var race = 0; race < 2; race++)
        {
            var (before, rows) = (Money, View.FindAllInChildren<LeaderBoardElementView>());
            Assert.Equal(["1", "2", "3", "4"], rows.Select(row => row.PositionText.Text));
            Assert.Single(rows, row => row.IsPlayerCheckmark.Active);

            // Three clicks must pay one prize, so the balance is compared only after the last of
            // them.
            for (var click = 0; click < 3; click++)
                Host.Click(View.ContinueButton);
            Assert.Equal(before + Prize, Money);
            _race.Game.RunUntil(GameStateId.MainMenu);
            FinishARace();
        }

        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void AVideoPaysTheMultiplierUnderThePointerAndTheNextResultStartsAfresh()
    {
        Host.RunUntil(() => Roulette.ActiveSlotIndex.CurrentValue == 4);
        Host.Click(View.GetRewardButton);
        _race.Game.RunUntil(GameStateId.MainMenu);
        Assert.Equal(_moneyBefore + Prize * 3, Money);

        // No settling time, so the labels are read before the pointer leaves its first slot, which
        // multiplies by 3 as slot 4 does.
        FinishARace(settleSeconds: 0f);
        Assert.Equal(($"+{Prize}", $"+{Prize * 3}"), (View.RewardSoftCurrencyText.Text, View.ExtraSoftCurrencyText.Text));
    }

    [Fact]
    public void ARewardOnANearFullBalanceShowsAndPaysWhatTheBalanceGains()
    {
        Host.Click(View.ContinueButton);
        _race.Game.RunUntil(GameStateId.MainMenu);
        // Brings the balance to int.MaxValue - 100 whatever it was, leaving room for 100 and no
        // more.
        _race.Game.Resolve<PlayerCurrencySystem>().AppendCurrency(InGameCurrencyType.Money, int.MaxValue - 100 - Money, "test");
        FinishARace();
        // Without a prize above the free room nothing would be cut, and the +100 below would prove
        // nothing.
        Assert.True(Prize > 100);
        Assert.Equal(("+100", "+100"), (View.RewardSoftCurrencyText.Text, View.ExtraSoftCurrencyText.Text));

        Host.Click(View.ContinueButton);
        // The balance is now full and could gain 0, so the label must keep what was paid.
        Assert.Equal((int.MaxValue, "+100"), (Money, View.RewardSoftCurrencyText.Text));
        Assert.Equal($"{int.MaxValue}", View.CurrentSoftCurrencyText.Text);
    }

    [Fact]
    public void ANewRewardIsOfferedMultipliedAtOnceThoughThePointerStandsOnTheSameMultiplier()
    {
        // The last slot has the first slot's multiplier, where the pointer starts again at the next result.
        Host.RunUntil(() => Roulette.ActiveSlotIndex.CurrentValue == 4);
        Roulette.Pause();
        var (firstPrize, multiplier) = (Prize, Roulette.ActiveMultiplier.CurrentValue);
        Host.Click(View.ContinueButton);
        _race.Game.RunUntil(GameStateId.MainMenu);

        // Only the prize changes while the multiplier stays equal, so a label refreshed on a
        // change of multiplier alone would still show the old product. Writing to the array is
        // allowed because it is the test's own copy.
        for (var place = 0; place < _prizes.Rewards.Length; place++)
            _prizes.Rewards[place] = _prizes.Rewards[place] with { SoftCurrency = _prizes.Rewards[place].SoftCurrency + 100 };
        FinishARace(settleSeconds: 0f);

        Assert.NotEqual(firstPrize, Prize);
        Assert.Equal(multiplier, Roulette.ActiveMultiplier.CurrentValue);
        Assert.Equal($"+{(int)(Prize * multiplier)}", View.ExtraSoftCurrencyText.Text);
    }

    [Fact]
    public void ABackEndThatClosesBeforeItPaysLeavesTheButtonsLocked()
    {
        var ads = new DummyAdsImplementation();
        TamoToolKit.Instance.adManager.SetImplementation(ads, ads, ads, new DummyMrecAds());
        Host.Click(View.GetRewardButton);
        var offered = (int)(Prize * Roulette.ActiveMultiplier.CurrentValue);
        Host.Run(1.5f);
        // If this click were accepted, the plain prize could be paid as well or the screen left
        // twice, and the sum or the state list below would differ.
        Host.Click(View.ContinueButton);
        Host.Run(12f);

        Assert.Equal(_moneyBefore + offered, Money);
        Assert.Equal([GameStateId.Loading, GameStateId.MainMenu], _states);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoThatIsClosedEarlyOrRefusedPaysNothingAndUnlocks(bool available)
    {
        TamoToolKit.Instance.adManager.ChangeAdAvailability(AdTypes.Rewarded, available);
        Host.Click(View.GetRewardButton);
        Assert.False(View.ContinueButton.Interactable);
        if (available)
            Host.Click("CloseVideo");

        Host.RunUntil(() => View.ContinueButton.Interactable, maxSeconds: 3f);
        var pointer = Roulette.Roulette01.CurrentValue;
        Host.Run(0.3f);
        Assert.NotEqual(pointer, Roulette.Roulette01.CurrentValue);
        Assert.Equal(_moneyBefore, Money);
    }

    [Fact]
    public void TimesAreRoundedToTheMillisecond()
    {
        var row = View.FindInChildren<LeaderBoardElementView>()!;
        // 59.9996 s rounds to 60.000 and must carry into the minutes; rounding the seconds alone
        // would print 00:60.000.
        row.Setup(new ParticipantResultData(1, "Rider", 59.9996f, IsPlayer: true));
        Assert.Equal("01:00.000", row.TimeText.Text);
    }

    /// <summary>
    /// Takes the game from the menu to a new result screen. The unlock dialog is closed after the
    /// six seconds, so one that opens during them is gone before the race starts. A settleSeconds
    /// of 0 returns as soon as Results is reached.
    /// </summary>
    private void FinishARace(float settleSeconds = 2f)
    {
        Host.Run(6f);
        _race.Game.Resolve<IDialogService>().CloseDialog<UnlockFeatureDialogView>();
        _race.Game.Settle();
        _race.Game.StartRace();
        new TestRider(_race.Game, isSkilled: false).RideToFinish();
        _race.Game.RunUntil(GameStateId.Results);
        Host.Run(settleSeconds);
    }
}
