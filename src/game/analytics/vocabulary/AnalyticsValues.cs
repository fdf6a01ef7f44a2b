/*
 * Lists texts meant for certain payload fields, as plain string constants and not enums, so the
 * compiler accepts any other string in their place. Each group stands alone: equal texts in two
 * groups are separate constants, and changing one leaves the other as it was.
 */
namespace Analytics;

// The fixed payload values, one class for each key that has them.

public static class AnalyticsLevelTypes
{
    public const string Ftue = "ftue";
    public const string Regular = "regular";
}

public static class AnalyticsRaceResults
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Quit = "quit";
}

public static class AnalyticsResultScreenDecisions
{
    public const string Continue = "continue";
    /// <summary>
    /// Same text as AnalyticsPurchaseMethods.Rw, so the text alone does not say which group a value
    /// came from.
    /// </summary>
    public const string Rw = "rw";
}

public static class AnalyticsResultScreenStatuses
{
    public const string Success = "success";
    public const string Canceled = "canceled";
}

public static class AnalyticsPurchaseMethods
{
    public const string Money = "money";
    public const string Rw = "rw";
}

public static class AnalyticsGenderDialogSources
{
    public const string Settings = "settings";
    public const string FirstLaunch = "first_launch";
}

public static class AnalyticsToggleStates
{
    public const string On = "on";
    public const string Off = "off";
}

public static class AnalyticsQualityLevels
{
    public const string Low = "low";
    public const string Medium = "medium";
    public const string High = "high";
    public const string Unknown = "unknown";
}

public static class AnalyticsLoadingTypes
{
    public const string Cold = "cold";
    public const string Warm = "warm";
}

/// <summary>
/// Loading has ok and failed where the result screen has success and canceled, so the two sets
/// cannot be swapped.
/// </summary>
public static class AnalyticsLoadingStatuses
{
    public const string Ok = "ok";
    public const string Failed = "failed";
}
