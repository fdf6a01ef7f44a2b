/*
 * Checks the catalogue of hostile changes to the values of a save, and the single changes that are
 * asked for by path and text. HostileValues.Of picks its changes by the kind of value it meets,
 * and Named builds one from a JSON text, "removed" or a key change. Both give changes that Apply
 * carries out on a document in place, so the tests apply them to a clone and compare that with the
 * shared save.
 */
using Newtonsoft.Json.Linq;
using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class HostileValuesTests
{
    /// <summary>
    /// Has one field for each kind that gets its own list: a reactive property, a plain number, a
    /// list, a date, a dictionary, a key with a dot in it, a flag and a fraction. The expected
    /// texts below depend on these values.
    /// </summary>
    private static readonly JToken Save = HostileValues.Parse("""
        {
          "_level": { "Value": 3, "HasValue": true },
          "_version": 2,
          "_bioms": [0],
          "_launched": "2026-01-05T12:00:01Z",
          "_parts": { "Engine": { "_kind": 0 } },
          "Strings": { "Kit.DeviceId": "abc" },
          "_on": true,
          "_volume": 1.0
        }
        """);

    [Fact]
    public void Every_change_alters_the_file_at_its_path_and_nowhere_else()
    {
        foreach (var change in HostileValues.Of(Save))
        {
            var copy = Save.DeepClone();
            change.Apply(copy);

            var what = $"{change.Path} -> {change.Value}";
            Assert.False(JToken.DeepEquals(Save, copy), $"{what} leaves the file as it was.");
            // A change of the whole file has no field that must stay as it was.
            if (change.Path == HostileValues.WholeFile)
                continue;

            // A field counts as touched when the path begins with its name, as _parts does for
            // _parts.Engine._kind. No top-level name here may therefore begin another, or the
            // shorter one would go unchecked whenever the longer is changed.
            foreach (var untouched in ((JObject)Save).Properties().Where(field => !change.Path.StartsWith(field.Name, StringComparison.Ordinal)))
                Assert.True(JToken.DeepEquals(untouched.Value, copy[untouched.Name]), $"{what} changes {untouched.Name}.");
        }
    }

    /// <summary>
    /// Each row names some of the values that must be tried, not the full list. For numbers these
    /// include both sides of the int limit, 2147483647 and 2147483648.
    /// </summary>
    [Theory]
    [InlineData("_level", new[] { "0", "-1", "5", "99", "2147483647", "2147483648", "1E+30", "3.5", "\"text\"", "true", "{}", "null", "removed" })]
    [InlineData("_version", new[] { "0", "2147483647" })]
    [InlineData("_bioms", new[] { "[]", "its elements twice", "with 99 added", "with -1 added", "null", "{}" })]
    [InlineData("_launched", new[] { "\"9999-12-31T23:59:59.9999999Z\"", "\"0001-01-01T00:00:00Z\"", "\"the day after\"" })]
    [InlineData("_parts", new[] { "key Engine renamed to 99", "with key 99 added", "with key Bogus added", "null" })]
    [InlineData("_parts.Engine._kind", new[] { "-1", "removed" })]
    [InlineData("Strings['Kit.DeviceId']", new[] { "\"\"", "a string of 100000 characters", "\"Bogus\"", "7", "null", "removed" })]
    [InlineData("_on", new[] { "false", "7", "\"text\"", "null" })]
    [InlineData("_volume", new[] { "0.0", "-1.0", "2.0", "2147483647.0", "1000000000000000000000000000000", "NaN", "null" })]
    [InlineData("$", new[] { "with key Deep added, 100 levels deep", "with key 99 added" })]
    public void Each_value_meets_the_hostile_values_of_its_kind(string path, string[] expected)
    {
        var tried = HostileValues.Of(Save).Where(change => change.Path == path).Select(change => change.Value).ToList();

        // Expected values must all be among those tried, while further ones are allowed. The next
        // line refuses the same value twice for one path.
        Assert.Empty(expected.Except(tried));
        Assert.Equal(tried.Distinct().Count(), tried.Count);
    }

    [Fact]
    public void A_reactive_property_is_changed_in_its_value_and_a_value_that_is_already_there_is_not_tried()
    {
        var copy = Save.DeepClone();
        HostileValues.Of(Save).Single(change => change.Path == "_level" && change.Value == "-1").Apply(copy);

        var level = copy["_level"]!;
        // The path names the property, but the number goes into its Value and HasValue stays, so
        // the model still reads a reactive property.
        Assert.True(JToken.DeepEquals(JToken.Parse("""{ "Value": -1, "HasValue": true }"""), level), level.ToString());
        Assert.DoesNotContain(HostileValues.Of(Save), change => change.Path == "_version" && change.Value == "2");
    }

    /// <summary>
    /// A renamed key damages the old entry and the new one, an added key only the new one, and null
    /// the dictionary as a whole.
    /// </summary>
    [Theory]
    [InlineData("key Engine renamed to 99", new[] { "_parts.Engine", "_parts.99" })]
    [InlineData("with key Bogus added", new[] { "_parts.Bogus" })]
    [InlineData("null", new[] { "_parts" })]
    public void A_change_names_every_node_it_damages(string value, string[] nodes)
    {
        var change = HostileValues.Of(Save).Single(change => change.Path == "_parts" && change.Value == value);

        Assert.Equal(nodes, change.Damaged);
    }

    /// <summary>
    /// A last path segment that does not exist yet is added to its parent, as with _extra and
    /// Kit.Other. A path to a reactive property sets the Value inside it, and one that names Value
    /// itself reaches the same place.
    /// </summary>
    [Theory]
    [InlineData("_level", "2147483547", "_level", """{ "Value": 2147483547, "HasValue": true }""")]
    [InlineData("_level.Value", "null", "_level", """{ "Value": null, "HasValue": true }""")]
    [InlineData("Strings['Kit.DeviceId']", "removed", "Strings", "{}")]
    [InlineData("_bioms[0]", "0.5", "_bioms", "[0.5]")]
    [InlineData("_parts.Engine._extra", "{}", "_parts.Engine", """{ "_kind": 0, "_extra": {} }""")]
    [InlineData("Strings['Kit.Other']", "\"x\"", "Strings", """{ "Kit.DeviceId": "abc", "Kit.Other": "x" }""")]
    public void A_named_change_sets_the_value_at_its_path_a_reactive_propertys_in_its_value(
        string path, string value, string field, string expected)
    {
        var copy = Save.DeepClone();
        HostileValues.Named(Save, path, value).Apply(copy);

        Assert.True(JToken.DeepEquals(JToken.Parse(expected), copy.SelectToken(field)), copy.SelectToken(field)?.ToString());
    }

    /// <summary>
    /// Refused in turn: a path whose parent is missing, removing what is not there, text that is
    /// not JSON, and removing a list's element, although such an element can be given another
    /// value.
    /// </summary>
    [Theory]
    [InlineData("_nowhere._deeper", "1")]
    [InlineData("_nowhere", "removed")]
    [InlineData("_level", "{ not json")]
    [InlineData("_bioms[0]", "removed")]
    public void A_named_change_to_no_value_or_of_no_json_is_refused(string path, string value) =>
        Assert.Throws<ArgumentException>(() => HostileValues.Named(Save, path, value));
}
