/*
 * Rides the first race and the spinning race with a pupil who answers the prompts, and checks the
 * order of the lessons, the events they log and that nothing stays held afterwards. Pupil supplies
 * the game, the racer and the overlay on show. RideUntil stops at a chosen moment so that a test
 * can step in, and RideToFinish rides on from there. Lessons are cut short in several ways: by the
 * race ending, by leaving it, by closing the game or by completing the tutorial early.
 */
using static Tutorials.FirstRaceTutorialSubStepId;
using static Tutorials.SpinningTutorialSubStepId;

namespace Veldrun.Game.Tests;

public sealed class GuidedRaceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_race_teaches_two_drifts_and_then_nitro(bool slowsTime)
    {
        using var pupil = new Pupil(slowsTime);
        List<(FirstRaceTutorialSubStepId, bool NitroAllowed)> lessons = [];
        var slowest = 1f;
        // Subscribed before the ride so that no lesson is missed. The nitro gate and the time
        // scale are read inside the callback, so what counts is their value when a step is
        // announced; changes between steps go unseen.
        pupil.Tutorials.ActiveFirstRaceSubStep.Where(step => step != default).Subscribe(step =>
        {
            lessons.Add((step, FirstRaceTutorialNitroGate.AllowPlayerNitroActivation));
            slowest = MathF.Min(slowest, Time.Scale);
        });

        pupil.RideToFinish();
        pupil.Game.RunUntil(GameStateId.Results);

        Assert.Equal([(DriftZoneSwipe1, false), (DriftZoneSwipe2, false), (JumpDriftNitroHint, false), (PressNitro, false)], lessons);
        // Without slowing, this keeps its starting value of 1; with it, at least one lesson must
        // be announced with time already at 0.001.
        Assert.Equal(slowsTime ? 0.001f : 1f, slowest, 0.0001f);
        Assert.Equal(
            ["ftue_level_type_value", "ftue_drift_zone_1", "ftue_drift_zone_2", "ftue_nitro_pressed", "ftue_level_type_value_finish"],
            pupil.Events.Names.Where(name => name.StartsWith("ftue_")));
        Assert.Equal(["1 ftue"], pupil.Events.Values("level_completed", "level_number", "level_type"));
        Assert.False(pupil.Tutorials.IsFirstRaceTutorialActive);
        pupil.AssertNothingIsHeld();
    }

    [Theory]
    [InlineData(false, new[] { "ftue_spins_jump_1", "ftue_spins_jump_2" })]
    [InlineData(true, new[] { "ftue_spins_jump_1", "ftue_spins_jump_2", "ftue_spins_more_hint", "ftue_spins_more_more" })]
    public void The_spinning_race_prompts_on_its_first_two_flights(bool slowsTime, string[] answered)
    {
        using var pupil = new Pupil(slowsTime).DueForSpinning();

        pupil.RideToFinish();
        pupil.Game.RunUntil(GameStateId.Results);

        Assert.Equal(answered, pupil.Events.Names.Where(name => name.StartsWith("ftue_spins_")));
        Assert.True(pupil.Game.Model<FTUE_ProgressModel>().IsSpinningTutorialCompleted);
        pupil.AssertNothingIsHeld();
    }

    [Fact]
    public void A_swipe_limit_that_the_bike_brings_into_the_spinning_race_is_lifted_once_the_player_is_found()
    {
        using var pupil = new Pupil(slowsTime: false).DueForSpinning();
        pupil.Game.RunUntil(GameStateId.Race);
        var trick = TricksOf(pupil);
        // A limit of 0 allows no swipes, so the turn asked for below can be reached only if the
        // race lifts it.
        trick.SetFtueTutorialSwipeLimit(0);

        var spun = 0f;
        // The second condition bounds the ride: if the bike has not turned enough by the time the
        // second jump is answered, the assertion reports how far it got.
        pupil.RideUntil(() => Spun(trick, ref spun) || pupil.Events.Names.Contains("ftue_spins_jump_2"));

        Assert.True(spun > 90f, $"{spun}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spinning_race_that_stops_being_guided_gives_the_player_their_swipes_back(bool slowsTime)
    {
        using var pupil = new Pupil(slowsTime).DueForSpinning();
        // Also marks whether the test has stepped in yet: it stays null until the first prompt, so
        // the change is made only once.
        ITrickModel? trick = null;
        var spun = 0f;

        // Unguided, the pupil swipes only while a prompt is up; this player drags to the right in every flight.
        pupil.RideUntil(() =>
        {
            if (trick is null && pupil.Tutorials.ActiveSpinningTutorialSubStep.CurrentValue == Jump1Swipe)
            {
                // Takes the swipes away and completes the tutorial while its first prompt is
                // active, so the limit must be lifted by the end of guidance and not by the lesson
                // running its course.
                trick = TricksOf(pupil);
                trick.SetFtueTutorialSwipeLimit(0);
                pupil.Game.Model<FTUE_ProgressModel>().CompleteSpinningTutorial();
            }

            if (pupil.Racer.VehicleStateMachine.CurrentValue?.CurrentState is JumpAirborneState && pupil.Overlay is null)
                pupil.Game.Host.Pointer.MoveBy(new Vector2(12f, 0f));
            // The null check comes first because there is nothing to measure before the first
            // prompt. Reaching PostRace also stops the ride, so swipes that never come back fail
            // the assertion instead of riding on.
            return (trick is not null && Spun(trick, ref spun)) || pupil.Game.State == GameStateId.PostRace;
        });

        Assert.True(spun > 90f, $"{spun}");
        pupil.RideToFinish();
        pupil.Game.RunUntil(GameStateId.Results);
        pupil.AssertNothingIsHeld();
    }

    [Theory]
    [InlineData(false, DriftZoneSwipe1)]
    [InlineData(false, JumpDriftNitroHint)]
    [InlineData(false, PressNitro)]
    [InlineData(true, DriftZoneSwipe1)]
    [InlineData(true, JumpDriftNitroHint)]
    [InlineData(true, PressNitro)]
    public void A_race_that_ends_during_a_lesson_takes_the_lesson_with_it(bool slowsTime, FirstRaceTutorialSubStepId lesson)
    {
        using var pupil = new Pupil(slowsTime);
        pupil.RideUntil(() => pupil.Tutorials.ActiveFirstRaceSubStep.CurrentValue == lesson);

        // The change of state is not awaited; running the host for 4.5 s gives it time to go
        // through and the lesson time to let go.
        pupil.Game.Machine.GoToAsync(GameStateId.PostRace).Forget();
        pupil.Game.Host.Run(4.5f);

        pupil.AssertNothingIsHeld();
    }

    [Theory]
    [InlineData(false, Jump1Swipe)]
    [InlineData(true, Jump1Swipe)]
    [InlineData(true, MoreHint)]
    public void Leaving_the_spinning_race_during_a_prompt_starts_it_again_from_the_beginning(
        bool slowsTime, SpinningTutorialSubStepId prompt)
    {
        using var pupil = new Pupil(slowsTime).DueForSpinning();
        pupil.RideUntil(() => pupil.Tutorials.ActiveSpinningTutorialSubStep.CurrentValue == prompt);

        pupil.Game.Machine.GoToAsync(GameStateId.Loading).Forget();
        // Loading leads back to the start of a race. The next prompt must then be the first
        // jump's, even if the player left at MoreHint.
        pupil.Game.RunUntil(GameStateId.PreRace);
        pupil.AssertNothingIsHeld();

        pupil.RideUntil(() => pupil.Overlay is not null);
        Assert.Equal(Jump1Swipe, pupil.Tutorials.ActiveSpinningTutorialSubStep.CurrentValue);
    }

    [Fact]
    public void A_slowed_drift_lesson_waits_for_as_long_as_it_takes_and_closing_the_game_then_does_no_harm()
    {
        // An inattentive pupil leaves the prompt unanswered, so only the lesson itself could end
        // the wait.
        using var pupil = new Pupil(slowsTime: true) { IsAttentive = false };
        pupil.RideUntil(() => pupil.Overlay is not null);
        pupil.Game.Host.Run(20f);
        // If the overlay had gone in those 20 s, the text would be null and this check would fail.
        Assert.Contains("left", pupil.Overlay?.TutorialTitle.Text);

        pupil.Game.Restart();
        pupil.Game.RunUntil(GameStateId.PreRace);

        // The lesson was never finished, so the new session must be guided again, yet hold nothing
        // over from the slowed one.
        Assert.True(pupil.Tutorials.IsFirstRaceTutorialActive);
        pupil.AssertNothingIsHeld();
    }

    /// <summary>
    /// Call this only once the race has its racer, since a missing trick model fails the test here.
    /// </summary>
    private static ITrickModel TricksOf(Pupil pupil)
    {
        Assert.True(pupil.Game.Resolve<TrickSystem>().TryGetTrickModel(pupil.Racer, out var trick));
        return trick;
    }

    /// <summary>
    /// Keeps the largest turn to either side in the caller's variable, so the answer stays true
    /// once reached: yaws of 40, -95 and 10 leave 95.
    /// </summary>
    private static bool Spun(ITrickModel trick, ref float most)
    {
        most = MathF.Max(most, MathF.Abs(trick.TrickYaw.CurrentValue));
        return most > 90f;
    }
}
