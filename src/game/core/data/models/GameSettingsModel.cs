/*
 * Holds volumes, vibration and quality as reactive values, exposed read-only so that changes go
 * through the setters. A setter only assigns the value, which lets a screen change it repeatedly
 * before one call to SaveChanges requests the save. First-run defaults and the domain check assign
 * to the same reactive instances, so whoever holds one sees those values too.
 */
using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The player's settings. Changes apply at once, but reach the file only with <see cref="SaveChanges"/>.</summary>
public sealed class GameSettingsModel : ProgressModel
{
    [JsonProperty] private readonly ReactiveProperty<float> _soundVolume = new(1f);
    [JsonProperty] private readonly ReactiveProperty<float> _musicVolume = new(1f);
    [JsonProperty] private readonly ReactiveProperty<bool> _isVibrationEnabled = new(true);
    /// <summary>
    /// Medium is only the starting value: a first run replaces it with the detected level.
    /// </summary>
    [JsonProperty] private readonly ReactiveProperty<int> _qualityLevelIndex = new(AutoQualitySelector.Medium);

    public ReadOnlyReactiveProperty<float> MusicVolume => _musicVolume;
    public ReadOnlyReactiveProperty<float> SoundVolume => _soundVolume;
    public ReadOnlyReactiveProperty<bool> IsVibrationEnabled => _isVibrationEnabled;
    public ReadOnlyReactiveProperty<int> QualityLevelIndex => _qualityLevelIndex;

    public void SetSoundVolume(float volume) => _soundVolume.Value = volume;

    public void SetMusicVolume(float volume) => _musicVolume.Value = volume;

    public void SetVibrationEnabled(bool enabled) => _isVibrationEnabled.Value = enabled;

    public void SetQualityLevelIndex(int index)
    {
        Log.Info($"[QUALITY]SetQualityLevelIndex: {index}");
        _qualityLevelIndex.Value = index;
    }

    public void SaveChanges()
    {
        Log.Info("[QUALITY]SaveChanges");
        DemandSave();
    }

    /// <summary>Volumes are fractions, full when the number is not one at all; the quality is one of the three levels.</summary>
    protected override void KeepInDomain(SaveDomain domain)
    {
        // Vibration has no check here, since either value of a bool is valid.
        _soundVolume.Value = domain.Fraction(nameof(_soundVolume), _soundVolume.Value, ifNotANumber: 1f);
        _musicVolume.Value = domain.Fraction(nameof(_musicVolume), _musicVolume.Value, ifNotANumber: 1f);
        _qualityLevelIndex.Value = domain.Within(
            nameof(_qualityLevelIndex), _qualityLevelIndex.Value, AutoQualitySelector.Low, AutoQualitySelector.High);
    }

    protected override void ApplyFirstRunDefaults()
    {
        _soundVolume.Value = 1f;
        _musicVolume.Value = 1f;
        _isVibrationEnabled.Value = true;
        // Unlike the fixed defaults above, this one is worked out at run time, so first-run
        // quality can differ between devices.
        _qualityLevelIndex.Value = AutoQualitySelector.DetectRecommendedQuality();
    }
}
