namespace Veldrun.Content.Tuning;

/// <summary>The rivals, from difficulty 0 to 10.</summary>
public static class BotProfiles
{
    public static BotAIProfile[] EasiestToHardest =>
    [
        // Lets the player through with a third of the lap to go.
        new()
        {
            Name = "BotAIProfile_Rookie",
            ChainSpacing = 13f,
            ChainCatchUpFinishProgress = 0.7f,
            DriftReactionNormalized = 0.75f,
            NitroUseThreshold = 0.9f,
            SpinAttemptChance = 0.4f,
            SpinSuccessChance = 0.8f,
        },

        // Gives up the lead on the last straight.
        new()
        {
            Name = "BotAIProfile_Racer",
            ChainSpacing = 12f,
            ChainCatchUpFinishProgress = 0.92f,
            DriftReactionNormalized = 0.4f,
            NitroUseThreshold = 0.6f,
            SpinAttemptChance = 0.6f,
            SpinSuccessChance = 0.88f,
        },

        // Still means to be in front at the line.
        new()
        {
            Name = "BotAIProfile_Champion",
            ChainSpacing = 11f,
            ChainCatchUpFinishProgress = 1.15f,
            DriftReactionNormalized = 0.15f,
            NitroUseThreshold = 0.35f,
            SpinAttemptChance = 0.8f,
            SpinSuccessChance = 0.95f,
        },
    ];
}
