/*
 * Hands OverflowCheck.Faults two snapshots of one saved number, from before and after some play,
 * and checks whether the fall between them is reported as an integer overflow. The file and path
 * are part of each row because the verdict depends on the leaf: a fall from 2147483647 to 0 is a
 * fault for _commonLevelIndex but accepted for _currentLevel.
 */
using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class OverflowCheckTests
{
    private const string Currency = "Data/Models/PlayerCurrencyModel.gamedata", Level = "Data/Models/PlayerLevelProgressModel.gamedata";

    /// <summary>
    /// 2147483547 is 100 below the largest int, so a gain of 100 just fits, while a gain of 900
    /// wraps round to -2147482849.
    /// </summary>
    [Theory]
    [InlineData(Currency, "_currencies.Money.Value", "2147483547", "2147483647", false)]
    [InlineData(Currency, "_currencies.Money.Value", "2147483547", "2147483000", false)] // spent in the garage
    [InlineData(Currency, "_currencies.Money.Value", "2147483547", "-2147482849", true)]
    [InlineData("preferences.json", "Ints.LaunchCount", "2147483647", "1", true)] // wrapped, then set back by the next launch
    [InlineData(Level, "_commonLevelIndex.Value", "2147483647", "0", true)]
    [InlineData(Level, "_currentLevel.Value", "2147483647", "0", false)] // an index, brought within its levels
    [InlineData(Level, "_currentLevel.Value", "2147483647", "-1", true)]
    [InlineData(Level, "_currentLevel.Value", "12", "-1", false)] // not near the top
    public void A_number_near_the_top_neither_goes_negative_nor_as_a_sum_falls_from_the_top(
        string file, string path, string before, string after, bool fails)
    {
        var at = new LeafAt(file, path);

        var faults = OverflowCheck.Faults(Leaf(at, before), Leaf(at, after), "after the races").ToList();

        Assert.Equal(fails ? [$"{at} went from {before} to {after} after the races"] : [], faults);
    }

    private static Dictionary<LeafAt, string> Leaf(LeafAt at, string value) => new() { [at] = value };
}
