/*
 * Feeds a run of update times to one PaintDeferral and compares the kinds of frame it answers
 * with, joined by spaces.
 */
namespace Veldrun.Desktop.Tests;

public sealed class PaintDeferralTests
{
    [Theory]
    [InlineData("0.016 0.02 0.09", "Paint Paint Paint")]
    [InlineData("0.016 0.25 0.02 0.016 0.016 0.016", "Paint ShowLast Gather Prepare Paint Paint")]
    [InlineData("0.3 0.3 0.3 0.3 0.3 0.3", "ShowLast Gather Prepare Paint ShowLast Gather")]
    public void Only_a_long_update_defers_its_picture_and_never_for_more_than_three_frames(string updates, string expected)
    {
        var deferral = new PaintDeferral();
        // The query is lazy and runs once, inside Join, so the stateful Next sees the updates in
        // order.
        var pictures = updates.Split(' ').Select(update => deferral.Next(double.Parse(update)));
        Assert.Equal(expected, string.Join(' ', pictures));
    }
}
