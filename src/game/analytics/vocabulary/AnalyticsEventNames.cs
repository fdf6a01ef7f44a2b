/*
 * Fixes the text by which each event is identified, so that reporters pick a constant instead of
 * typing a string. TutorialAnalyticsReporter, for one, chooses a constant by sub-step and passes
 * it to DesignEvent, then adds fields under the keys of AnalyticsEventKeys. A constant's name and
 * its text do not always match, so go by the text when tracing an event back to the code. Altering
 * a text makes later events go out under another name than earlier ones.
 */
namespace Analytics;

/// <summary>The names of the game's design events.</summary>
public static class AnalyticsEventNames
{
    /// <summary>
    /// The text says completed, not finish, so a search for level_finish does not lead here.
    /// </summary>
    public const string LevelFinish = "level_completed";
    public const string RaceQuit = "race_quit";
    public const string WinFirstPlace = "win_first_place";
    public const string ResultScreen = "result_screen";
    public const string FtueDriftZone1 = "ftue_drift_zone_1";
    public const string FtueDriftZone2 = "ftue_drift_zone_2";
    public const string FtueNitroPressed = "ftue_nitro_pressed";
    public const string FtueSpinsJump1 = "ftue_spins_jump_1";
    public const string FtueSpinsJump2 = "ftue_spins_jump_2";
    public const string FtueSpinsMoreHint = "ftue_spins_more_hint";
    /// <summary>
    /// Sent for SpinningTutorialSubStepId.MoreMoreHint; unlike ftue_spins_more_hint, the text does
    /// not end in hint.
    /// </summary>
    public const string FtueSpinsMoreMore = "ftue_spins_more_more";
    public const string FtueSpinsFail = "ftue_spins_fail";
    public const string FtueGarageOpenHint = "ftue_garage_open_hint";
    public const string FtueGarageUpgradeHint = "ftue_garage_upgrade_hint";
    public const string GarageMissClick = "garage_miss_click";
    /// <summary>
    /// A whole literal, with no placeholder filled in here. It is also the beginning of
    /// FtueLevelFinish's text, so a match by prefix would take in both events.
    /// </summary>
    public const string FtueLevelStart = "ftue_level_type_value";
    public const string FtueLevelFinish = "ftue_level_type_value_finish";
    public const string CrashScreenTap = "crash_screen_tap";
    public const string GenderChanged = "gender_changed";
    public const string NicknameChanged = "nickname_changed";
    public const string CrashStart = "crash_start";
    public const string CrashEnd = "crash_end";
    public const string NitroUse = "nitro_use";
    public const string DriftZoneFail = "drift_zone_fail";
    public const string DriftZoneSuccess = "drift_zone_success";
    public const string IntroSkipped = "intro_skipped";
    public const string RankUpBuy = "rank_up_buy";
    public const string UpgradeBuy = "upgrade_buy";
    public const string FeatureClaim = "feature_claim";
    public const string SplashScreenEnd = "splash_screen_end";
    public const string LoadingStart = "loading_start";
    public const string LoadingEnd = "loading_end";
    public const string SettingsMusicVolumeChanged = "settings_music_volume_changed";
    public const string SettingsSoundVolumeChanged = "settings_sound_volume_changed";
    public const string SettingsHapticsToggled = "settings_haptics_toggled";
    public const string SettingsQualityChanged = "settings_quality_changed";
    public const string AutoQualitySelected = "auto_quality_selected";
    public const string GenderDialogShown = "gender_dialog_shown";
    public const string NicknameEditStarted = "nickname_edit_started";
}
