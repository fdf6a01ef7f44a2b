/*
 * Checks that Saturating.Add stops at the ends of the int range instead of wrapping: 2147483547 is
 * 100 short of the top, so adding 900 gives int.MaxValue.
 */
namespace Veldrun.Engine.Tests;

public sealed class SaturatingTests
{
    [Theory]
    [InlineData(2147483547, 900, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    [InlineData(30, -50, -20)]
    [InlineData(12, 1, 13)]
    public void SumsStopAtTheEndsOfTheRangeAndAreExactWithinIt(int value, int amount, int expected) =>
        Assert.Equal(expected, Saturating.Add(value, amount));
}
