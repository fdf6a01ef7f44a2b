/*
 * Follows the experience bar in the menu as it catches up with experience earned elsewhere.
 * ReturnWith applies the gain while the garage is open, and the race tab then plays it as a visual
 * transition. The tests sample the bar during that transition or wait for
 * HasPendingVisualTransition to clear. Bar is looked up anew at each use, so it still works after
 * the view has been replaced.
 */
namespace Veldrun.Game.Tests;

public sealed class ExperienceBarTests : MenuFixture
{
    private static PlayerXpView Bar => View<PlayerXpView>();

    private static string Reading => $"{Bar.CurrentLevelText.Text}: {Bar.CurrentXPText.Text}/{Bar.NextLevelXPText.Text}";

    [Fact]
    public void AGainCountsUpInWholeStepsOnceAndIsRemembered()
    {
        var needed = Xp.NextLevelXP.CurrentValue;
        ReturnWith(100);
        HashSet<int> shown = [];
        // Add returns true only for a number not seen before, so the wait ends when a new number
        // appears with the transition over. The final 100 must therefore not show up while the
        // fill is still pending.
        Host.RunUntil(() => shown.Add(int.Parse(Bar.CurrentXPText.Text)) & !Xp.HasPendingVisualTransition);

        Assert.Contains(shown, xp => xp is > 0 and < 70);
        // The count may show 0, 2, 4 and so on up to 70, and then only the final 100.
        Assert.All(shown, xp => Assert.True(xp == 100 || (xp <= 70 && xp % 2 == 0)));
        Assert.Equal(100f / needed, Bar.ProgressSlider.Value, 4);

        Game.Restart();
        Game.RunUntil(GameStateId.MainMenu);
        // The saved amount is shown without particles, so the gain is not played again after a
        // restart.
        Assert.Equal(($"2: 100/{needed}", false), (Reading, Bar.XpVFX.IsEmitting));
    }

    [Fact]
    public void ALevelUpRevealsItsCardAfterTheFirstFillAndClaimingAnnouncesItOnce()
    {
        List<GameFeatureProgressID> closed = [];
        Game.Resolve<ISignalBusService>()
            .Subscribe<UnlockFeatureDialogClosedSignal>(signal => closed.Add(signal.UnlockedFeatureId));
        ReturnWith(Xp.NextLevelXP.CurrentValue + 10);

        var card = View<UnlockFeatureDialogView>();
        Host.Run(0.8f);
        // The card is already there, invisible, and covers Start, while its own Claim cannot be
        // pressed yet.
        Assert.Equal((0f, false, false), (card.CanvasGroups[0].Alpha, CanPress("Claim"), CanPress("Start")));
        Assert.Same(Icons.Star, Bar.FeatureIcon!.Sprite);

        Host.RunUntil(() => !Xp.HasPendingVisualTransition);
        Assert.All(card.FindAllInChildren<CanvasGroup>(), group => Assert.Equal(1f, group.Alpha));
        Assert.Equal($"3: 10/{Xp.NextLevelXP.CurrentValue}", Reading);
        Assert.Same(Icons.Spin, Bar.FeatureIcon.Sprite);

        Host.Click("Claim");
        Assert.Equal([GameFeatureProgressID.Tricks], closed);
        Assert.Single(Events.Names, "feature_claim");
    }

    [Fact]
    public void ManyLevelsAtOnceShowOneCardAndPayTheBonusWhenTheBarHasCaughtUp()
    {
        var before = Money;
        // The sum for levels 2, 3, 4 and 5 crosses four levels in one gain.
        ReturnWith(Enumerable.Range(2, 4).Sum(Xp.GetXpRequiredForLevel));
        Host.Click("Claim");
        // Claiming closes the card but pays nothing yet; the bonus arrives once the bar has
        // finished.
        Assert.Equal(before, Money);

        Host.RunUntil(() => !Xp.HasPendingVisualTransition);
        Assert.Equal((before + CareerTuning.DefaultExperience.OffLevelRewardMoneyAmount, false), (Money, Dialogs.HasActiveDialog));
    }

    [Fact]
    public void LeavingInMidFillEndsTheFillAndTheNextBarIsRight()
    {
        ReturnWith(50);
        Host.Run(0.7f);
        OpenTab("GarageTab");
        Assert.False(Xp.HasPendingVisualTransition);

        OpenTab("RaceTab");
        Host.Run(2f);
        Assert.Equal($"2: 50/{Xp.NextLevelXP.CurrentValue}", Reading);
    }

    /// <summary>Earns experience while no bar exists, as a race does.</summary>
    private void ReturnWith(int xp)
    {
        OpenTab("GarageTab");
        Xp.ApplyXp(xp);
        Host.Click("RaceTab");
    }
}
