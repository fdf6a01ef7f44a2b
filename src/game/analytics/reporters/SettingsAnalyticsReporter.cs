/*
 * Turns settings and profile changes into design events. Volumes, haptics and quality go through
 * IsNews, which compares a value with the last one reported, held in a field of its own. The
 * automatic quality choice is sent once, the start of a nickname edit is limited by time, and the
 * other profile events are sent on each call. This memory lasts as long as the object, so the
 * first value after a restart is sent even if it is an old one.
 */
using static Analytics.AnalyticsEventKeys;

namespace Analytics;

/// <inheritdoc cref="ISettingsAnalyticsReporter"/>
public sealed class SettingsAnalyticsReporter(IAnalyticsService analytics) : ISettingsAnalyticsReporter
{
    private const float NicknameEditStartedDebounceSec = 0.25f;

    /// <summary>
    /// Null means that nothing has been reported yet, which differs from a reported 0 or false.
    /// </summary>
    private int? _lastMusicPercent;
    private int? _lastSoundPercent;
    private bool? _lastHapticsEnabled;
    private int? _lastQualityIndex;
    private bool _autoQualityEmitted;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first edit passes the debounce.
    /// </summary>
    private float _lastNicknameEditStartedTime = float.NegativeInfinity;

    public void OnMusicVolumeChanged(float volume01) =>
        SendVolume(AnalyticsEventNames.SettingsMusicVolumeChanged, volume01, ref _lastMusicPercent);

    public void OnSoundVolumeChanged(float volume01) =>
        SendVolume(AnalyticsEventNames.SettingsSoundVolumeChanged, volume01, ref _lastSoundPercent);

    public void OnHapticsToggled(bool enabled)
    {
        if (!IsNews(enabled, ref _lastHapticsEnabled))
            return;

        analytics.DesignEvent(AnalyticsEventNames.SettingsHapticsToggled)
            .With(Enabled, enabled ? AnalyticsToggleStates.On : AnalyticsToggleStates.Off)
            .Send();
    }

    public void OnQualityChanged(int qualityIndex)
    {
        if (IsNews(qualityIndex, ref _lastQualityIndex))
            analytics.DesignEvent(AnalyticsEventNames.SettingsQualityChanged).With(QualityLevel, QualityText(qualityIndex)).Send();
    }

    /// <summary>
    /// Leaves _lastQualityIndex untouched, so a later choice of the same quality by
    /// OnQualityChanged still counts as news.
    /// </summary>
    public void OnAutoQualitySelected(int qualityIndex, int ramMb, int vramMb, int shaderLevel, string? gpuName)
    {
        if (_autoQualityEmitted)
            return;

        _autoQualityEmitted = true;
        analytics.DesignEvent(AnalyticsEventNames.AutoQualitySelected)
            .With(QualityLevel, QualityText(qualityIndex))
            .With(RamMb, ramMb)
            .With(VramMb, vramMb)
            .With(ShaderLevel, shaderLevel)
            .With(GpuName, gpuName)
            .Send();
    }

    public void OnGenderDialogShown(GenderDialogSource source)
    {
        var text = source == GenderDialogSource.FirstLaunch
            ? AnalyticsGenderDialogSources.FirstLaunch
            : AnalyticsGenderDialogSources.Settings;
        analytics.DesignEvent(AnalyticsEventNames.GenderDialogShown).With(Source, text).Send();
    }

    public void OnGenderChanged(BodyType gender) =>
        analytics.DesignEvent(AnalyticsEventNames.GenderChanged).With(Gender, GenderText(gender)).Send();

    public void OnNicknameEditStarted(string? previousNickname)
    {
        // A skipped call does not move the stored time, so the window runs from the last event
        // sent: after one at 10.0, a call at 10.2 is skipped and one at 10.3 is sent.
        if (Time.UnscaledNow - _lastNicknameEditStartedTime < NicknameEditStartedDebounceSec)
            return;

        _lastNicknameEditStartedTime = Time.UnscaledNow;
        analytics.DesignEvent(AnalyticsEventNames.NicknameEditStarted).With(PreviousNickname, previousNickname).Send();
    }

    public void OnNicknameChanged(string? previousNickname, string? newNickname) =>
        analytics.DesignEvent(AnalyticsEventNames.NicknameChanged)
            .With(PreviousNickname, previousNickname)
            .With(NewNickname, newNickname)
            .Send();

    private void SendVolume(string eventName, float volume01, ref int? lastPercent)
    {
        // Rounding comes before the comparison, so a slider drag sends at most one event for each
        // whole percent it passes: 0.501 and 0.504 both give 50, and the second is dropped.
        var percent = Maths.RoundToInt(Maths.Clamp01(volume01) * 100f);
        if (IsNews(percent, ref lastPercent))
            analytics.DesignEvent(eventName).With(VolumePercent, percent).Send();
    }

    private static bool IsNews<T>(T value, ref T? last) where T : struct, IEquatable<T>
    {
        // With no last value the comparison yields null, which is not true, so the first value
        // counts as news.
        var isNews = last?.Equals(value) != true;
        last = value;
        return isNews;
    }

    /// <summary>
    /// An index outside the three levels is sent as unknown. Repeats are judged by index and not by
    /// this text, so two different unlisted indexes give two events.
    /// </summary>
    private static string QualityText(int index) => index switch
    {
        AutoQualitySelector.Low => AnalyticsQualityLevels.Low,
        AutoQualitySelector.Medium => AnalyticsQualityLevels.Medium,
        AutoQualitySelector.High => AnalyticsQualityLevels.High,
        _ => AnalyticsQualityLevels.Unknown,
    };

    private static string GenderText(BodyType gender) => gender switch
    {
        BodyType.Male => "male",
        BodyType.Female => "female",
        _ => "none",
    };
}
