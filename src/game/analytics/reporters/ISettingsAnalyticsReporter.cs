/*
 * Takes raw setting values; the implementation turns them into event text and decides what counts
 * as a repeat.
 */
namespace Analytics;

public enum GenderDialogSource
{
    Settings = 0,
    FirstLaunch = 1,
}

/// <summary>Reports changes to the settings and the player's profile, leaving out repeats.</summary>
public interface ISettingsAnalyticsReporter
{
    /// <summary>
    /// Expects 0 to 1; values outside are clamped, and changes within the same whole percent are
    /// not sent again.
    /// </summary>
    void OnMusicVolumeChanged(float volume01);

    void OnSoundVolumeChanged(float volume01);

    void OnHapticsToggled(bool enabled);

    void OnQualityChanged(int qualityIndex);

    void OnAutoQualitySelected(int qualityIndex, int ramMb, int vramMb, int shaderLevel, string? gpuName);

    void OnGenderDialogShown(GenderDialogSource source);

    void OnGenderChanged(BodyType gender);

    void OnNicknameEditStarted(string? previousNickname);

    void OnNicknameChanged(string? previousNickname, string? newNickname);
}
