/*
 * Turns a difficulty score into a position along the profile list, then copies the profile found
 * there or blends its two neighbours. The list's order carries the meaning, since nothing here
 * sorts or checks it.
 */
namespace RaceSession;

/// <summary>Blends a profile for any difficulty from a few authored ones, listed from easiest to hardest.</summary>
public static class BotAIProfileInterpolator
{
    private const int HardestDifficulty = 10;

    public static BotAIProfile? CreateInterpolatedProfile(
        IReadOnlyList<BotAIProfile>? profiles, int difficultyScore, string profileName)
    {
        if (profiles is not { Count: > 0 })
        {
            Log.Error("[BotAIProfileInterpolator] Список профілів порожній!");
            return null;
        }

        // Clamping first keeps both indices inside the list. With four profiles, a score of 5
        // gives 0.5 * 3 = 1.5, an even blend of profiles 1 and 2; a score of 10 gives exactly 3,
        // so the last one is copied.
        float position = Math.Clamp(difficultyScore, 0, HardestDifficulty) / (float)HardestDifficulty * (profiles.Count - 1);
        int easier = Maths.FloorToInt(position);
        int harder = Maths.CeilToInt(position);
        return easier == harder
            ? CloneProfile(profiles[easier], profileName)
            : InterpolateProfiles(profiles[easier], profiles[harder], position - easier, profileName);
    }

    public static BotAIProfile CloneProfile(BotAIProfile source, string newName) =>
        source with { Name = string.IsNullOrEmpty(newName) ? source.Name : newName };

    /// <summary>
    /// Builds a fresh record, so a profile property left out here falls back to its default in a
    /// blend, though a clone would keep it.
    /// </summary>
    public static BotAIProfile InterpolateProfiles(BotAIProfile a, BotAIProfile b, float t, string profileName) => new()
    {
        Name = profileName,
        ChainSpacing = Maths.Lerp(a.ChainSpacing, b.ChainSpacing, t),
        ChainCatchUpFinishProgress = Maths.Lerp(a.ChainCatchUpFinishProgress, b.ChainCatchUpFinishProgress, t),
        DriftReactionNormalized = Maths.Lerp(a.DriftReactionNormalized, b.DriftReactionNormalized, t),
        NitroUseThreshold = Maths.Lerp(a.NitroUseThreshold, b.NitroUseThreshold, t),
        SpinAttemptChance = Maths.Lerp(a.SpinAttemptChance, b.SpinAttemptChance, t),
        SpinSuccessChance = Maths.Lerp(a.SpinSuccessChance, b.SpinSuccessChance, t),
    };
}
