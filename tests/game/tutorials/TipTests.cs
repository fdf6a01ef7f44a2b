/*
 * Checks when the small steering, drift and spin tips appear, what dismisses them and how long
 * they stay on the list. The pupil is inattentive, so the only swipes are those the tests make
 * themselves. One test rides a real race, while the other only moves the models for progress,
 * experience and launch time.
 */
namespace Veldrun.Game.Tests;

public sealed class TipTests : IDisposable
{
    private readonly Pupil _pupil = new(slowsTime: false) { IsAttentive = false };

    private TestGame Game => _pupil.Game;

    private IEnumerable<Type> Listed => Game.Resolve<TipSystem>().Tips.Select(tip => tip.GetType());

    [Fact]
    public void The_steering_tip_goes_with_any_swipe_and_the_drift_tip_only_with_the_right_one()
    {
        Game.RunUntil(GameStateId.Race);
        Game.Host.Run(2f);
        Assert.Equal(TutorialPointerType.Both, _pupil.Tip);

        Swipe(1f);
        Assert.Null(_pupil.Tip);

        _pupil.RideUntil(() => _pupil.Tip is not null);
        // A right swipe must leave the left-pointing tip up; only the left swipe that follows
        // clears it.
        Swipe(1f);
        Assert.Equal(TutorialPointerType.Left, _pupil.Tip);

        Swipe(-1f);
        Assert.Null(_pupil.Tip);
    }

    [Fact]
    public void Each_budget_lasts_three_races_and_a_long_break_renews_both()
    {
        Game.SkipTutorials();
        Game.RunUntil(GameStateId.MainMenu);
        FinishRaces(2);
        Assert.Equal([typeof(SteeringTutorialTip), typeof(DriftTutorialTip)], Listed);

        // The spin tip joins at level 3 with its own count. This third race uses up the first two
        // tips, and two more bring the spin tip to its three.
        Game.Model<PlayerXPModel>().ApplyXp(0, level: 3);
        FinishRaces(1);
        Assert.Equal([typeof(SpinTutorialTip)], Listed);

        FinishRaces(2);
        Assert.Empty(Listed);

        var account = Game.Model<PlayerAccountModel>();
        account.SetLastGameLaunchTime(Time.UtcNow.AddHours(23));
        Assert.Empty(Listed);
        // A launch 23 hours ahead renews nothing, while one 48 hours ahead brings all three tips
        // back.
        account.SetLastGameLaunchTime(Time.UtcNow.AddHours(48));
        Assert.Equal([typeof(SteeringTutorialTip), typeof(DriftTutorialTip), typeof(SpinTutorialTip)], Listed);
    }

    public void Dispose() => _pupil.Dispose();

    private void FinishRaces(int count)
    {
        for (var i = 0; i < count; i++)
            Game.Model<PlayerLevelProgressModel>().CompleteLevel();
    }

    private void Swipe(float side)
    {
        // Fifteen frames of 12 pixels make a 180-pixel swipe; the frame after the release lets the
        // game see it end.
        Game.Host.Pointer.Press(Screen.Size / 2f);
        for (var frame = 0; frame < 15; frame++)
        {
            Game.Host.Pointer.MoveBy(new Vector2(side * 12f, 0f));
            Game.Host.Frame();
        }

        Game.Host.Pointer.Release();
        Game.Host.Frame();
    }
}
