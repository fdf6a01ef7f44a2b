/*
 * Presses the stars and buttons of the rating dialog and checks what is submitted, how often it
 * closes and when the store is asked for a review. Most tests get the dialog from Open, which
 * wires it to _submitted and _closed. Game time is stopped throughout, so whatever moves here has
 * to run on unscaled time.
 */
namespace Veldrun.Game.Tests;

/// <summary>The rating dialog as it ships, pressed as a player would, over a game that stands still.</summary>
public sealed class RateUsDialogTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();
    private readonly List<int> _submitted = [];
    private int _closed;

    /// <summary>
    /// Field initialisers run first, so the game is already in its menu when time stops.
    /// </summary>
    public RateUsDialogTests() => Time.Scale = 0f;

    private HeadlessHost Host => _game.Host;

    [Fact]
    public void OK_submits_the_star_pressed_although_the_stars_are_still_filling()
    {
        var dialog = Open();
        Host.Click("Star5");
        // No time passes after the star is pressed, so the rating has to come from the press and
        // not from the finished filling.
        Host.Click("RateOk");
        Host.Run(1.5f);

        Assert.Equal([5], _submitted);
        Assert.Equal(1, _closed);
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void Buttons_are_ignored_once_the_dialog_is_closing()
    {
        var dialog = Open();
        Host.Click("Star2");
        Host.Run(0.5f);
        Host.Click("RateOk");
        // Long enough to be closing and short enough for the buttons to still be there to press.
        Host.Run(0.25f);
        Assert.True(dialog.IsClosing);

        Host.Click(dialog.OkButtonAnimation);
        Host.Click(dialog.CloseButtonAnimation);
        Host.Run(1.5f);

        Assert.Equal([2], _submitted);
        Assert.Equal(1, _closed);
    }

    /// <summary>
    /// Pressing 4 and then 2 empties the third and fourth stars again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "11100", 3)]
    [InlineData(new[] { 4, 2 }, "11000", 2)]
    [InlineData(new[] { 1 }, "10000", 1)]
    public void Stars_fill_and_empty_on_unscaled_time_up_to_the_last_press(int[] presses, string filled, int rating)
    {
        var dialog = Open();
        Assert.All(dialog.StarViews, star => Assert.Equal(0f, star.FilledStar.LocalScale.X));

        foreach (var star in presses)
        {
            Host.Click($"Star{star}");
            Host.Run(1.2f);
        }

        Assert.Equal(filled, string.Concat(dialog.StarViews.Select(star => star.IsFilled ? '1' : '0')));
        Assert.Equal(rating, dialog.Rating);
    }

    [Fact]
    public void Five_stars_and_only_five_ask_the_store_for_its_review()
    {
        var review = new CountingReview();
        // Nothing below calls this directly; it has to be alive while the manager shows the dialog
        // so that five stars can reach the review.
        using var native = new NativeRateUs(review);
        using var manager = new RateUsManager(
            new RateUsSettings { ViewPrefab = RateUsDialog.Template, NLaunchesToShow = 0 }, TamoToolKit.Instance.GameStatistic);

        foreach (var stars in new[] { 5, 4 })
        {
            manager.ShowRateUs(() => _closed++);
            Host.Run(0.6f);
            Host.Click($"Star{stars}");
            Host.Click("RateOk");
            Host.Run(1.5f);
        }

        // Both dialogs close, but only the one with five stars asks for a review.
        Assert.Equal((1, 2), (review.Requests, _closed));
    }

    public void Dispose() => _game.Dispose();

    private sealed class CountingReview : IRateUs
    {
        public int Requests { get; private set; }

        public void ShowRateUS() => Requests++;
    }

    private RateUsView Open()
    {
        var dialog = RateUsDialog.Template.Instantiate();
        dialog.Show(_submitted.Add, () => _closed++);
        // Gives the opening animation time to finish before a test presses anything.
        Host.Run(0.6f);
        return dialog;
    }
}
