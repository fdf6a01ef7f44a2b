/*
 * Checks which level a career races next, using a small config of three forest and two desert
 * levels. A race takes a snapshot with CacheCurrentLevel, reads the scene, and then calls
 * MoveToNextLevel, which advances from the snapshot; the helper Race repeats these steps. The
 * position, flow mode, unlocked biomes and pending feature live in the saved
 * PlayerLevelProgressModel, which the tests change directly to set up a situation. One test writes
 * a damaged save to disk before the game starts.
 */
using System.Text;
using static RaceSession.Providers.LevelBiom;
using static RaceSession.Providers.LevelFlowMode;

namespace Veldrun.Game.Tests.Race;

public sealed class LevelProviderTests : IDisposable
{
    /// <summary>
    /// The config is given this very list, so a test can empty the desert after the game is built.
    /// Field initializers run before the constructor, so Install finds it filled.
    /// </summary>
    private readonly List<LevelConfig> _desert = [Level("D0", Desert), Level("D1", Desert)];
    private readonly RaceRules _game;

    public LevelProviderTests() => _game = new RaceRules(Install);

    private void Install(Binder bind) => bind.Instance(new CoreConfig
    {
        SceneLoaderSettings = new()
        {
            // Out of order, so that a biome's number is not its position.
            LevelBioms =
            [
                new() { LevelBiom = Desert, Levels = _desert },
                new() { LevelBiom = Forest, Levels = [Level("F0", Forest), Level("F1", Forest), Level("F2", Forest)] },
            ],
            LevelFeatureTutorialConfigs = [new() { Feature = GameFeatureProgressID.Tricks, Level = Level("School", Forest) }],
        },
    });

    private ILevelProvider Levels => _game.Get<ILevelProvider>();

    private PlayerLevelProgressModel Save => _game.Saved<PlayerLevelProgressModel>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACareerRunsEachBiomeInOrderAndThenMixesThem()
    {
        Assert.Equal(["F0", "F1", "F2"], Race(3));
        // Sorting the distinct names makes the random order irrelevant: the forty races must show
        // the three forest scenes and no desert one.
        Assert.Equal(["F0", "F1", "F2"], Race(40).Distinct().Order());
        Assert.Equal(RandomWithinBiome, Save.FlowMode);

        // The snapshot must come before the unlock, because UnlockBiom moves the save to the
        // desert. Moving on then counts from the forest level just raced, and D0 is not skipped.
        Levels.CacheCurrentLevel();
        Save.UnlockBiom(Desert);
        Levels.MoveToNextLevel();

        Assert.Equal(["D0", "D1"], Race(2));
        Assert.Equal(["D0", "D1", "F0", "F1", "F2"], Race(80).Distinct().Order());
        Assert.Equal(RandomAcrossBiomes, Save.FlowMode);
    }

    [Theory]
    [InlineData(GameFeatureProgressID.Tricks, "School", "F1")]
    [InlineData(GameFeatureProgressID.Garage, "F1", "F2")]
    public void AnUnlockWithATutorialLevelInterruptsTheOrderOnce(GameFeatureProgressID feature, string next, string after)
    {
        // One race uses up F0, so F1 is next in order. Tricks has a tutorial level, which goes in
        // front of F1, while Garage has none and leaves the order alone.
        Race(1);

        Save.UnlockFeature(feature);

        Assert.Equal([next, after], Race(2));
        // The pending feature is cleared in both cases, or the tutorial level would come up again.
        Assert.Equal(GameFeatureProgressID.None, Save.LastUnlockedFeature);
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void ASavedIndexOutsideTheListIsRepaired(int saved, int repaired)
    {
        // The forest has indexes 0 to 2, so 7 becomes 2 and -3 becomes 0. The save must hold the
        // repaired number too, not just the scene name.
        Save.SaveCurrentLevel(saved);

        Assert.Equal($"F{repaired}", Levels.CurrentSceneName);
        Assert.Equal(repaired, Save.CurrentLevel.CurrentValue);
    }

    [Fact]
    public void AnUnlockedBiomeWithoutLevelsIsNeverDrawn()
    {
        _desert.Clear();
        Save.UnlockBiom(Desert);
        // This comes after the unlock, which would otherwise leave the career in the desert. Index
        // 2 is the last forest level, so the next move ends the sequential order and starts
        // drawing across biomes.
        Save.ApplyGameplaySelection(Forest, 2, Sequential);

        Assert.All(Race(20), scene => Assert.StartsWith("F", scene));
        Assert.Equal(RandomAcrossBiomes, Save.FlowMode);
    }

    [Fact]
    public void MovingOnWithoutASnapshotWarnsAndUsesTheSave()
    {
        Race(1);

        // Race has already used its snapshot of F0, so this call counts from the save, which
        // stands at F1, and arrives at F2. The old snapshot can still be read.
        Levels.MoveToNextLevel();

        Assert.Equal("F2", Levels.CurrentSceneName);
        Assert.Equal("F0", Levels.CachedActiveLevel?.SceneName);
        Assert.Contains(_game.Host.Logs, entry => entry.Message.Contains("MoveToNextLevel without CacheCurrentLevel"));
    }

    [Theory]
    [InlineData(RandomAcrossBiomes, 0, true)]
    [InlineData(RandomAcrossBiomes, 0, false)]
    [InlineData(Sequential, 2, true)]
    public void MovingOnWithoutASnapshotAcrossBiomesLogsNothingButItsWarning(LevelFlowMode mode, int index, bool desertHasLevels)
    {
        if (!desertHasLevels)
            _desert.Clear();
        Save.UnlockBiom(Desert);
        Save.ApplyGameplaySelection(Forest, index, mode);
        // Reading the level first keeps anything logged by that read out of the count taken next.
        _ = Levels.CurrentLevel;
        var before = _game.Host.Logs.Count;

        Levels.MoveToNextLevel();

        Assert.Equal(
            ["[LevelProvider] MoveToNextLevel without CacheCurrentLevel — using live model (may be wrong if biom unlocked this frame)."],
            _game.Host.Logs.Skip(before).Select(entry => entry.Message));
        Assert.Equal(RandomAcrossBiomes, Save.FlowMode);
    }

    /// <summary>
    /// A career racing both biomes at random, whose level has earned the desert, launched on a save whose biomes are
    /// damaged: the launch puts the desert back and leaves the career where it stood. A save that is sound but lacks the
    /// desert unlocks it as new, sending the career to its first level.
    /// </summary>
    [Theory]
    [InlineData("\"_availableBioms\":[0,\"x\"],", Forest, 2, RandomAcrossBiomes)]
    [InlineData("\"_availableBioms\":[0,99],", Forest, 2, RandomAcrossBiomes)]
    [InlineData("\"_availableBioms\":[],", Forest, 2, RandomAcrossBiomes)]
    [InlineData("\"_availableBioms\":{},", Forest, 2, RandomAcrossBiomes)]
    [InlineData("\"_AvailableBiomsX\":[0,1],", Forest, 2, RandomAcrossBiomes)]
    [InlineData("\"_availableBioms\":[0],", Desert, 0, Sequential)]
    public void ABiomeLostFromADamagedSaveComesBackWithoutMovingTheCareer(
        string bioms, LevelBiom biom, int index, LevelFlowMode mode)
    {
        // The save has to be on disk before RaceRules is built on the folder, since it is the
        // launch that repairs it.
        var folder = Directory.CreateTempSubdirectory("veldrun-").FullName;
        var models = Directory.CreateDirectory(Path.Combine(folder, "Data", "Models")).FullName;
        // The career stands at index 2 of biome 0, the forest, in flow mode 2, which is
        // RandomAcrossBiomes. Only the biome entry differs between cases: a wrong type, an unknown
        // number, an empty list, an object or a missing key count as damage, while a plain [0] is
        // sound.
        var json = """{"_commonLevelIndex":{"Value":20,"HasValue":true},"_currentLevel":{"Value":2,"HasValue":true},"""
            + bioms + """ "_currentBiom":0,"_levelFlowMode":2,"_lastUnlockedFeature":0,"_unlockedGameMechanics":[],"""
            + """ "_defaultDataInitialized":true,"_dataVersion":1}""";
        File.WriteAllBytes(Path.Combine(models, nameof(PlayerLevelProgressModel) + ".gamedata"),
            SaveEnvelope.Wrap(Encoding.UTF8.GetBytes(json)));
        // Skipping progress tracking stands for a level that has earned the desert.
        var everyFeature = new PlayerXPSettings { SkipProgressTracking = true };

        try
        {
            // The game is disposed at the end of the try block, before the finally block deletes
            // its folder.
            using var game = new RaceRules(bind =>
            {
                Install(bind);
                bind.Instance<IPlayerXPSettingsProvider>(new PlayerXPSettingsProvider(everyFeature, everyFeature));
            }, folder);

            var save = game.Saved<PlayerLevelProgressModel>();
            Assert.Equal([Forest, Desert], save.AvailableBioms);
            Assert.Equal((biom, index, mode), (save.CurrentBiom, save.CurrentLevel.CurrentValue, save.FlowMode));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static LevelConfig Level(string name, LevelBiom biom) => new() { SceneName = name, Biom = biom };

    /// <summary>
    /// Returns the scenes raced, in order. The name is read between the snapshot and the move,
    /// since the move changes the current level.
    /// </summary>
    private List<string> Race(int count)
    {
        var scenes = new List<string>();
        while (scenes.Count < count)
        {
            Levels.CacheCurrentLevel();
            scenes.Add(Levels.CurrentSceneName);
            Levels.MoveToNextLevel();
        }

        return scenes;
    }
}
