/*
 * Tests the rules by which the tutorial system starts, completes and chains its races, mostly by
 * setting the saved models and asking the system directly. Initialize comes after the saved state
 * a test wants it to find, since it reads that state. The last test instead runs the game to the
 * pre-race state, to follow the card that announces tricks.
 */
namespace Veldrun.Game.Tests;

public sealed class TutorialSystemTests : IDisposable
{
    private readonly TestGame _game = new();

    private TutorialSystem Tutorials => _game.Resolve<TutorialSystem>();

    private PlayerLevelProgressModel Progress => _game.Model<PlayerLevelProgressModel>();

    [Fact]
    public void Only_a_race_on_its_own_scene_completes_the_first_race()
    {
        Tutorials.Initialize();
        Tutorials.SetFirstRaceSubStep(FirstRaceTutorialSubStepId.PressNitro);
        Assert.True(Tutorials.ShouldSkipHomeAndMatchmakingForTutorial());

        // Neither a missing level nor another tutorial's scene may count as the first race, so the
        // tutorial must still be active after both.
        Tutorials.TryCompleteFirstRaceAfterRace(null);
        Tutorials.TryCompleteFirstRaceAfterRace(new LevelConfig { SceneName = TutorialLevels.Spinning.SceneName });
        Assert.True(Tutorials.IsFirstRaceTutorialActive);

        Tutorials.TryCompleteFirstRaceAfterRace(new LevelConfig { SceneName = TutorialLevels.FirstRace.SceneName });
        Assert.True(_game.Model<FTUE_ProgressModel>().IsFirstRaceCompleted);
        Assert.Equal(FirstRaceTutorialSubStepId.None, Tutorials.ActiveFirstRaceSubStep.CurrentValue);
    }

    [Fact]
    public void A_pending_race_that_was_completed_just_before_the_game_closed_is_forgotten()
    {
        // Leaves the save as an interrupted session would: the first race is done but still marked
        // as pending. Initialize has to clear the mark, or the finished race would stay pending.
        Progress.SetPendingFeatureTutorialRace(GameFeatureProgressID.FirstRace);
        _game.Model<FTUE_ProgressModel>().CompleteFirstRace();

        Tutorials.Initialize();

        Assert.Equal(GameFeatureProgressID.None, Progress.LastUnlockedFeature);
    }

    [Fact]
    public void The_spinning_race_is_chained_once_tricks_are_available_and_while_it_is_the_pending_race()
    {
        _game.Model<FTUE_ProgressModel>().CompleteFirstRace();
        Tutorials.Initialize();
        Assert.False(Tutorials.TryPrepareChainedTutorialRaceAfterResult());

        _game.Model<PlayerXPModel>().ApplyXp(0, level: 4);
        Assert.True(Tutorials.TryPrepareChainedTutorialRaceAfterResult());

        // Another unlocked feature takes over as the latest one, which stops the chaining although
        // the spinning race still counts as active.
        Progress.UnlockFeature(GameFeatureProgressID.FutureFeature);
        Assert.False(Tutorials.TryPrepareChainedTutorialRaceAfterResult());
        Assert.True(Tutorials.IsSpinningTutorialRaceActive);
    }

    [Fact]
    public void The_tricks_card_is_prepared_unseen_and_revealed_on_request()
    {
        _game.RunUntil(GameStateId.PreRace);
        var presenter = _game.Resolve<PreRaceTricksUnlockDialogPresenter>();

        _game.Host.Await(presenter.TryCreateAsync());
        _game.Settle();
        var card = _game.Resolve<IDialogService>().GetDialogView<UnlockFeatureDialogView>()!.CanvasGroups[0];
        // Checking both values matters: a card that was transparent but still blocked hits would
        // swallow presses unseen.
        Assert.Equal((0f, false), (card.Alpha, card.BlocksHits));

        _game.Host.Await(presenter.TryShowAsync());
        Assert.Equal((1f, true), (card.Alpha, card.BlocksHits));

        presenter.CloseIfShown();
        _game.Settle();
        Assert.False(card.IsAlive);
    }

    public void Dispose() => _game.Dispose();
}
