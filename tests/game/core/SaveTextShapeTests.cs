/*
 * Checks how the data service reads saves whose JSON text has been bent, by writing the damage
 * into real save files and loading them again. The constructor stores a known set of values, and
 * each test then changes one model's file through Edit or SaveFolder.Store, calls Reload, and
 * looks at the models, the rewritten files and the logged mends. Edits work on a JObject, and
 * markers left in it are turned into broken text only as Edit writes the file, since the object
 * itself cannot hold such text. Damage stays unread until Reload, which also clears the log, so
 * the mends seen are those of the last load.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Veldrun.Game.Tests;

/// <summary>
/// Shapes of damage that a careless or a hostile hand gives a save's text: keys in another case or a bit off, keys that
/// say nothing, two keys for one value, numbers too long for any type, and values nested past any sense. Each costs the
/// value it damages and nothing else.
/// </summary>
public sealed class SaveTextShapeTests : IDisposable
{
    /// <summary>
    /// A path in the form SelectToken takes, where a dot steps into an object. Parts builds on it,
    /// and several expected warnings spell their place the same way.
    /// </summary>
    private const string Bike = "_vehicles.Vehicle_1";
    private const string Parts = Bike + "._parameters";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this field is made anew
    /// before the constructor stores the starting values.
    /// </summary>
    private readonly SaveFolder _saves = new();

    /// <summary>
    /// Each Edit parses the file as the one before it left it, so two edits of the same model add
    /// up. Set replaces tokens that are already there, so it relies on the fresh save holding each
    /// path named here.
    /// </summary>
    public SaveTextShapeTests()
    {
        // The values here differ from what a lost value falls back to, so a loss shows in the
        // comparison. Experience is 40 where a lost one reads as 0, a volume is 0.25 where a lost
        // one reads as 1, and the name is Racer where a lost one reads as Player.
        Edit(typeof(VehiclesCollectionProgressModel), json =>
        {
            Set(json, Bike + "._rank.Value", "1");
            Set(json, Parts + ".Engine._level.Value", "3");
            Set(json, Parts + ".Nitro._level.Value", "2");
        });
        Edit(typeof(PlayerCurrencyModel), json => Set(json, "_currencies.Money.Value", "56"));
        Edit(typeof(PlayerCurrencyModel), json => Set(json, "_currencies.Gold.Value", "3"));
        Edit(typeof(PlayerXPModel), json => Set(json, "_currentLevel.Value", "6"));
        Edit(typeof(PlayerAccountModel), json => Set(json, "_name.Value", "\"Racer\""));
        Edit(typeof(PlayerXPModel), json => Set(json, "_currentXP.Value", "40"));
        // Features are stored by number, and 1, 2 and 3 are the FirstRace, Garage and Tricks that
        // a case below gives by name.
        Edit(typeof(PlayerLevelProgressModel), json => Set(json, "_unlockedGameMechanics", "[1,2,3]"));
        Edit(typeof(GameSettingsModel), json =>
        {
            Set(json, "_musicVolume.Value", "0.25");
            Set(json, "_soundVolume.Value", "0.5");
            Set(json, "_isVibrationEnabled.Value", "false");
            Set(json, "_qualityLevelIndex.Value", "2");
        });
        // Loads the stored values into the models and lets a frame write them back. The empty list
        // of mends then shows that the starting text is sound, so a mend seen later comes from the
        // test's own damage.
        _saves.Reload();
        Assert.Empty(_saves.Mends);
    }

    /// <summary>A damage done to one model's text, and the one value that it may cost, if any, with what that value reads as.</summary>
    public static TheoryData<string, Type, Action<JObject>, string?, string?> Damages => new()
    {
        { "a field's key in another case", typeof(PlayerCurrencyModel), json => Rename(json, "_currencies", "_Currencies"), null, null },
        { "a field's key in capitals, holding no value", typeof(PlayerXPModel), json => Rename(json, "_currentXP", "_CURRENTXP", "\"x\""), "_currentXP", Zero },
        { "a wrapper's value in another case", typeof(PlayerXPModel), json => Rename(json, "_currentLevel.Value", "value"), null, null },
        { "a currency in another case", typeof(PlayerCurrencyModel), json => Rename(json, "_currencies.Money", "money"), null, null },
        { "a part in another case", typeof(VehiclesCollectionProgressModel), json => Rename(json, Parts + ".Engine", "engine"), null, null },
        { "a part a bit off", typeof(VehiclesCollectionProgressModel), json => Rename(json, Parts + ".Engine", "Enginf"), null, null },
        { "a part under a number it is not", typeof(VehiclesCollectionProgressModel), json => Rename(json, Parts + ".Nitro", "7"), null, null },
        { "a bike in another case", typeof(VehiclesCollectionProgressModel), json => Rename(json, Bike, "vehicle_1"), null, null },
        { "a bike a bit off", typeof(VehiclesCollectionProgressModel), json => Rename(json, Bike, "Vehicle_0"), null, null },
        { "a ridden bike in another case", typeof(VehiclesCollectionProgressModel), json => Set(json, "_currentVehicleId", "\"VEHICLE_1\""), null, null },
        { "a currency also under its number", typeof(PlayerCurrencyModel), json => Add(json, "_currencies", "1", """{"Value":9,"HasValue":true}"""), null, null },
        { "a currency also in another case", typeof(PlayerCurrencyModel), json => Add(json, "_currencies", "MONEY", """{"Value":9,"HasValue":true}"""), null, null },
        { "a field under two spellings", typeof(PlayerXPModel), json => Add(json, "", "_CurrentLevel", """{"Value":2,"HasValue":true}"""), null, null },
        { "a whole number past any type in a fraction", typeof(GameSettingsModel), json => Raw(json, "_soundVolume.Value", "1" + new string('0', 30)), "_soundVolume", One },
        { "a whole number past a double in a fraction", typeof(GameSettingsModel), json => Raw(json, "_musicVolume.Value", "1" + new string('0', 400)), "_musicVolume", One },
        { "a key with characters a path escapes", typeof(VehiclesCollectionProgressModel), EscapedBike, null, null },
        { "a value nested far too deep", typeof(GameSettingsModel), json => Raw(json, "_musicVolume.Value", Nested(1_000_000)), "_musicVolume", One },
        { "a field nested far too deep", typeof(PlayerCurrencyModel), json => Raw(json, "_currencies.Gold", Nested(1_000_000)), "_currencies.Gold", Zero },
        { "a balance written with a point", typeof(PlayerCurrencyModel), json => Raw(json, "_currencies.Money.Value", "56.0"), null, null },
        { "experience written with an exponent", typeof(PlayerXPModel), json => Raw(json, "_currentXP.Value", "400E-1"), null, null },
        { "a level written with a point and an exponent", typeof(PlayerXPModel), json => Raw(json, "_currentLevel.Value", "0.6e+1"), null, null },
        { "a part's level with zeros after the point", typeof(VehiclesCollectionProgressModel), json => Raw(json, Parts + ".Nitro._level.Value", "2.000"), null, null },
        { "a quality written with an exponent", typeof(GameSettingsModel), json => Raw(json, "_qualityLevelIndex.Value", "2e0"), null, null },
        { "features written with points and exponents", typeof(PlayerLevelProgressModel), json => Raw(json, "_unlockedGameMechanics", "[1.0,2e0,30E-1]"), null, null },
        { "a helmet's colourway written with a point", typeof(PlayerSkinProgressModel), json => Raw(json, "_currentSkinSet.Helmet.Value.Item2", "1.0"), null, null },
        { "a fraction in a whole field", typeof(PlayerXPModel), json => Raw(json, "_currentXP.Value", "40.5"), "_currentXP", Zero },
        { "a fraction finer than a double in a whole field", typeof(PlayerCurrencyModel), json => Raw(json, "_currencies.Gold.Value", "3.0000000000000001"), "_currencies.Gold", Zero },
        { "a part under a key that names nothing, naming a sound part", typeof(VehiclesCollectionProgressModel), SecondEngine, null, null },
        { "features by name, in another case too", typeof(PlayerLevelProgressModel), json => Set(json, "_unlockedGameMechanics", """["firstrace","GARAGE","Tricks"]"""), null, null },
        { "a bike in another case whose own id is damaged", typeof(VehiclesCollectionProgressModel), json => { Set(json, Bike + "._vehicleId", "\"Vehicle_404\""); Rename(json, Bike, "VEHICLE_1"); }, Bike + "._vehicleId", "\"Vehicle_1\"" },
        { "a \"$type\" first in the bike table", typeof(VehiclesCollectionProgressModel), json => BikeFirstUnder(json, "$type"), null, null },
        { "a \"$ref\" first in the bike table", typeof(VehiclesCollectionProgressModel), json => BikeFirstUnder(json, "$ref"), null, null },
        { "a \"$id\" first in the bike table", typeof(VehiclesCollectionProgressModel), json => BikeFirstUnder(json, "$id"), null, null },
        { "a \"$values\" first in the bike table", typeof(VehiclesCollectionProgressModel), json => BikeFirstUnder(json, "$values"), null, null },
        { "a number with leading zeros that octal would misread", typeof(PlayerCurrencyModel), json => Raw(json, "_currencies.Money.Value", "00056"), null, null },
        { "a fraction with a leading zero", typeof(GameSettingsModel), json => Raw(json, "_musicVolume.Value", "00.25"), null, null },
        { "a byte that is not UTF-8 in a bike's key", typeof(VehiclesCollectionProgressModel), json => Rename(json, Bike, "Vehicle_" + NotUtf8), null, null },
        { "a byte that is not UTF-8 in a bike's id", typeof(VehiclesCollectionProgressModel), json => Set(json, Bike + "._vehicleId", $"\"Vehicle{NotUtf8}1\""), null, null },
        { "a byte that is not UTF-8 in a name", typeof(PlayerAccountModel), json => Set(json, "_name.Value", $"\"Ra{NotUtf8}er\""), "_name", "{\"Value\":\"Player\",\"HasValue\":true}" },
        { "a byte that is not UTF-8 in a field's key", typeof(PlayerXPModel), json => Rename(json, "_currentXP", "_currentX" + NotUtf8), "_currentXP", Zero },
        { "a field given twice, the first with no value", typeof(PlayerXPModel), json => Twice(json, "_currentXP", """{"Value":"x","HasValue":true}"""), null, null },
        { "a wrapper's value given twice, the first bad", typeof(PlayerXPModel), json => Twice(json, "_currentLevel.Value", "\"x\""), null, null },
        { "a currency given twice, the first bad", typeof(PlayerCurrencyModel), json => Twice(json, "_currencies.Gold", "\"x\""), null, null },
        { "a bike given twice, the first with a bad rank", typeof(VehiclesCollectionProgressModel), json => Twice(json, Bike, CopyWith(json, Bike, "_rank.Value", "\"x\"")), null, null },
        { "a part given twice, the first with a bad level", typeof(VehiclesCollectionProgressModel), json => Twice(json, Parts + ".Engine", CopyWith(json, Parts + ".Engine", "_level.Value", "null")), null, null },
        { "an unknown key nested far too deep", typeof(PlayerXPModel), json => { Add(json, "", "Deep", "0"); Raw(json, "Deep", Nested(1_000_000)); }, null, null },
    };

    /// <summary>
    /// Compares the whole model after the reload with the model before it, changed at most in the
    /// one place named by lost. For 40.5 in the experience field, the expected model has 0 there
    /// and still has level 6, so a reader that dropped its neighbours too would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_text_costs_only_the_value_it_damages(string what, Type model, Action<JObject> damage, string? lost, string? now)
    {
        // The description only tells the cases apart in the test results.
        _ = what;
        // Taken from the models in memory, which Edit does not touch. It has to come before
        // Reload, which replaces them with what the damaged file gives.
        var sound = Written(model);
        var files = _saves.FilesBesides(model);
        Edit(model, damage);

        _saves.Reload();

        // With no lost path the expected model is the sound one unchanged, so the damage must
        // either be understood or be dropped without a trace in the model.
        var expected = (JObject)sound.DeepClone();
        if (lost is not null)
            expected.SelectToken(lost)!.Replace(JToken.Parse(now!));
        var read = Written(model);
        // DeepEquals ignores the order of an object's keys but not the type of a number, so 1 and
        // 1.0 count as different.
        Assert.True(JToken.DeepEquals(expected, read), $"read {read}, not {expected}");
        // Mends are allowed here, but the file as a whole must not be given up as corrupted, nor a
        // copy of it be set aside under the damaged suffix.
        Assert.False(_saves.ReportedCorruption);
        Assert.False(File.Exists(_saves.PathOf(model) + DataLoader.DamagedSuffix));
        // Loading one damaged model must leave the files of the others the same, byte for byte.
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    /// <summary>
    /// The mark is put before the bytes by hand and stored directly, because Edit would parse and
    /// write the text anew. Both the model and the file on disk must match the text from before, so
    /// the reload has to rewrite the file, and the mark may cause only one mend.
    /// </summary>
    [Theory]
    [InlineData(typeof(VehiclesCollectionProgressModel))]
    [InlineData(typeof(PlayerCurrencyModel))]
    public void A_byte_order_mark_before_the_text_is_skipped_and_the_file_written_without_it(Type model)
    {
        var sound = _saves.JsonOf(model);
        _saves.Store(model, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(sound)]);

        _saves.Reload();

        Assert.Equal(sound, _saves.WrittenJsonOf(model));
        Assert.Equal(sound, _saves.JsonOf(model));
        Assert.False(_saves.ReportedCorruption);
        Assert.False(File.Exists(_saves.PathOf(model) + DataLoader.DamagedSuffix));
        Assert.Contains("byte-order mark", Assert.Single(_saves.Mends));
    }

    /// <summary>
    /// Puts a good value under another spelling before a good one, and a bad value before a good
    /// one under the same spelling. Money reads as 9 and not 56 because the first readable value
    /// wins even over the exact key, while Gold passes over "x" and keeps 3.
    /// </summary>
    [Fact]
    public void Of_keys_for_one_member_the_first_in_the_file_that_reads_is_kept_whatever_its_spelling()
    {
        Edit(typeof(PlayerCurrencyModel), json =>
        {
            ((JObject)json["_currencies"]!).AddFirst(new JProperty("money", JToken.Parse("""{"Value":9,"HasValue":true}""")));
            // A JObject takes "money" beside "Money" because its keys are case-sensitive, but
            // refuses a second "Gold", so this one goes through Twice.
            Twice(json, "_currencies.Gold", "\"x\"");
        });

        _saves.Reload();

        Assert.Equal(9, _saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value);
        Assert.Equal(3, _saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Gold].Value);
        Assert.Contains(_saves.Mends, warning => warning.Contains("_currencies.Money was given 2 times"));
        Assert.Contains(_saves.Mends, warning => warning.Contains("_currencies.Gold held \"x\", not an object with a value; now 3"));
    }

    /// <summary>
    /// The first copy has a bad rank, no engine and a nitro level of 5, and the sound bike after it
    /// has rank 1, engine 3 and nitro 2. The result is 1, 3 and 5: rank and engine come from the
    /// second object, as the first gives nothing readable for them, and nitro comes from the first.
    /// </summary>
    [Theory]
    [InlineData(VehiclesCollectionProgressModel.StarterVehicleId)]
    [InlineData("VEHICLE_1")]
    public void An_object_given_twice_is_read_field_by_field_each_from_the_first_in_which_it_reads(string firstKey)
    {
        Edit(typeof(VehiclesCollectionProgressModel), json =>
        {
            // CopyWith changes a clone, so the bike already in the table stays sound as the second
            // source.
            var first = CopyWith(json, Bike, "_rank.Value", "\"x\"");
            first.SelectToken("_parameters.Nitro._level")!.Replace(JToken.Parse("""{"Value":5,"HasValue":true}"""));
            ((JObject)first["_parameters"]!).Remove("Engine");
            // The marker keeps the key apart from the bike's own until Edit strips it, which
            // matters when the two are spelled alike.
            json.SelectToken(Bike)!.Parent!.AddBeforeSelf(new JProperty(TwiceText + firstKey, first));
        });

        _saves.Reload();

        var bike = _saves.Model<VehiclesCollectionProgressModel>().Vehicles[VehiclesCollectionProgressModel.StarterVehicleId];
        Assert.Equal((1, 3, 5), (bike.Rank.CurrentValue, bike.Parameters[VehiclePartType.Engine].Level.CurrentValue, bike.Parameters[VehiclePartType.Nitro].Level.CurrentValue));
        // The key in capitals brings one mend more than the two looked for below, so the count is
        // 3 for it and 2 for the exact key.
        var refiled = firstKey == VehiclesCollectionProgressModel.StarterVehicleId ? 0 : 1;
        Assert.Equal(2 + refiled, _saves.Mends.Count());
        Assert.Contains(_saves.Mends, warning => warning.Contains($"_vehicles.{firstKey} was given 2 times; each of its fields is read from the first in which it reads"));
        Assert.Contains(_saves.Mends, warning => warning.Contains($"_vehicles.{firstKey}._rank held \"x\", not a whole number"));
    }

    /// <summary>
    /// The text gives "x", then 7, then 9 a hundred thousand times. The first value is told of as
    /// unreadable, 7 is kept, and the rest share one mend that quotes three and counts the other
    /// 99,997.
    /// </summary>
    [Fact]
    public void A_key_repeated_word_for_word_keeps_its_first_value_that_reads_with_one_warning_for_all_the_others()
    {
        var json = _saves.JsonOf(typeof(PlayerXPModel));
        var repeats = string.Concat(Enumerable.Repeat(",\"_pendingPostTableMoney\":9", 100_000));
        // Edits the text directly, which works only while the field is written as exactly 0 with
        // no spaces. If that text were not found, Replace would change nothing and the checks
        // below would fail.
        _saves.Store(typeof(PlayerXPModel), json.Replace("\"_pendingPostTableMoney\":0", $"\"_pendingPostTableMoney\":\"x\",\"_pendingPostTableMoney\":7{repeats}"));

        _saves.Reload();

        Assert.Equal(7, _saves.Model<PlayerXPModel>().PendingPostTableMoney);
        Assert.Equal(2, _saves.Mends.Count());
        Assert.Contains(_saves.Mends, warning => warning.Contains("_pendingPostTableMoney held \"x\", not a whole number; now 7"));
        Assert.Contains(_saves.Mends, warning => warning.Contains(
            "_pendingPostTableMoney held more values after the one kept, 9 under \"_pendingPostTableMoney\", 9 under \"_pendingPostTableMoney\", 9 under \"_pendingPostTableMoney\" and 99997 more; dropped"));
        // The frame that ends Reload writes the model again, so the dropped repeats must be gone
        // from the file as well.
        Assert.DoesNotContain("_pendingPostTableMoney\":9", _saves.JsonOf(typeof(PlayerXPModel)));
    }

    /// <summary>
    /// Here the exact key comes first but cannot be read, so the later "money" supplies 9. Gold is
    /// left alone and must stay at 3.
    /// </summary>
    [Fact]
    public void Of_two_keys_for_one_member_the_first_that_reads_is_kept()
    {
        Edit(typeof(PlayerCurrencyModel), json =>
        {
            Set(json, "_currencies.Money.Value", "\"x\"");
            Add(json, "_currencies", "money", """{"Value":9,"HasValue":true}""");
        });

        _saves.Reload();

        Assert.Equal(9, _saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value);
        Assert.Equal(3, _saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Gold].Value);
    }

    /// <summary>
    /// Good entries stand at both ends of the list, so the reader must go on past a thousand bad
    /// ones to reach the last.
    /// </summary>
    [Fact]
    public void A_long_list_of_entries_that_cannot_be_read_makes_one_warning_that_counts_them()
    {
        var list = string.Join(",", ["1", .. Enumerable.Repeat("\"x\"", 1000), "3"]);
        Edit(typeof(PlayerLevelProgressModel), json => Set(json, "_unlockedGameMechanics", $"[{list}]"));

        _saves.Reload();

        Assert.Equal([GameFeatureProgressID.FirstRace, GameFeatureProgressID.Tricks], _saves.Model<PlayerLevelProgressModel>().UnlockedGameMechanics);
        var warning = Assert.Single(_saves.Mends);
        // The bad entries are numbers 1 to 1000 in the list. The warning describes the first and
        // counts 999 more, of which it quotes three, at 2, 3 and 4, leaving 996.
        Assert.Contains("_unlockedGameMechanics[1] held \"x\", no GameFeatureProgressID, and so did 999 more entries", warning);
        Assert.Contains("([2] \"x\", [3] \"x\", [4] \"x\" and 996 more)", warning);
    }

    /// <summary>
    /// Goes over the types that SaveJson itself lists, so a type newly listed there is checked
    /// without a change here. The three Contains checks keep an empty or shallow list from passing,
    /// and the two types at the end show that IsJudged can also answer no.
    /// </summary>
    [Fact]
    public void Every_type_that_a_save_stores_is_one_the_reader_judges()
    {
        var types = SaveJson.StoredTypes().ToList();

        Assert.Contains(typeof(DateTime), types);
        Assert.Contains(typeof((int, int)), types);
        Assert.Contains(typeof(VehiclePartType), types);
        Assert.All(types, type => Assert.True(SaveJson.IsJudged(type), $"{type} is stored but not judged"));
        Assert.False(SaveJson.IsJudged(typeof(double)));
        Assert.False(SaveJson.IsJudged(typeof(Dictionary<int, string>)));
    }

    /// <summary>Objects that the deserializer would fill from the stored text itself, past the reader's judgement.</summary>
    public static TheoryData<Type> ObjectsNotReadFieldByField => new()
    {
        typeof(object),
        typeof(IComparable),
        typeof(Unmade),
        typeof(ReadByItsConverter),
        typeof(KeepsUnknownKeys),
        typeof(NoFields),
    };

    /// <summary>
    /// Each type offered here has its own reason to be refused, so a case that fails points to the
    /// check that no longer holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(ObjectsNotReadFieldByField))]
    public void An_object_whose_fields_the_reader_does_not_give_is_not_judged(Type type) =>
        Assert.False(SaveJson.IsJudged(type), $"{type.Name} is taken for judged");

    /// <summary>
    /// Json.NET cannot create an abstract class by itself. The marked property gives it a field to
    /// read, so having none cannot be the reason for the refusal.
    /// </summary>
    private abstract class Unmade
    {
        [Newtonsoft.Json.JsonProperty] public int Count { get; set; }
    }

    /// <summary>
    /// A converter on the type takes over the reading of the whole object, so the fields are not
    /// matched one by one even though Count is marked.
    /// </summary>
    [Newtonsoft.Json.JsonConverter(typeof(Newtonsoft.Json.Converters.KeyValuePairConverter))]
    private sealed class ReadByItsConverter
    {
        [Newtonsoft.Json.JsonProperty] public int Count { get; set; }
    }

    private sealed class KeepsUnknownKeys
    {
        [Newtonsoft.Json.JsonProperty] public int Count { get; set; }

        /// <summary>
        /// Json.NET puts keys that match no member in here, so stored text of any shape could end
        /// up in the object.
        /// </summary>
        [Newtonsoft.Json.JsonExtensionData] public IDictionary<string, JToken> Rest { get; set; } = new Dictionary<string, JToken>();
    }

    /// <summary>
    /// With no members, there is nothing by which its content could be judged field by field.
    /// </summary>
    private sealed class NoFields;

    /// <summary>
    /// A rank inside the bike and a key in the table that has a dot in it are different places, yet
    /// both are spelled _vehicles.Vehicle_1._rank. A reader that told of each path only once would
    /// lose one of the two warnings.
    /// </summary>
    [Fact]
    public void Two_places_that_read_as_one_field_are_each_told_of()
    {
        Edit(typeof(VehiclesCollectionProgressModel), json =>
        {
            Set(json, Bike + "._rank.Value", "\"x\"");
            // Add takes the key literally, dot and all, whereas a path given to SelectToken would
            // step into the bike.
            Add(json, "_vehicles", "Vehicle_1._rank", "5");
        });

        _saves.Reload();

        var mends = _saves.Mends.ToList();
        Assert.Contains(mends, mend => mend.Contains("_vehicles.Vehicle_1._rank held 5, not an object"));
        Assert.Contains(mends, mend => mend.Contains("_vehicles.Vehicle_1._rank held \"x\", not a whole number"));
    }

    /// <summary>
    /// The repeats alone take 27,000 characters, 27 for each, so the limit of 400 shows that the
    /// warning does not grow with the text it tells of.
    /// </summary>
    [Fact]
    public void A_key_repeated_many_times_is_told_of_in_one_short_warning()
    {
        var json = _saves.JsonOf(typeof(PlayerXPModel));
        var repeats = string.Concat(Enumerable.Repeat(",\"_pendingPostTableMoney\":9", 1000));
        _saves.Store(typeof(PlayerXPModel), json.Replace("\"_pendingPostTableMoney\":0", "\"_pendingPostTableMoney\":7" + repeats));

        _saves.Reload();

        Assert.Equal(7, _saves.Model<PlayerXPModel>().PendingPostTableMoney);
        var warning = Assert.Single(_saves.Mends);
        Assert.Contains("_pendingPostTableMoney held more values after the one kept", warning);
        Assert.InRange(warning.Length, 1, 400);
    }

    /// <summary>
    /// Every slot of SkinType gets two values that cannot be read, so one warning for each would
    /// make a long log. The bounds ask for a few warnings and not for an exact number, which leaves
    /// room for the enum to grow.
    /// </summary>
    [Fact]
    public void Many_values_of_one_field_that_cannot_be_read_are_told_of_in_a_few_warnings()
    {
        var slots = Enum.GetNames<SkinType>().Select(slot => $$"""
            "{{slot}}":{"Value":{"Item1":"x","Item2":"x"},"HasValue":true}
            """);
        // Of the three braces on each side, two make a literal brace and the third opens or closes
        // the inserted list, so the slots become one object.
        Edit(typeof(PlayerSkinProgressModel), json => Set(json, "_currentSkinSet", $"{{{string.Join(",", slots)}}}"));

        _saves.Reload();

        var mends = _saves.Mends.ToList();
        Assert.InRange(mends.Count, 3, 15);
        Assert.Contains(mends, mend => mend.Contains("more values of _currentSkinSet could not be read"));
    }

    public void Dispose() => _saves.Dispose();

    /// <summary>
    /// What a lost whole number reads as, in the form of the wrapper object that the model writes
    /// and not as a bare 0.
    /// </summary>
    private const string Zero = """{"Value":0,"HasValue":true}""";
    /// <summary>
    /// The point matters, as Json.NET parses 1.0 as a float token and the comparison would not take
    /// an integer for it.
    /// </summary>
    private const string One = """{"Value":1.0,"HasValue":true}""";

    /// <summary>
    /// Parsed again at each call, so a caller may change the result without touching the model.
    /// </summary>
    private JObject Written(Type model) => JObject.Parse(_saves.WrittenJsonOf(model));

    /// <summary>A second engine, at another level, under a key that names no part.</summary>
    private static void SecondEngine(JObject json)
    {
        // The clone gets level 5 while the real engine stays at 3, so a reader that took the part
        // from its content and not from its key would be seen in the result.
        var engine = json.SelectToken(Parts + ".Engine")!.DeepClone();
        engine["_level"]!["Value"] = 5;
        ((JObject)json.SelectToken(Parts)!)["99"] = engine;
    }

    /// <summary>Another copy of the bike under a key with a line separator and a dot in it, and a rank that cannot be read.</summary>
    private static void EscapedBike(JObject json)
    {
        // Json.NET writes such a key into a token's path in brackets, with escapes, so the place
        // cannot be found by joining keys with dots. The case expects the table to read as if this
        // entry were not there.
        var copy = (JObject)json.SelectToken(Bike)!.DeepClone();
        copy["_rank"] = JToken.Parse("""{"Value":"x"}""");
        ((JObject)json["_vehicles"]!)["Vehicle_1\u2028.['x']"] = copy;
    }

    /// <summary>Puts text in place of the value that no parser of the test's own would take.</summary>
    private static void Raw(JObject json, string path, string text) => json.SelectToken(path)!.Replace(RawText + text);

    /// <summary>
    /// Edit finds this prefix inside a JSON string and drops it along with the quotes around it.
    /// The text after it must hold no quote, as the match ends at the first one.
    /// </summary>
    private const string RawText = "raw:";

    /// <summary>Marks a key that the text then holds twice, word for word.</summary>
    private const string TwiceText = "twice:";

    /// <summary>Stands in the text for a byte that is not UTF-8, which the file then holds in its place.</summary>
    private const string NotUtf8 = "\uE000";

    /// <summary>
    /// Nested(2) gives [[]]. It is used only through Raw, so the test never parses the brackets
    /// itself, which at a depth of a million are two million characters.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// The value is JSON text, so a string needs quotes of its own, as in "\"Racer\"". A path that
    /// finds nothing throws here and does not pass unnoticed.
    /// </summary>
    private static void Set(JObject json, string path, string value) => json.SelectToken(path)!.Replace(JToken.Parse(value));

    /// <summary>
    /// An empty path means the model's own object. The key must not be there yet in the same
    /// spelling, since JObject.Add throws on a repeat.
    /// </summary>
    private static void Add(JObject json, string path, string key, string value)
    {
        var owner = path.Length == 0 ? json : (JObject)json.SelectToken(path)!;
        owner.Add(key, JToken.Parse(value));
    }

    /// <summary>A copy of the bike, first in the table, under a key that names no bike.</summary>
    private static void BikeFirstUnder(JObject json, string key) =>
        ((JObject)json["_vehicles"]!).AddFirst(new JProperty(key, json.SelectToken(Bike)!.DeepClone()));

    /// <summary>Gives the key of the value at the path a value before it, so that the text holds the key twice.</summary>
    private static void Twice(JObject json, string path, JToken first)
    {
        // SelectToken returns the value, and its parent is the property that holds the key. For
        // Gold and "x" the object then has "twice:Gold" just before "Gold", which Edit writes as
        // two keys named Gold.
        var property = (JProperty)json.SelectToken(path)!.Parent!;
        property.AddBeforeSelf(new JProperty(TwiceText + property.Name, first));
    }

    /// <summary>
    /// For a first value given as JSON text, while the other overload takes a token already built,
    /// such as one from CopyWith.
    /// </summary>
    private static void Twice(JObject json, string path, string first) => Twice(json, path, JToken.Parse(first));

    /// <summary>A copy of the object at the path, with another value at a path within it.</summary>
    private static JObject CopyWith(JObject json, string path, string within, string value)
    {
        // Cloned before the change, so the object at the path keeps its values.
        var copy = (JObject)json.SelectToken(path)!.DeepClone();
        copy.SelectToken(within)!.Replace(JToken.Parse(value));
        return copy;
    }

    /// <summary>Gives the value at the path another key, in its place, and another value if one is given.</summary>
    private static void Rename(JObject json, string path, string key, string? value = null)
    {
        // The new property takes the old one's position, which matters where the first of several
        // keys wins. The old path finds nothing afterwards, so a case that also changes something
        // inside the object has to do that first.
        var property = (JProperty)json.SelectToken(path)!.Parent!;
        property.Replace(new JProperty(key, value is null ? property.Value : JToken.Parse(value)));
    }

    /// <summary>
    /// Writes a damaged file in four steps: change the parsed object, print it on one line, turn
    /// the markers into broken text, and turn the byte marker into a broken byte. SaveFolder.Store
    /// also deletes the file's copy, so the next load cannot restore the sound text from it.
    /// </summary>
    private void Edit(Type model, Action<JObject> edit)
    {
        var json = JObject.Parse(_saves.JsonOf(model));
        edit(json);
        var text = json.ToString(Newtonsoft.Json.Formatting.None);
        // A value held as "raw:56.0" comes out as 56.0 without quotes, so the file has the number
        // spelled just so. Had it been parsed, the spelling would be lost.
        text = System.Text.RegularExpressions.Regex.Replace(text, $"\"{RawText}([^\"]*)\"", match => match.Groups[1].Value);
        // Only now may two keys be alike, since the text is not parsed again before it is stored.
        text = text.Replace($"\"{TwiceText}", "\"");
        // A string cannot hold a broken byte, so the last marker is replaced after encoding. It
        // takes three bytes in UTF-8.
        var (marker, bytes) = (Encoding.UTF8.GetBytes(NotUtf8), new List<byte>(Encoding.UTF8.GetBytes(text)));
        // Goes from the end to the start, so taking bytes out moves only those already looked at.
        for (var at = bytes.Count - marker.Length; at >= 0; at--)
        {
            if (!bytes.Skip(at).Take(marker.Length).SequenceEqual(marker))
                continue;

            // 0xFF occurs nowhere in valid UTF-8. It takes the place of the marker's first byte
            // and the other two are removed, so one broken byte is left.
            bytes[at] = 0xFF;
            bytes.RemoveRange(at + 1, marker.Length - 1);
        }

        _saves.Store(model, [.. bytes]);
    }
}
