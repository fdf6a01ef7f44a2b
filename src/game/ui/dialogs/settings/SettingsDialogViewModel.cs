/*
 * Holds what the settings dialog shows and carries out its presses, with GameSettingsModel as the
 * one source of the values. The view calls the change methods, the model publishes the new value,
 * and the sliders, toggle and quality buttons redraw from that. Reports go out separately: volumes
 * on release, vibration and quality at the press. They are skipped when no reporter was given.
 */
using System.Runtime.CompilerServices;

namespace UI.Settings;

/// <summary>The settings and their actions. A change applies at once, and is saved when the dialog is left.</summary>
public sealed class SettingsDialogViewModel(
    IDataService dataService,
    IDialogService dialogService,
    IGameStateMachine gameStateMachine,
    ILevelProvider levelProvider,
    ILevelAnalyticsReporter levelAnalyticsReporter,
    ISettingsAnalyticsReporter? reporter = null)
{
    private readonly GameSettingsModel _model = dataService.Models.Resolve<GameSettingsModel>();

    public ReadOnlyReactiveProperty<float> SoundVolume => _model.SoundVolume;

    public ReadOnlyReactiveProperty<float> MusicVolume => _model.MusicVolume;

    public ReadOnlyReactiveProperty<bool> IsVibrationEnabled => _model.IsVibrationEnabled;

    public ReadOnlyReactiveProperty<int> QualityLevelIndex => _model.QualityLevelIndex;

    public bool HasPrivacyPolicy => !string.IsNullOrWhiteSpace(PrivacyPolicyLink);

    private static string PrivacyPolicyLink => SDKSettings.Instance.UserConcentSettings.PrivacyPolicyLink;

    public void OnSoundVolumeChanged(float volume) => _model.SetSoundVolume(volume);

    public void OnMusicVolumeChanged(float volume) => _model.SetMusicVolume(volume);

    public void OnSoundVolumeCommitted() => reporter?.OnSoundVolumeChanged(SoundVolume.CurrentValue);

    public void OnMusicVolumeCommitted() => reporter?.OnMusicVolumeChanged(MusicVolume.CurrentValue);

    public void OnVibrationToggleClicked()
    {
        // Taken once, before the write, so the model and the report get the same value.
        var enabled = !IsVibrationEnabled.CurrentValue;
        _model.SetVibrationEnabled(enabled);
        reporter?.OnHapticsToggled(enabled);
    }

    public void ChangeQualityLevel(int index)
    {
        // Kept from before the write, so that choosing level 2 while 2 is in force reports
        // nothing.
        var before = QualityLevelIndex.CurrentValue;
        _model.SetQualityLevelIndex(index);
        if (index != before)
            reporter?.OnQualityChanged(index);
    }

    public void OnCloseClicked() => _model.SaveChanges();

    public void OnPrivacyPolicyButtonClicked() => App.OpenLink(PrivacyPolicyLink);

    public void OnGenderSelectionButtonClicked() => dialogService.CallDialog<GenderSelectionDialogView>().Forget();

    public void OnLeaveRaceClicked()
    {
        // The leave button does not go through OnCloseClicked, so the save is made here.
        _model.SaveChanges();
        LeaveRaceAsync().Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task LeaveRaceAsync()
    {
        var levelNumber = dataService.Models.Resolve<PlayerLevelProgressModel>().NextRaceNumber;
        levelAnalyticsReporter.OnRaceQuit(levelProvider.ActiveLevel, levelNumber);
        // Time runs again before the wait and the state change, so the pause does not carry over
        // into loading.
        Time.Scale = 1f;
        await Wait.NextFrame();
        gameStateMachine.GoToAsync(GameStateId.Loading).Forget();
    }
}
