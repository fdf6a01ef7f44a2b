/*
 * Gathers the strings that label values in event payloads, so that senders share one spelling. A
 * reporter can import the class with using static, as TutorialAnalyticsReporter does, and write
 * With(DurationSec, ...) without a prefix. The strings, not the constants' names, go into the
 * events: changing a string renames the field in later events, while renaming a constant touches
 * only the code.
 */
namespace Analytics;

/// <summary>The payload keys of the game's design events.</summary>
public static class AnalyticsEventKeys
{
    public const string LevelId = "level_id";
    public const string LevelNumber = "level_number";
    public const string LevelType = "level_type";
    public const string FtueId = "ftue_id";
    public const string FtueType = "ftue_type";
    public const string Result = "result";
    public const string Rank = "rank";
    public const string RankNumber = "rank_number";
    public const string Spent = "spent";
    public const string BalanceAfter = "balance_after";
    public const string FeatureName = "feature_name";
    /// <summary>
    /// The word order is name_upgrade, not the upgrade_name that feature_name would suggest.
    /// </summary>
    public const string NameUpgrade = "name_upgrade";
    public const string LevelUpgrade = "level_upgrade";
    public const string Resolution = "resolution";
    /// <summary>
    /// A class that imports these constants and has its own member called X or Y hides the key, and
    /// must write AnalyticsEventKeys.X instead.
    /// </summary>
    public const string X = "x";
    public const string Y = "y";
    public const string DurationSec = "duration_sec";
    /// <summary>
    /// The value can be null: the failed spins event passes on a nullable zone.
    /// </summary>
    public const string CrashZoneId = "crash_zone_id";
    public const string DriftZoneId = "drift_zone_id";
    public const string TotalSec = "total_sec";
    public const string SpinsCount = "spins_count";
    public const string FillPercent = "fill_percent";
    public const string Reason = "reason";
    public const string Decision = "decision";
    public const string PurchaseMethod = "purchase_method";
    public const string Type = "type";
    public const string Status = "status";
    public const string VolumePercent = "volume_percent";
    public const string Enabled = "enabled";
    public const string Gender = "gender";
    public const string Source = "source";
    public const string PreviousNickname = "previous_nickname";
    public const string NewNickname = "new_nickname";
    public const string QualityLevel = "quality_level";
    public const string RamMb = "ram_mb";
    public const string VramMb = "vram_mb";
    public const string ShaderLevel = "shader_level";
    public const string GpuName = "gpu_name";
    public const string ElapsedSec = "elapsed_sec";
}
