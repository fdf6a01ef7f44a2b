/*
 * Applies the player's saved settings to the audio mixer, vibration and render quality. Prepare
 * subscribes to the settings model, and from then on each change is passed on until Dispose.
 * Volumes are stored from 0 to 1 and converted to decibels on the way to the mixer. The immediate
 * and fading methods write to the same mixer parameters but leave the model alone.
 */
using System.Runtime.CompilerServices;

namespace Core.Services;

/// <summary>Carries the settings model over to the mixer, the haptics and the renderer.</summary>
public sealed class GameSettingsService : ServiceBase, IGameSettingsService, IDisposable
{
    public const float MinVolumeDb = -80f;
    public const float MaxVolumeDb = 0f;

    private readonly CompositeDisposable _cd = [];
    private GameSettingsConfig _config = new();
    private GameSettingsModel? _model;

    /// <summary>
    /// Full volume gives 0 dB, 0.5 about -6 dB and 0.0001 gives -80 dB. Zero is handled apart
    /// because its logarithm is negative infinity.
    /// </summary>
    public static float Volume01ToDb(float volume) =>
        volume > 0f ? Maths.Clamp(20f * MathF.Log10(volume), MinVolumeDb, MaxVolumeDb) : MinVolumeDb;

    public void SetMasterVolumesImmediate(float musicVolume01, float soundVolume01)
    {
        SetMusicDb(Volume01ToDb(musicVolume01));
        SetSoundDb(Volume01ToDb(soundVolume01));
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task FadeMasterVolumesToSavedSettingsAsync(float durationSeconds, CancellationToken token = default)
    {
        // There is no model before Prepare has run, so there is nothing to fade to.
        if (_model is not { } model)
            return;

        // Without a mixer nothing would be heard, so the duration is not waited out.
        if (_config.AudioMixer is not null)
            await UnscaledRamp.RunAsync(durationSeconds, ApplyShareOfSaved, token);

        ApplyShareOfSaved(1f);

        // The saved volumes are read anew each frame: a slider moved during the fade must not be undone by it.
        void ApplyShareOfSaved(float share)
        {
            // The fade is linear in decibels: halfway to a saved volume of 1 the mixer stands at
            // -40 dB.
            SetMusicDb(Maths.Lerp(MinVolumeDb, Volume01ToDb(model.MusicVolume.CurrentValue), share));
            SetSoundDb(Maths.Lerp(MinVolumeDb, Volume01ToDb(model.SoundVolume.CurrentValue), share));
        }
    }

    public void Dispose() => _cd.Dispose();

    protected override void Prepare(Container container, CoreConfig config)
    {
        _config = config.GameSettingsSettings;
        _model = container.Resolve<IDataService>().Models.Resolve<GameSettingsModel>();

        // Subscribing delivers the current value at once, so the saved settings are applied here,
        // and _config must already be set.
        _model.MusicVolume.Subscribe(volume => SetMusicDb(Volume01ToDb(volume))).AddTo(_cd);
        _model.SoundVolume.Subscribe(volume => SetSoundDb(Volume01ToDb(volume))).AddTo(_cd);
        _model.IsVibrationEnabled.Subscribe(enabled => Haptics.Enabled = enabled).AddTo(_cd);
        _model.QualityLevelIndex.Subscribe(ApplyQuality).AddTo(_cd);
    }

    private static void ApplyQuality(int index)
    {
        Log.Info($"[QUALITY]OnQualityLevelIndexChanged: {index}");
        // An index outside the known levels is moved to the nearest one, so 5 becomes 2.
        Quality.Level = Math.Clamp(index, AutoQualitySelector.Low, AutoQualitySelector.High);
    }

    private void SetMusicDb(float decibels) => SetMixerMasterVolumeDb(_config.MusicMasterVolumeParameter, decibels);

    private void SetSoundDb(float decibels) => SetMixerMasterVolumeDb(_config.SoundsMasterVolumeParameter, decibels);

    private void SetMixerMasterVolumeDb(string parameter, float decibels)
    {
        if (!string.IsNullOrWhiteSpace(parameter))
            _config.AudioMixer?.SetFloat(parameter, decibels);
    }
}
