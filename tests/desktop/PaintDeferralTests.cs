namespace Veldrun.Desktop.Tests;

public sealed class PaintDeferralTests
{
    [Theory]
    [InlineData(new[] { 0.016, 0.02, 0.09 }, new[] { false, false, false })]
    [InlineData(new[] { 0.016, 0.25, 0.2, 0.016 }, new[] { false, true, false, false })]
    [InlineData(new[] { 0.3, 0.3, 0.3, 0.3, 0.3 }, new[] { true, false, true, false, true })]
    public void Only_a_long_update_defers_and_never_two_frames_running(double[] updates, bool[] expected)
    {
        var deferral = new PaintDeferral();
        Assert.Equal(expected, updates.Select(deferral.Defers));
    }
}
