/*
 * Checks that each model's save file is written in a fixed form, is read back whole, and is
 * restored, mended or replaced by defaults when it is damaged. Each test starts from the files
 * that a new SaveFolder already holds, changes models or puts bytes on disk, calls Reload to stand
 * for the next launch, and compares models, files, logs and incidents. Changes to a model reach
 * the disk at EndFrame, so a test calls it before it reads the files or reloads. A damaged file
 * can come back from its copy. Without a usable copy the model starts afresh, and the old bytes
 * are looked for under a ".bad" name.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Veldrun.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Ends a model's JSON text. It opens with a comma and closes the object, so the text before it
    /// must hold at least one field and leave its own last brace off. It is a constant because
    /// attribute arguments below are built from it.
    /// </summary>
    private const string Tail = ""","_defaultDataInitialized":true,"_dataVersion":1}""";
    private const string Zero = """{"Value":0,"HasValue":true}""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets
    /// its own folder and no damage carries over to the next.
    /// </summary>
    private readonly SaveFolder _saves = new();

    /// <summary>
    /// Holds the expected first-run text of nine models, without Tail. The spaces inside are there
    /// for C#: a raw string cannot open with a quote as its first character, and closing braces
    /// must stand apart from an interpolation's. The test strips every space before it compares, so
    /// a default value that contained a space could not be checked this way. The tenth model,
    /// FTUE_ProgressModel, is checked byte by byte in its own test.
    /// </summary>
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
        // The .NET decoder takes the place of the game's own reader here, so an error made alike
        // in the game's writing and reading would still show. The root record has to be a plain
        // string.
        using var file = File.OpenRead(_saves.PathOf(model));
        var record = Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(file));

        // Scramble undoes itself: it is applied here to get the clear text out, and in the
        // exact-bytes test to turn clear text into file content.
        Assert.Equal(
            spacedText.Replace(" ", "") + Tail, Encoding.UTF8.GetString(SaveFolder.Scramble(Encoding.UTF8.GetBytes(record.Value))));
    }

    [Fact]
    public void Learning_the_format_ahead_on_other_threads_changes_no_byte_of_a_first_run()
    {
        var models = FirstRunTexts.Select(row => (Type)row[0]).ToArray();
        // ToArray reads the texts now. A lazy query would run only at the comparison, after the
        // files are deleted and reloaded, and would compare the new texts with themselves.
        var before = models.Select(_saves.JsonOf).ToArray();

        // Four calls may overlap on several threads, so Warm has to stand being run at the same
        // time as itself.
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
        // Spelled out by hand, not built with SaveEnvelope, so that a change to the envelope fails
        // here instead of changing both sides alike.
        byte[] expected =
        [
            .. Convert.FromHexString("0001000000FFFFFFFF01000000000000000601000000C201"),
            .. SaveFolder.Scramble(Encoding.UTF8.GetBytes(text)),
            0x0B,
        ];

        // The sum is 24 bytes before the text, 194 bytes of text and 1 byte after it. A renamed
        // field or a longer default changes the text's length, and then the length held in the
        // leading bytes must change as well.
        Assert.Equal(219, expected.Length);
        Assert.Equal(expected, File.ReadAllBytes(_saves.PathOf(typeof(FTUE_ProgressModel))));
        // Nine models of FirstRunTexts and FTUE_ProgressModel make ten. The pattern ends at the
        // extension, so the copies, which have a suffix after it, are counted apart on the next
        // line. A new model raises both counts.
        Assert.Equal(10, Directory.GetFiles(_saves.Folder, "*.gamedata").Length);
        Assert.Equal(10, Directory.GetFiles(_saves.Folder, "*.gamedata" + CheckedFile.CopySuffix).Length);
    }

    [Theory]
    [InlineData("Їжак Ñandú 🏍")]
    [InlineData("2026-01-05T12:00:00Z")]
    public void Progress_survives_a_reload_which_rewrites_no_file_and_gives_each_a_copy(string nickname)
    {
        // The 120 milliseconds show how a fraction is written: the trailing zero is dropped, so
        // the text below holds ".12Z". The nicknames test the text itself: one has letters outside
        // ASCII and an emoji, the other looks like a date and must stay the same string.
        var launch = new DateTime(2026, 3, 4, 5, 6, 7, 120, DateTimeKind.Utc);
        _saves.Model<PlayerAccountModel>().SetName(nickname);
        _saves.Model<PlayerAccountModel>().SetLastGameLaunchTime(launch);
        _saves.Model<PlayerLevelProgressModel>().UnlockFeature(GameFeatureProgressID.Tricks);
        _saves.Model<PlayerSkinProgressModel>().SetSkinSetFromRemotes(isAutoMode: true);
        _saves.Model<VehiclesCollectionProgressModel>().UpgradeVehiclePart("Vehicle_1", VehiclePartType.Nitro);
        _saves.EndFrame();
        var files = Directory.GetFiles(_saves.Folder, "*.gamedata");
        foreach (var path in files)
        {
            // Bytes after the end of the saved message do not stop it from being read. They serve
            // as a marker: a rewrite during Reload would remove them, and the check for "written"
            // at the end would fail.
            File.AppendAllText(path, "ignored, and lost if the file is written");
            // With the copy gone, the last check proves that loading a good file makes a new copy
            // even though the file itself is not written.
            File.Delete(CheckedFile.CopyOf(path));
        }

        _saves.Reload();

        Assert.Equal(nickname, _saves.Model<PlayerAccountModel>().Name.CurrentValue);
        Assert.Equal(launch, _saves.Model<PlayerAccountModel>().LastGameLaunchTime);
        // DateTime equality compares ticks and ignores the kind, so the check above would pass for
        // a local or unspecified time. The Z in the text shows that the value is still UTC.
        Assert.Contains("\"2026-03-04T05:06:07.12Z\"", _saves.JsonOf(typeof(PlayerAccountModel)));
        Assert.Equal([GameFeatureProgressID.Tricks], _saves.Model<PlayerLevelProgressModel>().UnlockedGameMechanics);
        Assert.Equal((2, 2), _saves.Model<PlayerSkinProgressModel>().CurrentSkinSet[SkinType.Shoes].Value);
        var vehicle = _saves.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue;
        // The parts come in the order Engine, Tracktion, Suspension, Nitro, so one upgrade of
        // Nitro raises just the last level from 0 to 1.
        Assert.Equal([0, 0, 0, 1], vehicle.Parameters.Values.Select(part => part.Level.CurrentValue));
        Assert.All(files, path => Assert.EndsWith("written", File.ReadAllText(path)));
        Assert.All(files, path => Assert.True(File.Exists(CheckedFile.CopyOf(path))));
    }

    [Fact]
    public void Copies_under_public_names_are_ignored_and_a_missing_forest_is_put_back()
    {
        // Each list stands twice, under its field's name and under its public name, with different
        // values. Had the public ones been read as well, the bioms would show repeated 1s and the
        // mechanics would hold 3. The stored bioms [1] lack 0, which the load puts back in front:
        // [0,1].
        _saves.Store(
            typeof(PlayerLevelProgressModel),
            """{"_availableBioms":[1],"AvailableBioms":[1,1,1],"_unlockedGameMechanics":[2],"UnlockedGameMechanics":[3]""" + Tail);

        _saves.Reload();

        Assert.Equal([GameFeatureProgressID.Garage], _saves.Model<PlayerLevelProgressModel>().UnlockedGameMechanics);
        Assert.Contains("\"_availableBioms\":[0,1],", _saves.JsonOf(typeof(PlayerLevelProgressModel)));
    }

    /// <summary>A file that reads, what it lacks or holds of the wrong kind, and what the model writes back.</summary>
    [Theory]
    [InlineData(typeof(PlayerXPModel), "{\"_currentXP\":null,\"_currentLevel\":{\"Value\":4}" + Tail, "\"_currentXP\":{\"Value\":0,\"HasValue\":true},\"_currentLevel\":{\"Value\":4,")]
    [InlineData(typeof(PlayerXPModel), "{\"_currentXP\":{\"HasValue\":true},\"_pendingPostTableMoney\":9" + Tail, "\"_currentLevel\":{\"Value\":1,\"HasValue\":true},\"_pendingPostTableMoney\":9")]
    [InlineData(typeof(PlayerAccountModel), "{\"_name\":{\"Value\":\"Ann\"}" + Tail, "{\"_name\":{\"Value\":\"Ann\",\"HasValue\":true},\"_lastGameLaunchTime\":\"0001-01-01T00:00:00\",\"_needShowTutorialTipsByTime\":{\"Value\":true")]
    [InlineData(typeof(PlayerCurrencyModel), "{\"_currencies\":{\"Money\":{\"Value\":56}}" + Tail, "{\"_currencies\":{\"Money\":{\"Value\":56,\"HasValue\":true},\"Gold\":" + Zero)]
    [InlineData(typeof(PlayerCurrencyModel), "{\"_currencies\":{\"Money\":{\"Value\":56},\"Gold\":null}" + Tail, "{\"_currencies\":{\"Money\":{\"Value\":56,\"HasValue\":true},\"Gold\":" + Zero)]
    [InlineData(typeof(PlayerLevelProgressModel), "{\"_availableBioms\":[0,1],\"_currentBiom\":1" + Tail, "\"_availableBioms\":[0,1],\"_currentBiom\":1,\"_levelFlowMode\":0,\"_lastUnlockedFeature\":0,\"_unlockedGameMechanics\":[]")]
    [InlineData(typeof(PlayerSkinProgressModel), "{\"_bodyType\":{\"Value\":1},\"_currentSkinSet\":{}" + Tail, "{\"_bodyType\":{\"Value\":1,\"HasValue\":true},\"_currentSkinSet\":{\"Helmet\":{\"Value\":{\"Item1\":0,\"Item2\":1}")]
    [InlineData(typeof(VehiclesCollectionProgressModel), "{\"_vehicles\":{},\"_currentVehicleId\":\"Vehicle_1\"" + Tail, "{\"_vehicles\":{\"Vehicle_1\":{\"_rank\":" + Zero)]
    [InlineData(typeof(VehiclesCollectionProgressModel), "{\"_vehicles\":{\"A\":null},\"_currentVehicleId\":\"A\"" + Tail, "\"_currentVehicleId\":\"Vehicle_1\"")]
    public void A_file_that_parses_keeps_what_it_holds_and_mends_each_field_it_lacks(Type model, string json, string written)
    {
        // Two kinds of gap are covered, a whole field and a part of one. In the first row
        // "_currentXP" is null and becomes 0, while "_currentLevel" has a Value of 4 but no
        // HasValue: the 4 is kept and HasValue is written as true. An empty collection, or an
        // entry that is null, is filled from the defaults in the same way.
        _saves.Store(model, json);

        _saves.Reload();

        Assert.False(_saves.ReportedCorruption);
        Assert.False(File.Exists(_saves.PathOf(model) + ".bad"));
        // Mending is told of here but is not corruption: the file is corrected where it stands,
        // with no ".bad" file and no report.
        Assert.NotEmpty(_saves.Mends);
        Assert.Contains(written, _saves.JsonOf(model));
        Assert.EndsWith(Tail, _saves.JsonOf(model));
    }

    /// <summary>
    /// One flipped bit makes a version of 1 into 0 and a flag of true into false: the career is kept. A version too large
    /// for its field is a later build's, kept as the largest.
    /// </summary>
    [Theory]
    [InlineData("\"_defaultDataInitialized\":false,\"_dataVersion\":1", "_defaultDataInitialized held false", 1)]
    [InlineData("\"_dataVersion\":1", "_defaultDataInitialized was missing", 1)]
    [InlineData("\"_defaultDataInitialized\":true,\"_dataVersion\":0", "_dataVersion held 0", 1)]
    [InlineData("\"_defaultDataInitialized\":true,\"_dataVersion\":-1", "_dataVersion held -1", 1)]
    [InlineData("\"_defaultDataInitialized\":true,\"_dataVersion\":0.5", "_dataVersion held 0.5", 1)]
    [InlineData("\"_defaultDataInitialized\":true,\"_dataVersion\":null", "_dataVersion held null", 1)]
    [InlineData("\"_defaultDataInitialized\":true", "_dataVersion was missing", 1)]
    [InlineData("\"_defaultDataInitialized\":true,\"_dataVersion\":2147483648", "_dataVersion held 2147483648, past what its type holds", int.MaxValue)]
    [InlineData("\"_defaultDataInitialized\":true,\"_dataVersion\":1000000000000000000000000000000", "_dataVersion held 1000000000000000000000000000000", int.MaxValue)]
    public void A_career_whose_flag_or_version_says_otherwise_is_kept(string tail, string warning, int version)
    {
        // The flags are a mix of true and false. A first run has all of them false, so a career
        // replaced by defaults could not pass the checks below.
        _saves.Store(
            typeof(FTUE_ProgressModel),
            """{"_isFirstRaceCompleted":true,"_isGarageTutorialCompleted":true,"_isSpinningTutorialCompleted":false,"""
            + "\"_isInitialGenderSelectionCompleted\":true," + tail + "}");

        _saves.Reload();

        Assert.True(_saves.Model<FTUE_ProgressModel>().IsFirstRaceCompleted);
        Assert.True(_saves.Model<FTUE_ProgressModel>().IsGarageTutorialCompleted);
        Assert.False(_saves.Model<FTUE_ProgressModel>().IsSpinningTutorialCompleted);
        // Single also proves that one wrong field gives one warning. Zero, negative, fractional,
        // null and missing versions all end as 1, while 2147483648, one more than an int holds,
        // ends as int.MaxValue.
        Assert.Contains(warning, Assert.Single(_saves.Mends));
        Assert.EndsWith($"\"_defaultDataInitialized\":true,\"_dataVersion\":{version}}}", _saves.JsonOf(typeof(FTUE_ProgressModel)));
        Assert.False(File.Exists(_saves.PathOf(typeof(FTUE_ProgressModel)) + ".bad"));
    }

    [Fact]
    public void A_later_builds_version_is_kept_and_nothing_is_written()
    {
        // Version 7 is above the 1 that this build writes. The text must come back with the 7 in
        // it, since writing 1 would make a later build's file look old.
        var later = """{"_isAutoMode":true,"_defaultDataInitialized":true,"_dataVersion":7}""";
        _saves.Store(typeof(AutoModeProgressModel), later);

        _saves.Reload();

        Assert.True(_saves.Model<AutoModeProgressModel>().IsAutoMode);
        Assert.Empty(_saves.Mends);
        Assert.Equal(later, _saves.JsonOf(typeof(AutoModeProgressModel)));
    }

    [Theory]
    [InlineData("""{"SoundVolume":0.5,"_defaultDataInitialized":true,"_dataVersion":1}""")]
    [InlineData("""{"Bogus":{},"_dataVersion":1}""")]
    [InlineData("""{"_defaultDataInitialized":true,"_dataVersion":1}""")]
    [InlineData("""{"_defaultDataInitialized":true,"_dataVersion":0}""")]
    [InlineData("{}")]
    public void A_file_that_holds_nothing_of_the_model_starts_afresh_and_keeps_a_copy(string json)
    {
        // The first run's bytes have to be read before Store replaces them. The damaged bytes are
        // read back after it because Store takes clear text, while the ".bad" file is compared in
        // the form held on disk.
        var defaults = File.ReadAllBytes(_saves.PathOf(typeof(GameSettingsModel)));
        _saves.Store(typeof(GameSettingsModel), json);
        var damaged = File.ReadAllBytes(_saves.PathOf(typeof(GameSettingsModel)));

        _saves.Reload();

        // The flag and the version do not count as the model's own fields, and neither does
        // "SoundVolume", which lacks the underscore of the real field. A file with nothing but
        // these has no progress to mend.
        Assert.Contains("holds none of the model's fields", Assert.Single(_saves.Mends));
        Assert.Equal(damaged, File.ReadAllBytes(_saves.PathOf(typeof(GameSettingsModel)) + ".bad"));
        Assert.Equal(defaults, File.ReadAllBytes(_saves.PathOf(typeof(GameSettingsModel))));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"_currentXP\":{\"Value\":3}} trailing")]
    public void Text_that_is_not_one_json_object_is_corrupted(string json)
    {
        var model = typeof(PlayerXPModel);
        var defaults = File.ReadAllBytes(_saves.PathOf(model));
        // The first three rows are valid JSON but not an object, and the last is an object with
        // text after it. All four arrive in a sound envelope, so it is the text that has to be
        // refused.
        _saves.Store(model, json);

        AssertStartsAfresh(model, File.ReadAllBytes(_saves.PathOf(model)), defaults);
        Assert.Contains(_saves.Mends, line => line.Contains("cannot be read"));
    }

    [Fact]
    public void Cut_short_random_and_overlong_files_are_corrupted()
    {
        var model = typeof(PlayerXPModel);
        var defaults = File.ReadAllBytes(_saves.PathOf(model));
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        var random = new SeededRandom(5);
        byte[] Noise(int length) => [.. Enumerable.Range(0, length).Select(_ => (byte)random.Range(0, 256))];

        // Each length from an empty file to one byte short of whole is tried. Noise takes turns by
        // parity: at even lengths it is the whole file and has to fail at the envelope, at odd
        // lengths it is wrapped properly and has to fail further in.
        for (var length = 0; length < defaults.Length; length++)
        {
            AssertStartsAfresh(model, defaults[..length], defaults);
            AssertStartsAfresh(model, length % 2 == 0 ? Noise(length) : SaveEnvelope.Wrap(Noise(length + 8)), defaults);
        }

        // The envelope's two length bytes, at 22 and 23, give way to five that claim far more text
        // than the file holds. The reader has to refuse the claim and start afresh like the other
        // cases.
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
            // One bit is flipped in each byte, and its place moves along with the index: byte 10
            // has bit 2 flipped, by 1 << 2. Each round starts from a fresh array of the defaults,
            // so flips never add up.
            damaged[index] ^= (byte)(1 << index % 8);
            _saves.StoreBytes(model, damaged);
            _saves.Reload();

            // Checked whether or not the flip was noticed. A flip inside a value may load as
            // another valid value, which is accepted as long as the current vehicle can still be
            // found.
            Assert.Equal("Vehicle_1", _saves.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue.VehicleId);
            if (!_saves.ReportedCorruption)
                continue;

            found++;
            Assert.Equal(damaged, File.ReadAllBytes(_saves.PathOf(model) + ".bad"));
        }

        // Keeps the test from passing without proof: if damage were never reported, the loop would
        // skip its ".bad" check every time.
        Assert.True(found > defaults.Length / 3);
    }

    /// <summary>Damage to a model's file alone, in place or by a later write that is no save, costs nothing of it.</summary>
    [Theory]
    [InlineData("a bit flipped in place", true, null)]
    [InlineData("emptied by a later write", false, null)]
    [InlineData("none of its fields, by a later write", false, """{"_defaultDataInitialized":true,"_dataVersion":1}""")]
    public void A_damaged_file_comes_back_whole_from_its_copy(string what, bool inPlace, string? json)
    {
        _ = what;
        var model = typeof(PlayerXPModel);
        _saves.Model<PlayerXPModel>().ApplyXp(120, 9);
        _saves.EndFrame();
        var progress = File.ReadAllBytes(_saves.PathOf(model));
        // The three kinds of damage are one changed bit in byte 40, an empty file, and a file that
        // is well formed but holds none of the model's fields. The last shows that a file which
        // can be decoded may still lose to its copy.
        byte[] damaged = inPlace ? [.. progress[..40], (byte)(progress[40] ^ 4), .. progress[41..]]
            : json is null ? []
            : SaveEnvelope.Wrap(SaveFolder.Scramble(Encoding.UTF8.GetBytes(json)));
        if (inPlace)
            _saves.DamageInPlace(model, damaged);
        else
            WriteLater(_saves.PathOf(model), damaged);

        _saves.Reload();

        Assert.Equal((120, 9), (_saves.Model<PlayerXPModel>().CurrentXP.CurrentValue, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue));
        // The file on disk is whole again too, not just the model in memory, and the damaged bytes
        // are kept beside it.
        Assert.Equal(progress, File.ReadAllBytes(_saves.PathOf(model)));
        Assert.Equal(damaged, File.ReadAllBytes(_saves.PathOf(model) + ".bad"));
        Assert.False(_saves.ReportedCorruption);
        Assert.Empty(_saves.Mends);
        Assert.Single(_saves.Host.Logs, entry => entry.Message.Contains("restored from its copy"));
    }

    /// <summary>A read that fails, as a bad sector's, a lock's or a permission's does: the copy stands in, launch after launch.</summary>
    [Fact]
    public void A_file_that_cannot_be_read_comes_back_from_its_copy_and_its_copy_never_takes_the_defaults()
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        _saves.Model<PlayerXPModel>().ApplyXp(120, 9);
        _saves.EndFrame();
        var progress = File.ReadAllBytes(path);

        // The second round is what guards the copy. Had the first launch put defaults into it, the
        // second would have nothing good left to restore and the level would be 1, not 9.
        for (var launch = 0; launch < 2; launch++)
        {
            Unreadable(path);
            // SaveIncidents is static and grows, so the test counts what a launch adds instead of
            // expecting a fixed total.
            var before = SaveIncidents.All.Count;
            _saves.Reload();

            Assert.Equal(9, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue);
            Assert.False(_saves.ReportedCorruption);
            Assert.Equal(progress, File.ReadAllBytes(path));
            Assert.Equal(before + 1, SaveIncidents.All.Count);
            Assert.NotEqual(SaveIncidentKind.StartedAfresh, SaveIncidents.All[^1].Kind);
        }

        _saves.Reload();
        Assert.Equal(9, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue);
    }

    /// <summary>A sync conflict or a hand's mistake leaves a folder where a save file should be.</summary>
    [Fact]
    public void Folders_at_every_files_path_keep_every_value_and_so_does_the_launch_after_they_are_gone()
    {
        // FTUE_ProgressModel has no row in FirstRunTexts and is added by hand, so that all ten
        // models are covered.
        var models = FirstRunTexts.Select(row => (Type)row[0]).Append(typeof(FTUE_ProgressModel)).ToArray();
        var firstRun = models.ToDictionary(model => model, _saves.JsonOf);
        PlayACareerThatChangesEveryModel();
        var saved = models.ToDictionary(model => model, _saves.JsonOf);

        // So that each comparison below tells a model restored from one started afresh.
        Assert.All(models, model => Assert.NotEqual(firstRun[model], saved[model]));
        foreach (var model in models)
        {
            File.Delete(_saves.PathOf(model));
            Directory.CreateDirectory(_saves.PathOf(model));
        }

        // The folders stay in place through both launches, so the second has to find the values
        // that the first left, without a file at the usual path. That is why WrittenJsonOf is used
        // here and JsonOf after the folders are gone.
        for (var launch = 0; launch < 2; launch++)
        {
            _saves.Reload();
            Assert.Equal(9, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue);
            Assert.All(models, model => Assert.Equal(saved[model], _saves.WrittenJsonOf(model)));
            Assert.False(_saves.ReportedCorruption);
            Assert.DoesNotContain(SaveIncidents.All, incident => incident.Kind == SaveIncidentKind.StartedAfresh);
        }

        // Directory.Delete without its recursive argument fails on a missing or filled folder, so
        // this also proves that the launches neither moved the folders nor wrote into them.
        foreach (var model in models)
            Directory.Delete(_saves.PathOf(model));
        _saves.Reload();

        Assert.All(models, model => Assert.Equal(saved[model], _saves.JsonOf(model)));
        Assert.False(_saves.ReportedCorruption);
    }

    [Fact]
    public void A_file_that_cannot_be_read_and_has_no_copy_starts_afresh_told_of_once()
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        File.Delete(CheckedFile.CopyOf(path));
        Unreadable(path);
        var before = SaveIncidents.All.Count;

        _saves.Reload();

        Assert.True(_saves.ReportedCorruption);
        Assert.Equal(1, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue);
        // The failed read and the fresh start that follows from it must make one incident between
        // them, not two.
        var incident = Assert.Single(SaveIncidents.All.Skip(before));
        Assert.Equal((SaveIncidentKind.StartedAfresh, path + ".bad"), (incident.Kind, incident.KeptAs));
    }

    [Fact]
    public void A_file_restored_from_a_copy_that_is_no_save_either_is_told_of_once_as_started_afresh()
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        // Puts [1, 2, 3] into the copy as well as the file. The next line then changes the file
        // alone, so the two hold different bytes and can be told apart at the end.
        CheckedFile.Write(path, [1, 2, 3]);
        _saves.DamageInPlace(typeof(PlayerXPModel), [4, 5, 6]);
        var before = SaveIncidents.All.Count;

        _saves.Reload();

        Assert.True(_saves.ReportedCorruption);
        Assert.Equal(SaveIncidentKind.StartedAfresh, Assert.Single(SaveIncidents.All.Skip(before)).Kind);
        // The file's [4, 5, 6] is set aside first, then the restored [1, 2, 3] turns out to be no
        // save and is set aside too. The newer one has the plain ".bad" name and the older one
        // ends as ".2.bad", so neither overwrites the other.
        Assert.Equal([[1, 2, 3], [4, 5, 6]], new[] { path + ".bad", path + ".2.bad" }.Select(File.ReadAllBytes));
    }

    [Fact]
    public void A_locked_file_without_a_copy_is_never_lost()
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        _saves.Model<PlayerXPModel>().ApplyXp(120, 9);
        _saves.EndFrame();
        var progress = File.ReadAllBytes(path);
        File.Delete(CheckedFile.CopyOf(path));

        // A folder in the way stands for a system that will not move a locked file either.
        Directory.CreateDirectory(path + ".bad");
        // The lock lasts just for the load and is released before the next save. The file could be
        // written again by then, so the check at the end proves that the game leaves it alone, not
        // that the system stopped it.
        using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            _saves.Reload();
        _saves.Model<PlayerXPModel>().ApplyXp(5, 1);
        _saves.EndFrame();

        Assert.True(_saves.ReportedCorruption);
        Assert.Equal(progress, File.ReadAllBytes(path));
    }

    [Fact]
    public void Another_files_copy_beside_a_damaged_file_brings_none_of_its_values_in()
    {
        _saves.Model<PlayerXPModel>().ApplyXp(0, 3);
        _saves.Model<PlayerLevelProgressModel>().CompleteLevel();
        _saves.EndFrame();
        var level = _saves.PathOf(typeof(PlayerLevelProgressModel));
        var damaged = File.ReadAllBytes(level)[..30];
        // The copy is a sound save, but of another model. Reading it as level progress must not
        // pass as a restore: the level has to be 0, the first run's, not the 1 that CompleteLevel
        // had reached.
        File.Copy(CheckedFile.CopyOf(_saves.PathOf(typeof(PlayerXPModel))), CheckedFile.CopyOf(level), overwrite: true);
        _saves.DamageInPlace(typeof(PlayerLevelProgressModel), damaged);

        _saves.Reload();

        Assert.Equal(0, _saves.Model<PlayerLevelProgressModel>().CurrentLevel.CurrentValue);
        Assert.Equal(damaged, File.ReadAllBytes(level + ".bad"));
        Assert.Equal(3, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue);
    }

    [Fact]
    public void Temporaries_that_a_kill_left_are_removed_at_launch()
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        // Covers the temporary names of the file, of its copy and of its ".bad" file, since a kill
        // can come during the write of any of them.
        foreach (var left in new[] { path, CheckedFile.CopyOf(path), path + ".bad" })
            File.WriteAllBytes(left + ".tmp", [1, 2]);

        _saves.Reload();

        Assert.Empty(Directory.GetFiles(_saves.Folder, "*.tmp"));
    }


    /// <summary>A write that fails, of the file or of its copy, as a full disk or a locked file makes it.</summary>
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".copy.tmp")]
    public void A_write_that_fails_stops_nothing_loses_nothing_and_is_made_again_at_the_next_save(string blocked)
    {
        var path = _saves.PathOf(typeof(PlayerXPModel));
        _saves.Model<PlayerXPModel>().ApplyXp(120, 9);
        _saves.EndFrame();
        var saved = File.ReadAllBytes(path);

        // A folder where a new file is written makes that write fail before its rename.
        Directory.CreateDirectory(path + blocked);
        _saves.Model<PlayerXPModel>().ApplyXp(5, 10);
        _saves.EndFrame();
        // With ".copy.tmp" blocked the file itself can still be written, so its old bytes are
        // expected only when its own temporary is blocked.
        if (blocked == ".tmp")
            Assert.Equal(saved, File.ReadAllBytes(path));
        Assert.Empty(_saves.Host.Errors);
        Assert.Single(_saves.Host.Logs, entry => entry.Level == LogLevel.Warning);

        Directory.Delete(path + blocked);
        // Another model is changed on purpose. The XP model has no new change, so its file can
        // reach level 10 only if the failed write was remembered and made again with this save.
        _saves.Model<PlayerCurrencyModel>().AppendCurrency(InGameCurrencyType.Money, 1, "test");
        _saves.EndFrame();
        Assert.NotEqual(saved, File.ReadAllBytes(path));
        _saves.Reload();
        Assert.False(_saves.ReportedCorruption);
        Assert.Equal(10, _saves.Model<PlayerXPModel>().CurrentLevel.CurrentValue);
    }

    public void Dispose() => _saves.Dispose();

    /// <summary>A career in which no model holds its first run's values any more.</summary>
    private void PlayACareerThatChangesEveryModel()
    {
        // Every model needs a line here, because the folder test asserts that each one differs
        // from its first run. A new model without one fails there.
        _saves.Model<AutoModeProgressModel>().SetIsAutoMode(true);
        _saves.Model<FTUE_ProgressModel>().CompleteFirstRace();
        _saves.Model<GameSettingsModel>().SetMusicVolume(0.25f);
        // The volume alone is not enough in this career: the settings model gets an explicit
        // SaveChanges before the frame ends, which the other models do without.
        _saves.Model<GameSettingsModel>().SaveChanges();
        _saves.Model<PlayerAccountModel>().SetName("Ann");
        _saves.Model<PlayerCurrencyModel>().AppendCurrency(InGameCurrencyType.Gold, 15, "test");
        _saves.Model<PlayerLevelProgressModel>().CompleteLevel();
        _saves.Model<PlayerSkinProgressModel>().SetBodyType(BodyType.Female);
        _saves.Model<PlayerVehicleSkinProgressModel>().SetSkinSetFromRemotes(isAutoMode: true);
        _saves.Model<PlayerXPModel>().ApplyXp(120, 9);
        _saves.Model<VehiclesCollectionProgressModel>().UpgradeVehiclePart("Vehicle_1", VehiclePartType.Nitro);
        _saves.EndFrame();
    }

    /// <summary>
    /// Gives the saved form of a pair of numbers, with the tuple's Item1 and Item2 as names.
    /// Pair(0, 1) yields {"Value":{"Item1":0,"Item2":1},"HasValue":true} once the space is
    /// stripped.
    /// </summary>
    private static string Pair(int mesh, int material) => $$"""{"Value":{"Item1":{{mesh}},"Item2":{{material}} },"HasValue":true}""";

    private static string Part(int type) => $$"""{"_level":{{Zero}},"_partType":{{type}} }""";

    /// <summary>A link to itself fails every read with an I/O error, even for root, as a bad sector does.</summary>
    private static void Unreadable(string path)
    {
        // The path must be free before a link can be made there. The system must also let the test
        // create symbolic links, or the test fails here and not at the read.
        File.Delete(path);
        File.CreateSymbolicLink(path, path);
    }

    private static void WriteLater(string path, byte[] bytes)
    {
        var time = File.GetLastWriteTimeUtc(path);
        File.WriteAllBytes(path, bytes);
        // The time is set after the write, which would otherwise stamp the present one. A full
        // minute past the earlier time makes the file clearly newer than its last save, however
        // coarse the file system's clock is.
        File.SetLastWriteTimeUtc(path, time.AddMinutes(1));
    }

    /// <summary>
    /// The defaults must have been read from this model's file before any damage, since they are
    /// compared byte for byte. The bytes go in through StoreBytes, after which the load starts
    /// afresh, whereas after DamageInPlace it can fall back on the copy.
    /// </summary>
    private void AssertStartsAfresh(Type model, byte[] damaged, byte[] defaults)
    {
        _saves.StoreBytes(model, damaged);

        _saves.Reload();

        Assert.True(_saves.ReportedCorruption);
        Assert.Equal(damaged, File.ReadAllBytes(_saves.PathOf(model) + ".bad"));
        Assert.Equal(defaults, File.ReadAllBytes(_saves.PathOf(model)));
    }
}
