/*
 * Checks how changes to the keys of a save are made up, described and applied. HostileKeys.Of
 * walks the whole document and gives each change a path, a text and the nodes it damages, once as
 * the file has them and once as the model reads them. HostileValues.Named makes a single change
 * from a text that starts with "key:". The tests share one parsed save, so a change is applied
 * only to a clone of it.
 */
using Newtonsoft.Json.Linq;
using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class HostileKeysTests
{
    private static readonly JToken Save = HostileValues.Parse("""
        {
          "_level": { "Value": 3, "HasValue": true },
          "_parts": { "Engine": { "_level": 2, "_partType": 0 } },
          "a1": 1,
          "a0": 2
        }
        """);

    [Fact]
    public void Every_key_at_any_depth_is_written_in_another_case_and_with_a_bit_flipped_but_never_as_a_key_beside_it()
    {
        var tried = HostileKeys.Of(Save).Select(change => $"{change.Path} -> {change.Value}").ToList();

        // The case change takes the first letter, the bit flip the lowest bit of the last
        // character: l becomes m, e becomes d. For a1 the flip would give a0 and the other way
        // round; both keys exist already, so neither flip is listed.
        Assert.Equal(
        [
            "_level -> key _level written _Level", "_level -> key _level written _levem",
            "_level.Value -> key Value written value", "_level.Value -> key Value written Valud",
            "_level.HasValue -> key HasValue written hasValue", "_level.HasValue -> key HasValue written HasValud",
            "_parts -> key _parts written _Parts", "_parts -> key _parts written _partr",
            "_parts.Engine -> key Engine written engine", "_parts.Engine -> key Engine written Engind",
            "_parts.Engine._level -> key _level written _Level", "_parts.Engine._level -> key _level written _levem",
            "_parts.Engine._partType -> key _partType written _PartType", "_parts.Engine._partType -> key _partType written _partTypd",
            "a1 -> key a1 written A1", "a0 -> key a0 written A0",
        ], tried);
    }

    /// <summary>A key in another case still names its field, and an entry that says what it is is filed under its key again.</summary>
    [Theory]
    [InlineData("_level", "_Level", new[] { "_Level" })]
    [InlineData("_level", "_levem", new[] { "_level", "_levem" })]
    [InlineData("_parts.Engine", "Engind", new[] { "_parts.Engind" })]
    [InlineData("_parts.Engine._level", "_levem", new[] { "_parts.Engine._level", "_parts.Engine._levem" })]
    public void A_key_change_damages_both_keys_in_the_file_and_in_the_model_as_read_only_what_it_cannot_keep(
        string path, string name, string[] asRead)
    {
        // The space before the name makes the whole written key match, not just its ending.
        var change = HostileKeys.Of(Save).Single(change => change.Path == path && change.Value.EndsWith($" {name}", StringComparison.Ordinal));

        // The new key's path is taken from the change itself, so this checks that the old path
        // comes first and that there are exactly two; the next line checks the names.
        Assert.Equal([path, change.Damaged[1]], change.Damaged);
        Assert.Equal(asRead, change.DamagedAsRead);
    }

    [Fact]
    public void A_named_key_change_renames_the_key_and_keeps_its_value_and_its_place()
    {
        var copy = Save.DeepClone();
        HostileValues.Named(Save, "_parts.Engine", "key:engine").Apply(copy);

        Assert.True(JToken.DeepEquals(JToken.Parse("""{ "engine": { "_level": 2, "_partType": 0 } }"""), copy["_parts"]), copy.ToString());
        // Renaming onto a sibling that exists would lose one of the two values, and a path that
        // leads nowhere has no key to rename.
        Assert.Throws<ArgumentException>(() => HostileValues.Named(Save, "a1", "key:a0"));
        Assert.Throws<ArgumentException>(() => HostileValues.Named(Save, "_nowhere", "key:x"));
    }
}
