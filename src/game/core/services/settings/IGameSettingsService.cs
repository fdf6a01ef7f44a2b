namespace Core.Services;

/// <summary>Applies the player's settings as they change.</summary>
public interface IGameSettingsService : IService
{
    /// <summary>Overrides both volumes without touching the saved settings.</summary>
    void SetMasterVolumesImmediate(float musicVolume01, float soundVolume01);

    /// <summary>Rises from silence to the saved volumes on unscaled time. Cancelling jumps to the end.</summary>
    Task FadeMasterVolumesToSavedSettingsAsync(float durationSeconds, CancellationToken token = default);
}
