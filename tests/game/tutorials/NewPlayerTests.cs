/*
 * Plays an empty save through the first race, the garage and the spinning race, in three mixes of
 * time slowing and attentiveness. RaceAndTakeThePrize needs a race already on its way and
 * StartNextRace brings one up, so the two alternate until the spinning tutorial is done. A restart
 * at the end checks that money and race count were saved.
 */
namespace Veldrun.Game.Tests;

/// <summary>The first quarter of an hour, from an empty data folder, with nothing but the mouse and the nitro key.</summary>
public sealed class NewPlayerTests
{
    private const int MostRacesBeforeSpinning = 5;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_new_player_gets_through_all_three_tutorials(bool slowsTime, bool isAttentive)
    {
        using var pupil = new Pupil(slowsTime) { IsAttentive = isAttentive };
        var game = pupil.Game;
        var ftue = game.Model<FTUE_ProgressModel>();

        RaceAndTakeThePrize(pupil);
        game.Host.Click("GarageTab");
        game.Settle();
        game.Host.Click("UpgradeEngine");
        game.Host.Click("RaceTab");
        Assert.True(ftue.IsFirstRaceCompleted && ftue.IsGarageTutorialCompleted);

        // How many races come before the spinning one is not fixed. The loop stops as soon as that
        // tutorial is done, and the assertion after it fails if five races were not enough.
        for (var race = 0; race < MostRacesBeforeSpinning && !ftue.IsSpinningTutorialCompleted; race++)
        {
            StartNextRace(game);
            RaceAndTakeThePrize(pupil);
        }

        Assert.True(ftue.IsSpinningTutorialCompleted);
        StartNextRace(game);
        // Comparing the whole list also proves the order, and that neither tutorial was reported
        // twice.
        Assert.Equal(["first_race", "spinning"], pupil.Events.Values("ftue_level_type_value", "ftue_id"));
        Assert.False(game.Resolve<ILevelProvider>().HasPendingFeatureTutorialRace());
        pupil.AssertNothingIsHeld();

        var savings = Savings(game);
        game.Restart();
        game.RunUntil(GameStateId.MainMenu);
        Assert.Equal(savings, Savings(game));
        Assert.True(savings.Money > CareerTuning.Prizes.InitialMoney);
    }

    private static (int Money, int Races) Savings(TestGame game) => (
        game.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value,
        game.Model<PlayerLevelProgressModel>().CommonLevelIndex.CurrentValue);

    private static void RaceAndTakeThePrize(Pupil pupil)
    {
        var game = pupil.Game;
        var racers = game.Resolve<IRaceTelemetryHub>().Racers;
        game.RunUntil(GameStateId.Race);

        // One who ignores the prompts also lets the whole field finish first.
        if (!pupil.IsAttentive)
            game.Host.RunUntil(() => racers.Values.All(racer => racer.IsPlayer || racer.IsFinished.CurrentValue), maxSeconds: 600f);

        pupil.RideToFinish();
        // The player is one of the racers, so in a field of four, last place is position 4.
        Assert.True(pupil.IsAttentive || pupil.Racer.Position.CurrentValue == racers.Count);

        game.Host.Click("Continue", maxSeconds: 30f);
        // The result screen leads to the menu or, when another race is chained, straight to its
        // pre-race state.
        game.Host.RunUntil(() => game.State is GameStateId.MainMenu or GameStateId.PreRace);
    }

    /// <summary>Claims any card that has come up and presses the start button, unless the race has begun by itself.</summary>
    private static void StartNextRace(TestGame game)
    {
        // Each round looks for Claim before Start, so a card is cleared first and a later round
        // presses Start. If the pre-race state has already come, the loop is skipped.
        for (var second = 0; second < 30 && game.State is GameStateId.MainMenu or GameStateId.Garage; second++)
        {
            game.Settle();
            if ((ScriptedClicks.FindReachable("Claim") ?? ScriptedClicks.FindReachable("Start")) is { } button)
                game.Host.Click(button);
        }

        game.RunUntil(GameStateId.PreRace);
    }
}
