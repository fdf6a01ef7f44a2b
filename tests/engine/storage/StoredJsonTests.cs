using Newtonsoft.Json.Linq;

namespace Veldrun.Engine.Tests;

public sealed class StoredJsonTests
{
    /// <summary>
    /// The tree is walked, copied and written by recursive code on any thread, so a value deeper than a save ever nests
    /// stands as one value of no kind rather than as a tree that deep.
    /// </summary>
    [Theory]
    [InlineData(64, false)]
    [InlineData(65, true)]
    [InlineData(200_000, true)]
    public void A_value_nested_past_64_levels_stands_as_one_value_of_no_kind(int depth, bool cut)
    {
        var tree = StoredJson.Parse(new string('[', depth) + new string(']', depth));

        var levels = 1;
        while (tree is JArray { Count: 1 } list && list[0] is JArray inner)
            (tree, levels) = (inner, levels + 1);

        Assert.Equal(Math.Min(depth, 64), levels);
        Assert.Equal(cut, tree is JArray { Count: 1 } last && last[0] is StoredJson.TooDeep);
    }
}
