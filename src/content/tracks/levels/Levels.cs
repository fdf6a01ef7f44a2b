/*
 * Gathers the levels into the lists the game reads: all of them, the career by biome, and the
 * tutorials by feature.
 */
using static Veldrun.Content.Tracks.DesertLevels;
using static Veldrun.Content.Tracks.ForestLevels;

namespace Veldrun.Content.Tracks;

/// <summary>Every level, in the order of a career.</summary>
public static class Levels
{
    /// <summary>
    /// Must stay above the properties that spread or group it: static initialisers run in textual
    /// order, and they would find it null.
    /// </summary>
    private static readonly Level[] Career =
    [
        PineRidge, MirrorLake, AmberHollow, ThunderFalls, FrostPeak,
        CactusFlats, RedArches, SunkenOasis, RattlerCanyon, FossilBasin,
    ];

    public static IReadOnlyList<Level> All { get; } = [TutorialLevels.FirstRace, TutorialLevels.Spinning, .. Career];

    /// <summary>
    /// Groups keep the order in which their biomes first appear, so forest precedes desert. The
    /// tutorials are left out because they are not in Career.
    /// </summary>
    public static IReadOnlyList<LevelBiomConfig> ByBiome { get; } =
    [
        .. Career.GroupBy(level => level.Track.Biome)
            .Select(biome => new LevelBiomConfig { LevelBiom = biome.Key, Levels = [.. biome.Select(level => level.Config)] }),
    ];

    /// <summary>
    /// Config is cached by its level, so these entries share the instance that the level returns
    /// elsewhere.
    /// </summary>
    public static IReadOnlyList<LevelFeatureTutorialConfig> FeatureTutorials { get; } =
    [
        new() { Feature = GameFeatureProgressID.FirstRace, Level = TutorialLevels.FirstRace.Config },
        new() { Feature = GameFeatureProgressID.Tricks, Level = TutorialLevels.Spinning.Config },
    ];
}
