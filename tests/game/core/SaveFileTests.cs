using System.Formats.Nrbf;
using System.Text;

namespace Veldrun.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    private const string Tail = ""","_defaultDataInitialized":true,"_dataVersion":1}""";
    private const string Zero = """{"Value":0,"HasValue":true}""";

    private readonly SaveFolder _saves = new();

    public static TheoryData<Type, string> FirstRunTexts => new()
    {
        { typeof(AutoModeProgressModel), """{"_isAutoMode":false""" },
        {
            typeof(GameSettingsModel),
            """{"_soundVolume":{"Value":1.0,"HasValue":true},"_musicVolume":{"Value":1.0,"HasValue":true},"""
            + """ "_isVibrationEnabled":{"Value":true,"HasValue":true},"_qualityLevelIndex":{"Value":1,"HasValue":true}"""
        },
        {
            typeof(PlayerAccountModel),
            """{"_name":{"Value":"Player","HasValue":true},"_lastGameLaunchTime":"0001-01-01T00:00:00","""
            + """ "_needShowTutorialTipsByTime":{"Value":true,"HasValue":true},"""
            + """ "_tutorialTipCoreLevelsRemaining":0,"_tutorialTipSpinLevelsRemaining":0"""
        },
        { typeof(PlayerCurrencyModel), $$"""{"_currencies":{"Money":{"Value":50,"HasValue":true},"Gold":{{Zero}} }""" },
        {
            typeof(PlayerLevelProgressModel),
            $$"""{"_commonLevelIndex":{{Zero}},"_currentLevel":{{Zero}},"_availableBioms":[0],"_currentBiom":0,"_levelFlowMode":0,"""
            + """ "_lastUnlockedFeature":0,"_unlockedGameMechanics":[]"""
        },
        {
            typeof(PlayerSkinProgressModel),
            $$"""{"_bodyType":{{Zero}},"_currentSkinSet":{"Helmet":{{Pair(0, 1)}},"Body":{{Pair(1, 2)}},"""
            + $$""" "Pants":{{Pair(1, 1)}},"Shoes":{{Pair(1, 1)}} }"""
        },
        { typeof(PlayerVehicleSkinProgressModel), """{"_currentVehicleSkinSet":{"Value":1,"HasValue":true}""" },
        { typeof(PlayerXPModel), $$"""{"_currentXP":{{Zero}},"_currentLevel":{"Value":1,"HasValue":true},"_pendingPostTableMoney":0""" },
        {
            typeof(VehiclesCollectionProgressModel),
            $$"""{"_vehicles":{"Vehicle_1":{"_rank":{{Zero}},"_parameters":{"Engine":{{Part(0)}},"Tracktion":{{Part(1)}},"""
            + $$""" "Suspension":{{Part(2)}},"Nitro":{{Part(3)}} },"_vehicleId":"Vehicle_1"} },"_currentVehicleId":"Vehicle_1" """
        },
    };

    [Theory]
    [MemberData(nameof(FirstRunTexts))]
    public void A_first_run_writes_each_model_in_a_form_that_an_independent_reader_takes(Type model, string spacedText)
    {
        using var file = File.OpenRead(_saves.PathOf(model));
        var record = Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(file));

        Assert.Equal(
            spacedText.Replace(" ", "") + Tail, Encoding.UTF8.GetString(SaveFolder.Scramble(Encoding.UTF8.GetBytes(record.Value))));
    }

    [Fact]
    public void Learning_the_format_ahead_on_other_threads_changes_no_byte_of_a_first_run()
    {
        var models = FirstRunTexts.Select(row => (Type)row[0]).ToArray();
        var before = models.Select(_saves.JsonOf).ToArray();

        Parallel.For(0, 4, _ => SaveJson.Warm());
        foreach (var model in models)
            File.Delete(_saves.PathOf(model));
        _saves.Reload();

        Assert.Equal(before, models.Select(_saves.JsonOf));
    }

    [Fact]
    public void A_file_is_exact_to_the_byte()
    {
        var text = """{"_isFirstRaceCompleted":false,"_isGarageTutorialCompleted":false,"_isSpinningTutorialCompleted":false,"""
            + "\"_isInitialGenderSelectionCompleted\":false" + Tail;
        byte[] expected =
        [
            .. Convert.FromHexString("0001000000FFFFFFFF01000000000000000601000000C201"),
            .. SaveFolder.Scramble(Encoding.UTF8.GetBytes(text)),
            0x0B,
        ];

        Assert.Equal(219, expected.Length);
        Assert.Equal(expected, File.ReadAllBytes(_saves.PathOf(typeof(FTUE_ProgressModel))));
        Assert.Equal(10, Directory.GetFiles(_saves.Folder).Length);
    }

    [Theory]
    [InlineData("Їжак Ñandú 🏍")]
    [InlineData("2026-01-05T12:00:00Z")]
    public void Progress_survives_a_reload_which_writes_nothing(string nickname)
    {
        var launch = new DateTime(2026, 3, 4, 5, 6, 7, 120, DateTimeKind.Utc);
        _saves.Model<PlayerAccountModel>().SetName(nickname);
        _saves.Model<PlayerAccountModel>().SetLastGameLaunchTime(launch);
        _saves.Model<PlayerLevelProgressModel>().UnlockFeature(GameFeatureProgressID.Tricks);
        _saves.Model<PlayerSkinProgressModel>().SetSkinSetFromRemotes(isAutoMode: true);
        _saves.Model<VehiclesCollectionProgressModel>().UpgradeVehiclePart("Vehicle_1", VehiclePartType.Nitro);
        foreach (var path in Directory.GetFiles(_saves.Folder))
            File.AppendAllText(path, "ignored, and lost if the file is written");

        _saves.Reload();

        Assert.Equal(nickname, _saves.Model<PlayerAccountModel>().Name.CurrentValue);
        Assert.Equal(launch, _saves.Model<PlayerAccountModel>().LastGameLaunchTime);
        Assert.Contains("\"2026-03-04T05:06:07.12Z\"", _saves.JsonOf(typeof(PlayerAccountModel)));
        Assert.Equal([GameFeatureProgressID.Tricks], _saves.Model<PlayerLevelProgressModel>().UnlockedGameMechanics);
        Assert.Equal((2, 2), _saves.Model<PlayerSkinProgressModel>().CurrentSkinSet[SkinType.Shoes].Value);
        var vehicle = _saves.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue;
        Assert.Equal([0, 0, 0, 1], vehicle.Parameters.Values.Select(part => part.Level.CurrentValue));
        Assert.All(Directory.GetFiles(_saves.Folder), path => Assert.EndsWith("written", File.ReadAllText(path)));
    }

    [Fact]
    public void Copies_under_public_names_are_ignored_and_a_missing_forest_is_put_back()
    {
        _saves.Store(
            typeof(PlayerLevelProgressModel),
            """{"_availableBioms":[1],"AvailableBioms":[1,1,1],"_unlockedGameMechanics":[2],"UnlockedGameMechanics":[3]""" + Tail);

        _saves.Reload();

        Assert.Equal([GameFeatureProgressID.Garage], _saves.Model<PlayerLevelProgressModel>().UnlockedGameMechanics);
        Assert.Contains("\"_availableBioms\":[0,1],", _saves.JsonOf(typeof(PlayerLevelProgressModel)));
    }

    [Fact]
    public void A_file_from_before_the_first_version_is_migrated()
    {
        _saves.Store(typeof(PlayerAccountModel), """{"_defaultDataInitialized":true,"_dataVersion":0}""");

        _saves.Reload();

        Assert.False(_saves.ReportedCorruption);
        Assert.True(_saves.Model<PlayerAccountModel>().NeedShowTutorialTipsByTime.CurrentValue);
        Assert.EndsWith(Tail, _saves.JsonOf(typeof(PlayerAccountModel)));
    }

    [Theory]
    [InlineData(typeof(PlayerXPModel), "null")]
    [InlineData(typeof(PlayerXPModel), "{\"_currentXP\":null" + Tail)]
    [InlineData(typeof(PlayerXPModel), "{\"_currentXP\":{\"HasValue\":true}" + Tail)]
    [InlineData(typeof(PlayerXPModel), "{\"_defaultDataInitialized\":true,\"_dataVersion\":-2000000000}")]
    [InlineData(typeof(PlayerAccountModel), "{\"_name\":{\"Value\":\"Ann\"}" + Tail)]
    [InlineData(typeof(PlayerCurrencyModel), "{\"_currencies\":{\"Money\":" + Zero + "}" + Tail)]
    [InlineData(typeof(PlayerCurrencyModel), "{\"_currencies\":{\"Money\":" + Zero + ",\"Gold\":null}" + Tail)]
    [InlineData(typeof(PlayerLevelProgressModel), "{\"_availableBioms\":[0]" + Tail)]
    [InlineData(typeof(PlayerSkinProgressModel), "{\"_currentSkinSet\":{}" + Tail)]
    [InlineData(typeof(VehiclesCollectionProgressModel), "{\"_vehicles\":{},\"_currentVehicleId\":\"Vehicle_1\"" + Tail)]
    [InlineData(typeof(VehiclesCollectionProgressModel), "{\"_vehicles\":{\"A\":null},\"_currentVehicleId\":\"A\"" + Tail)]
    public void A_file_that_parses_but_lacks_what_the_model_needs_is_corrupted(Type model, string json)
    {
        var defaults = File.ReadAllBytes(_saves.PathOf(model));
        _saves.Store(model, json);

        AssertStartsAfresh(model, File.ReadAllBytes(_saves.PathOf(model)), defaults);
    }

    [Fact]
    public void Cut_short_random_and_overlong_files_are_corrupted()
    {
        var model = typeof(PlayerXPModel);
        var defaults = File.ReadAllBytes(_saves.PathOf(model));
        var random = new SeededRandom(5);
        byte[] Noise(int length) => [.. Enumerable.Range(0, length).Select(_ => (byte)random.Range(0, 256))];

        for (var length = 0; length < defaults.Length; length++)
        {
            AssertStartsAfresh(model, defaults[..length], defaults);
            AssertStartsAfresh(model, length % 2 == 0 ? Noise(length) : SaveEnvelope.Wrap(Noise(length + 8)), defaults);
        }

        AssertStartsAfresh(model, [.. defaults[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. defaults[24..]], defaults);
    }

    [Fact]
    public void A_flipped_bit_either_leaves_a_usable_model_or_is_found_out()
    {
        var model = typeof(VehiclesCollectionProgressModel);
        var defaults = File.ReadAllBytes(_saves.PathOf(model));
        var found = 0;

        for (var index = 0; index < defaults.Length; index++)
        {
            byte[] damaged = [.. defaults];
            damaged[index] ^= (byte)(1 << index % 8);
            File.WriteAllBytes(_saves.PathOf(model), damaged);
            _saves.Reload();

            Assert.Equal("Vehicle_1", _saves.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue.VehicleId);
            if (!_saves.ReportedCorruption)
                continue;

            found++;
            Assert.Equal(damaged, File.ReadAllBytes(_saves.PathOf(model) + ".bad"));
        }

        Assert.True(found > defaults.Length / 3);
    }

    [Fact]
    public void A_locked_file_is_never_lost()
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        _saves.Model<PlayerXPModel>().ApplyXp(120, 9);
        var progress = File.ReadAllBytes(path);

        // A folder in the way stands for a system that will not move a locked file either.
        Directory.CreateDirectory(path + ".bad");
        using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            _saves.Reload();
        _saves.Model<PlayerXPModel>().ApplyXp(5, 1);

        Assert.True(_saves.ReportedCorruption);
        Assert.Equal(progress, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_save_cut_off_before_it_is_complete_leaves_the_last_one_whole()
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        _saves.Model<PlayerXPModel>().ApplyXp(120, 9);
        var progress = File.ReadAllBytes(path);

        // A folder where the new copy is written makes the write fail before the rename, as a kill would.
        Directory.CreateDirectory(path + ".tmp");
        Assert.NotNull(Record.Exception(() => _saves.Model<PlayerXPModel>().ApplyXp(5, 1)));
        Assert.Equal(progress, File.ReadAllBytes(path));

        Directory.Delete(path + ".tmp");
        _saves.Reload();
        Assert.False(_saves.ReportedCorruption);
        Assert.Equal(9, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue);
    }

    public void Dispose() => _saves.Dispose();

    private static string Pair(int mesh, int material) => $$"""{"Value":{"Item1":{{mesh}},"Item2":{{material}} },"HasValue":true}""";

    private static string Part(int type) => $$"""{"_level":{{Zero}},"_partType":{{type}} }""";

    private void AssertStartsAfresh(Type model, byte[] damaged, byte[] defaults)
    {
        File.WriteAllBytes(_saves.PathOf(model), damaged);

        _saves.Reload();

        Assert.True(_saves.ReportedCorruption);
        Assert.Equal(damaged, File.ReadAllBytes(_saves.PathOf(model) + ".bad"));
        Assert.Equal(defaults, File.ReadAllBytes(_saves.PathOf(model)));
    }
}
