/*
 * Damages single values in stored model files and checks that loading mends just those values,
 * warns about them and keeps the rest. Every test follows the same path: Edit changes a model's
 * JSON and stores it, Reload makes the models read it, and then the models, the JSON and the
 * warnings in Mends are compared. OutOfDomain holds values that parse but lie outside their range,
 * and Unreadable holds values of the wrong kind or missing ones. A second Reload shows whether a
 * mend reached the disk. SmallCareer first moves the files away from their first-run values, so
 * that a fall back to defaults cannot pass unnoticed.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Veldrun.Game.Tests;

/// <summary>Files that read, holding one value outside its domain, as a hand edit or one flipped digit leaves them.</summary>
public sealed class SaveDomainTests : IDisposable
{
    private readonly SaveFolder _saves = new();

    /// <summary>A model, the value put into its first-run file, what the model holds once that file is read, and how to read it.</summary>
    public static TheoryData<string, Type, string, string, object, Func<SaveFolder, object>> OutOfDomain => new()
    {
        { "a biome that no table has", typeof(PlayerLevelProgressModel), "_currentBiom", "727379968", LevelBiom.Forest, Level(m => m.CurrentBiom) },
        { "a negative biome", typeof(PlayerLevelProgressModel), "_currentBiom", "-1", LevelBiom.Forest, Level(m => m.CurrentBiom) },
        { "a level before the first", typeof(PlayerLevelProgressModel), "_currentLevel.Value", "-1", 0, Level(m => m.CurrentLevel.CurrentValue) },
        { "a level past the biome's last", typeof(PlayerLevelProgressModel), "_currentLevel.Value", "99", ForestLevelCount - 1, Level(m => m.CurrentLevel.CurrentValue) },
        { "negative races", typeof(PlayerLevelProgressModel), "_commonLevelIndex.Value", "-3", 0, Level(m => m.CommonLevelIndex.CurrentValue) },
        { "an unknown flow mode", typeof(PlayerLevelProgressModel), "_levelFlowMode", "7", LevelFlowMode.Sequential, Level(m => m.FlowMode) },
        { "an unknown pending feature", typeof(PlayerLevelProgressModel), "_lastUnlockedFeature", "99", GameFeatureProgressID.None, Level(m => m.LastUnlockedFeature) },
        { "biomes repeated and unknown", typeof(PlayerLevelProgressModel), "_availableBioms", "[0,0,7]", "Forest", Level(m => string.Join(",", m.AvailableBioms)) },
        { "features repeated, none and unknown", typeof(PlayerLevelProgressModel), "_unlockedGameMechanics", "[3,0,3,99,4]", "Tricks,Spinning", Level(m => string.Join(",", m.UnlockedGameMechanics)) },
        { "a level below the first", typeof(PlayerXPModel), "_currentLevel.Value", "-1", 1, Xp(m => m.CurrentLevel.CurrentValue) },
        { "negative experience", typeof(PlayerXPModel), "_currentXP.Value", "-5", 0, Xp(m => m.CurrentXP.CurrentValue) },
        { "experience past the level's end", typeof(PlayerXPModel), "_currentXP.Value", "2000000000", FirstLevelTakes - 1, Xp(m => m.CurrentXP.CurrentValue) },
        { "negative pending money", typeof(PlayerXPModel), "_pendingPostTableMoney", "-100", 0, Xp(m => m.PendingPostTableMoney) },
        { "a part below level 0", typeof(VehiclesCollectionProgressModel), Part("Engine") + "._level.Value", "-1", 0, PartLevel(VehiclePartType.Engine) },
        { "a part past its top", typeof(VehiclesCollectionProgressModel), Part("Nitro") + "._level.Value", "9", VehiclePartData.MAX_LEVEL, PartLevel(VehiclePartType.Nitro) },
        { "a part of another type", typeof(VehiclesCollectionProgressModel), Part("Nitro") + "._partType", "0", VehiclePartType.Nitro, PartType(VehiclePartType.Nitro) },
        { "a rank the bike lacks", typeof(VehiclesCollectionProgressModel), Bike + "._rank.Value", "99", BikeRanks - 1, Garage(v => v.Rank.CurrentValue) },
        { "a negative balance", typeof(PlayerCurrencyModel), "_currencies.Money.Value", "-10", 0, Money },
        { "a loud sound", typeof(GameSettingsModel), "_soundVolume.Value", "5.0", 1f, Settings(m => m.SoundVolume.CurrentValue) },
        { "a negative music volume", typeof(GameSettingsModel), "_musicVolume.Value", "-1.0", 0f, Settings(m => m.MusicVolume.CurrentValue) },
        { "a volume that is no number", typeof(GameSettingsModel), "_soundVolume.Value", "NaN", 1f, Settings(m => m.SoundVolume.CurrentValue) },
        { "a quality past High", typeof(GameSettingsModel), "_qualityLevelIndex.Value", "7", AutoQualitySelector.High, Settings(m => m.QualityLevelIndex.CurrentValue) },
        { "a blank name", typeof(PlayerAccountModel), "_name.Value", "\"  \"", "Player", Account(m => m.Name.CurrentValue) },
        { "a name longer than the field", typeof(PlayerAccountModel), "_name.Value", $"\"{new string('x', 5000)}\"", new string('x', PlayerAccountModel.MaxNameLength), Account(m => m.Name.CurrentValue) },
        { "negative tips", typeof(PlayerAccountModel), "_tutorialTipSpinLevelsRemaining", "-1", 0, Account(m => m.TutorialTipSpinLevelsRemaining) },
        { "no body type", typeof(PlayerSkinProgressModel), "_bodyType.Value", "-1", BodyType.Male, Skin(m => m.CurrentBodyType.CurrentValue) },
        { "an unknown body type", typeof(PlayerSkinProgressModel), "_bodyType.Value", "5", BodyType.Male, Skin(m => m.CurrentBodyType.CurrentValue) },
        { "a helmet past the catalogue", typeof(PlayerSkinProgressModel), "_currentSkinSet.Helmet.Value.Item1", "99", (0, 1), Helmet },
        { "a colourway past the helmet's", typeof(PlayerSkinProgressModel), "_currentSkinSet.Helmet.Value.Item2", "-1", (0, 1), Helmet },
        { "no paint", typeof(PlayerVehicleSkinProgressModel), "_currentVehicleSkinSet.Value", "0", VehicleSkinSet.Red, Paint },
        { "an unknown paint", typeof(PlayerVehicleSkinProgressModel), "_currentVehicleSkinSet.Value", "99", VehicleSkinSet.Red, Paint },
    };

    /// <summary>
    /// The JSON path of the one bike in a first-run garage; Part and the rank cases build on it.
    /// </summary>
    private const string Bike = "_vehicles.Vehicle_1";

    /// <summary>
    /// Taken from the game's own config, so the expected last level follows the tuning. Levels
    /// count from 0, which makes the last one this count less 1.
    /// </summary>
    private static int ForestLevelCount => CoreTuning.Config.SceneLoaderSettings.ResolveLevels(LevelBiom.Forest).Count;

    /// <summary>
    /// The experience that ends level 1. Stored experience stays below it, so 2000000000 is
    /// expected to come back as this number less 1.
    /// </summary>
    private static int FirstLevelTakes => CoreTuning.Config.PlayerXPSettings.GetXpForLevel(1);

    /// <summary>
    /// Ranks count from 0, so a stored 99 comes down to this count less 1.
    /// </summary>
    private static int BikeRanks => CoreTuning.Config.VehiclesStats.GetVehicleSetup("Vehicle_1")!.GetRanksCount();

    [Theory]
    [MemberData(nameof(OutOfDomain))]
    public void A_value_outside_its_domain_is_mended_once_with_a_warning_and_the_rest_kept(
        string what, Type model, string path, string value, object expected, Func<SaveFolder, object> read)
    {
        _ = what;
        // The value is JSON text put in place of the old token, so the file still parses and only
        // this one value is wrong.
        Edit(model, json => Replace(json, path, value));
        // A sound value that has to survive. It mostly sits in another file than the damage, but
        // in the negative balance case it shares the file and shows that its neighbour is kept
        // too.
        Edit(typeof(PlayerCurrencyModel), json => Replace(json, "_currencies.Gold.Value", "7"));

        _saves.Reload();

        Assert.Equal(expected, read(_saves));
        // One bad value gives exactly one warning, so the edited gold raised none.
        var warning = Assert.Single(_saves.Mends);
        Assert.Contains($"{model.Name}.gamedata", warning);
        // Only the top-level field is looked for: from _currencies.Money.Value that is
        // _currencies.
        Assert.Contains(path.Split('.')[0], warning);
        Assert.Equal(7, _saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Gold].Value);
        // Mending a value is kept apart from reporting a file as corrupt.
        Assert.False(_saves.ReportedCorruption);

        // The mend was written, so the next launch reads a sound file and says nothing.
        _saves.Reload();
        Assert.Equal(expected, read(_saves));
        Assert.Empty(_saves.Mends);
    }

    [Fact]
    public void Entries_that_name_nothing_the_game_has_are_dropped_and_a_missing_part_comes_back_new()
    {
        Edit(typeof(VehiclesCollectionProgressModel), json =>
        {
            var parts = (JObject)json.SelectToken(Bike + "._parameters")!;
            // Both the key and the _partType inside become 99, so nothing in the entry tells which
            // part it was, and it can only be dropped.
            parts["99"] = parts["Engine"]!.DeepClone();
            parts["99"]!["_partType"] = 99;
            parts.Remove("Engine");
            // Copied after the parts were changed, so the unknown bike carries the same damage as
            // the owned one.
            var unknown = json.SelectToken(Bike)!.DeepClone();
            unknown["_vehicleId"] = "Vehicle_404";
            ((JObject)json["_vehicles"]!)["Vehicle_404"] = unknown;
        });
        // The entry is well formed and holds a plain 5; it is the name None that makes it one to
        // drop.
        Edit(typeof(PlayerCurrencyModel), json => json["_currencies"]!["None"] = JToken.Parse("""{"Value":5,"HasValue":true}"""));
        Edit(typeof(PlayerSkinProgressModel), json => json["_currentSkinSet"]!["FullBody"] = json.SelectToken("_currentSkinSet.Helmet")!.DeepClone());

        _saves.Reload();

        var garage = _saves.Model<VehiclesCollectionProgressModel>();
        Assert.Equal(["Vehicle_1"], garage.Vehicles.Keys);
        Assert.Equal(Enum.GetValues<VehiclePartType>(), garage.CurrentVehicleData.CurrentValue.Parameters.Keys.Order());
        // The engine was taken out of the file, so it returns at level 0 as a new part.
        Assert.Equal(0, garage.CurrentVehicleData.CurrentValue.Parameters[VehiclePartType.Engine].Level.CurrentValue);
        Assert.Equal([InGameCurrencyType.Money, InGameCurrencyType.Gold], _saves.Model<PlayerCurrencyModel>().Currencies.Keys.Order());
        Assert.DoesNotContain(SkinType.FullBody, _saves.Model<PlayerSkinProgressModel>().CurrentSkinSet.Keys);
        Assert.Equal(6, _saves.Mends.Count());
    }

    [Fact]
    public void A_part_under_a_damaged_key_is_filed_back_under_its_own_type_with_its_level()
    {
        Edit(typeof(VehiclesCollectionProgressModel), json =>
        {
            var parts = (JObject)json.SelectToken(Bike + "._parameters")!;
            // The copy keeps its own _partType, and only the key is damaged. That is enough to
            // file the entry back under Suspension, unlike an entry whose type is unknown as well.
            parts["99"] = parts["Suspension"]!.DeepClone();
            // A new part starts at level 0, so finding 4 afterwards proves that the entry was
            // moved and not made anew.
            parts["99"]!["_level"]!["Value"] = 4;
            parts.Remove("Suspension");
        });

        _saves.Reload();

        var parts = _saves.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue.Parameters;
        Assert.Equal(Enum.GetValues<VehiclePartType>(), parts.Keys.Order());
        Assert.Equal((VehiclePartType.Suspension, 4), (parts[VehiclePartType.Suspension].PartType, parts[VehiclePartType.Suspension].Level.CurrentValue));
        // A single warning also means that Suspension was not reported as missing on top of the
        // bad key.
        Assert.Contains("_parameters held an entry under \"99\", which names no VehiclePartType", Assert.Single(_saves.Mends));
    }

    /// <summary>
    /// A model, where one value is changed in a small career's file (null for taken out), what it is changed to, what
    /// the warning shows of it, and what the field holds once read; an element of a list stands for its whole list.
    /// </summary>
    public static TheoryData<Type, string, string?, string, string> Unreadable => new()
    {
        { typeof(VehiclesCollectionProgressModel), Part("Engine") + "._level.Value", "null", "held null", "0" },
        { typeof(VehiclesCollectionProgressModel), Part("Engine") + "._level", "{}", "with no value", Zero },
        { typeof(VehiclesCollectionProgressModel), Part("Nitro"), null, "was missing", $$"""{"_level":{{Zero}},"_partType":3}""" },
        { typeof(VehiclesCollectionProgressModel), Bike + "._rank.Value", "0.5", "held 0.5", "0" },
        { typeof(VehiclesCollectionProgressModel), Bike + "._vehicleId", null, "was missing", "\"Vehicle_1\"" },
        { typeof(VehiclesCollectionProgressModel), "_currentVehicleId", "\"\"", "held \"\"", "\"Vehicle_1\"" },
        { typeof(VehiclesCollectionProgressModel), "_currentVehicleId", "\"Vehicle_2\"", "held \"Vehicle_2\"", "\"Vehicle_1\"" },
        { typeof(VehiclesCollectionProgressModel), "_currentVehicleId", null, "was missing", "\"Vehicle_1\"" },
        { typeof(PlayerCurrencyModel), "_currencies.Money.Value", "2147483648", "held 2147483648", "2147483647" },
        { typeof(PlayerCurrencyModel), "_currencies.Money.Value", "-10000000000", "held -10000000000", "0" },
        { typeof(PlayerCurrencyModel), "_currencies.Money", null, "was missing", Zero },
        { typeof(PlayerCurrencyModel), "_currencies.Gold", null, "was missing", Zero },
        { typeof(PlayerCurrencyModel), "_currencies.Gold", "{\"Value\":\"7\"}", "held \"7\"", Zero },
        { typeof(PlayerLevelProgressModel), "_availableBioms[0]", "0.5", "held 0.5", "[0,1]" },
        { typeof(PlayerLevelProgressModel), "_unlockedGameMechanics[1]", "\"x\"", "held \"x\"", "[1,3]" },
        { typeof(PlayerLevelProgressModel), "_availableBioms", "[]", "held []", "[0]" },
        { typeof(PlayerLevelProgressModel), "_availableBioms", "{}", "held {}", "[0]" },
        { typeof(PlayerLevelProgressModel), "_unlockedGameMechanics", null, "was missing", "[]" },
        { typeof(PlayerLevelProgressModel), "_commonLevelIndex.Value", "1e308", "held 1E+308", "0" },
        { typeof(PlayerLevelProgressModel), "_currentBiom", "\"Bogus\"", "held \"Bogus\"", "0" },
        { typeof(PlayerXPModel), "_pendingPostTableMoney", "true", "held true", "0" },
        { typeof(PlayerXPModel), "_currentLevel", null, "was missing", """{"Value":1,"HasValue":true}""" },
        { typeof(GameSettingsModel), "_soundVolume.Value", "1e308", "held 1E+308", "1.0" },
        { typeof(GameSettingsModel), "_musicVolume.Value", "-1e308", "held -1E+308", "0.0" },
        { typeof(PlayerAccountModel), "_lastGameLaunchTime", "\"the day after\"", "held \"the day after\"", "\"0001-01-01T00:00:00\"" },
        { typeof(PlayerAccountModel), "_needShowTutorialTipsByTime", "null", "held null", """{"Value":true,"HasValue":true}""" },
        { typeof(PlayerSkinProgressModel), "_currentSkinSet.Helmet", "{}", "with no value", """{"Value":{"Item1":0,"Item2":1},"HasValue":true}""" },
        { typeof(PlayerSkinProgressModel), "_currentSkinSet.Body.Value.Item1", "\"1\"", "held \"1\"", "0" },
        { typeof(PlayerVehicleSkinProgressModel), "_currentVehicleSkinSet.Value", "2147483648", "held 2147483648", "1" },
        { typeof(FTUE_ProgressModel), "_isGarageTutorialCompleted", "1", "held 1", "false" },
    };

    /// <summary>
    /// What a value becomes depends on its field. As money, 2147483648 is brought down to
    /// 2147483647, while the same number as a paint gives way to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_value_that_cannot_be_read_costs_nothing_but_itself(Type model, string path, string? value, string shown, string now)
    {
        SmallCareer();
        // Taken after the career is set up and before the damage, so it holds the bytes that every
        // other file must still have at the end.
        var before = _saves.FilesBesides(model);
        // Keeps the damaged JSON as it was stored, to be compared below with what the load leaves
        // in the file.
        var json = Edit(model, file => Change(file, path, value));

        _saves.Reload();

        var warning = Assert.Single(_saves.Mends);
        // The warning names the field without its Value wrapper, so
        // _currentSkinSet.Body.Value.Item1 is looked for as _currentSkinSet.Body.Item1.
        Assert.Contains($"{model.Name}.gamedata: {path.Replace(".Value", "")}", warning);
        Assert.Contains(shown, warning);
        // Read from the stored JSON and not from the model, so the checks below cover what was
        // written back.
        var read = JObject.Parse(_saves.JsonOf(model));
        var field = FieldOf(path);
        var held = read.SelectToken(field);
        // For a list element the whole list is compared. With "x" in the middle of [1,2,3] the
        // rest closes up to [1,3], while _availableBioms with its first element spoiled is
        // expected to hold 0 again, as [0,1].
        Assert.True(JToken.DeepEquals(JToken.Parse(now), held), $"{field} holds {Shown(held)}, not {now}");
        // With the damaged field taken out of both, the file before and after the load must be
        // equal, so a reset of any other field in it fails here.
        Assert.True(JToken.DeepEquals(Without(json, field), Without(read, field)), $"{read} kept less than {json} but {field}");
        // Compared byte by byte: another model's file may not even be rewritten with the same
        // values.
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.False(_saves.ReportedCorruption);

        // The second load finds nothing to mend, which it could not if the first had corrected the
        // value only in memory.
        _saves.Reload();
        Assert.Empty(_saves.Mends);
    }

    [Fact]
    public void An_unknown_ridden_bike_gives_way_to_an_owned_one()
    {
        Edit(typeof(VehiclesCollectionProgressModel), json =>
        {
            var vehicles = (JObject)json["_vehicles"]!;
            // The copy is made before the Nitro level is set below, so only Vehicle_1 has level 4.
            // That tells which bike the player ends up on.
            vehicles["Vehicle_404"] = vehicles["Vehicle_1"]!.DeepClone();
            vehicles["Vehicle_404"]!["_vehicleId"] = "Vehicle_404";
            Replace(json, Part("Nitro") + "._level.Value", "4");
            json["_currentVehicleId"] = "Vehicle_404";
        });

        _saves.Reload();

        var garage = _saves.Model<VehiclesCollectionProgressModel>();
        // The unknown bike is dropped, and the current id, which pointed at it, has to move to one
        // that is left.
        Assert.Equal(["Vehicle_1"], garage.Vehicles.Keys);
        Assert.Equal(4, garage.CurrentVehicleData.CurrentValue.Parameters[VehiclePartType.Nitro].Level.CurrentValue);
        // Looks for one line among several possible ones, as dropping the bike itself may be
        // reported too.
        Assert.Contains(_saves.Mends, line => line.Contains("_currentVehicleId held \"Vehicle_404\""));
        // No copy with the damaged suffix lies beside the file, so the garage was mended in place
        // and not set aside as unreadable.
        Assert.False(File.Exists(_saves.PathOf(typeof(VehiclesCollectionProgressModel)) + DataLoader.DamagedSuffix));
    }

    [Fact]
    public void Values_inside_their_domains_are_read_as_they_stand_and_nothing_is_written()
    {
        Edit(typeof(PlayerLevelProgressModel), json =>
        {
            // Biome 1 is Desert and is also in the list of available ones below, so the two fields
            // agree with each other.
            Replace(json, "_currentBiom", "1");
            Replace(json, "_availableBioms", "[0,1]");
            Replace(json, "_currentLevel.Value", "2");
            Replace(json, "_unlockedGameMechanics", "[1,2,3,4,8]");
        });
        // The highest experience that level 1 can hold; one more would be outside the domain.
        Edit(typeof(PlayerXPModel), json => Replace(json, "_currentXP.Value", (FirstLevelTakes - 1).ToString()));
        // The lower end of the volume range, which must not be taken for a missing value.
        Edit(typeof(GameSettingsModel), json => Replace(json, "_soundVolume.Value", "0.0"));
        // Letters outside ASCII and an emoji, which takes two chars in a string, have to come
        // through unchanged.
        Edit(typeof(PlayerAccountModel), json => Replace(json, "_name.Value", "\"Ёжик на байке 🏍\""));
        // The top level of a part, so this is the last value that needs no mending.
        Edit(typeof(VehiclesCollectionProgressModel), json => Replace(json, Part("Engine") + "._level.Value", "6"));
        // Taken after the edits and before the load. Comparing bytes at the end also catches a
        // file that was rewritten with equal values but other formatting.
        var before = Directory.GetFiles(_saves.Folder).ToDictionary(path => path, File.ReadAllBytes);

        _saves.Reload();

        Assert.Empty(_saves.Mends);
        Assert.Equal(LevelBiom.Desert, _saves.Model<PlayerLevelProgressModel>().CurrentBiom);
        Assert.Equal("Ёжик на байке 🏍", _saves.Model<PlayerAccountModel>().Name.CurrentValue);
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    public void Dispose() => _saves.Dispose();

    /// <summary>
    /// Part("Engine") gives _vehicles.Vehicle_1._parameters.Engine, to which the cases add the
    /// field they damage.
    /// </summary>
    private static string Part(string part) => $"{Bike}._parameters.{part}";

    /// <summary>
    /// Turns a reader of one model into a reader of the whole folder. The model is asked for only
    /// when the reader runs, so the same case can be read again after a second reload; the helpers
    /// below work alike.
    /// </summary>
    private static Func<SaveFolder, object> Level(Func<PlayerLevelProgressModel, object> read) => saves => read(saves.Model<PlayerLevelProgressModel>());

    private static Func<SaveFolder, object> Xp(Func<PlayerXPModel, object> read) => saves => read(saves.Model<PlayerXPModel>());

    private static Func<SaveFolder, object> Settings(Func<GameSettingsModel, object> read) => saves => read(saves.Model<GameSettingsModel>());

    private static Func<SaveFolder, object> Account(Func<PlayerAccountModel, object> read) => saves => read(saves.Model<PlayerAccountModel>());

    private static Func<SaveFolder, object> Skin(Func<PlayerSkinProgressModel, object> read) => saves => read(saves.Model<PlayerSkinProgressModel>());

    /// <summary>
    /// Reads the bike being ridden, which in a first-run garage is the one that the Bike path
    /// edits.
    /// </summary>
    private static Func<SaveFolder, object> Garage(Func<VehicleData, object> read) =>
        saves => read(saves.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue);

    private static Func<SaveFolder, object> PartLevel(VehiclePartType part) => Garage(v => v.Parameters[part].Level.CurrentValue);

    /// <summary>
    /// Finds the entry by its key and reads the type stored inside it, so a mismatch between the
    /// two shows.
    /// </summary>
    private static Func<SaveFolder, object> PartType(VehiclePartType part) => Garage(v => v.Parameters[part].PartType);

    private static object Money(SaveFolder saves) => saves.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value;

    /// <summary>
    /// The value is a pair of numbers, compared whole with (0, 1), so damage to either one must
    /// bring back both.
    /// </summary>
    private static object Helmet(SaveFolder saves) => saves.Model<PlayerSkinProgressModel>().CurrentSkinSet[SkinType.Helmet].Value;

    private static object Paint(SaveFolder saves) => saves.Model<PlayerVehicleSkinProgressModel>().CurrentVehicleSkinSet.CurrentValue;

    /// <summary>
    /// A stored reactive value of 0 in its JSON wrapper, as a field looks after falling back to
    /// nothing.
    /// </summary>
    private const string Zero = """{"Value":0,"HasValue":true}""";

    /// <summary>The value at the path, or the list that the element at the path belongs to, as a dropped one moves the rest.</summary>
    private static string FieldOf(string path) => path.EndsWith(']') ? path[..path.LastIndexOf('[')] : path;

    /// <summary>
    /// Used only for the failure message, where a field that is missing altogether prints as
    /// nothing.
    /// </summary>
    private static string Shown(JToken? json) => json?.ToString(Newtonsoft.Json.Formatting.None) ?? "nothing";

    /// <summary>
    /// The value is parsed as JSON, so a string needs its own quotes: "\"Ann\"" and not "Ann". The
    /// path must lead to an existing token.
    /// </summary>
    private static void Replace(JObject json, string path, string value) => json.SelectToken(path)!.Replace(JToken.Parse(value));

    /// <summary>
    /// A null value takes the property out together with its name, which is different from the text
    /// "null", which leaves the name holding a JSON null. An element of a list has no property as
    /// its parent and is left alone.
    /// </summary>
    private static void Change(JObject json, string path, string? value)
    {
        if (value is not null)
            Replace(json, path, value);
        else if (json.SelectToken(path)!.Parent is JProperty property)
            property.Remove();
    }

    /// <summary>The file with the changed value taken out, to hold against another.</summary>
    private static JToken Without(JObject json, string path)
    {
        // Works on a copy, as the caller still prints the full JSON if the comparison fails.
        var copy = (JObject)json.DeepClone();
        // A field that is not there leaves the copy as it is. An element of a list would be set to
        // null and not removed, so that the others keep their places.
        if (copy.SelectToken(path) is { } token)
            Change(copy, path, token.Parent is JProperty ? null : "null");
        return copy;
    }

    /// <summary>
    /// Twelve races on, with a ranked-up bike, some money and lists of several elements, so that losing any of it shows.
    /// </summary>
    private void SmallCareer()
    {
        // Rank 1 and part levels 3 and 2 all differ from a new bike, so a garage that was reset
        // would not compare equal.
        Edit(typeof(VehiclesCollectionProgressModel), json =>
        {
            Replace(json, Bike + "._rank.Value", "1");
            Replace(json, Part("Engine") + "._level.Value", "3");
            Replace(json, Part("Nitro") + "._level.Value", "2");
        });
        Edit(typeof(PlayerCurrencyModel), json => Replace(json, "_currencies.Money.Value", "56"));
        // Each Edit starts from the JSON that the one before it stored, so several edits to one
        // model add up.
        Edit(typeof(PlayerCurrencyModel), json => Replace(json, "_currencies.Gold.Value", "3"));
        Edit(typeof(PlayerLevelProgressModel), json => Replace(json, "_commonLevelIndex.Value", "12"));
        Edit(typeof(PlayerLevelProgressModel), json => Replace(json, "_availableBioms", "[0,1]"));
        Edit(typeof(PlayerLevelProgressModel), json => Replace(json, "_unlockedGameMechanics", "[1,2,3]"));
        Edit(typeof(PlayerXPModel), json => Replace(json, "_currentLevel.Value", "6"));
        Edit(typeof(PlayerXPModel), json => Replace(json, "_pendingPostTableMoney", "40"));
        Edit(typeof(FTUE_ProgressModel), json => Replace(json, "_isGarageTutorialCompleted", "true"));
        Edit(typeof(FTUE_ProgressModel), json => Replace(json, "_isFirstRaceCompleted", "true"));
        Edit(typeof(PlayerSkinProgressModel), json => Replace(json, "_bodyType.Value", "1"));
        Edit(typeof(PlayerAccountModel), json => Replace(json, "_name.Value", "\"Ann\""));
        Edit(typeof(GameSettingsModel), json => Replace(json, "_musicVolume.Value", "0.25"));
        // Loading the career without a single mend proves it sound, so a warning seen later comes
        // from the damage of the case.
        _saves.Reload();
        Assert.Empty(_saves.Mends);
    }

    /// <summary>
    /// Stores the changed JSON without the models noticing; they take it in at the next Reload. The
    /// tree it returns is what was written, which lets a test compare it with the file after
    /// loading.
    /// </summary>
    private JObject Edit(Type model, Action<JObject> edit)
    {
        var json = JObject.Parse(_saves.JsonOf(model));
        edit(json);
        _saves.Store(model, json.ToString(Newtonsoft.Json.Formatting.None));
        return json;
    }
}
