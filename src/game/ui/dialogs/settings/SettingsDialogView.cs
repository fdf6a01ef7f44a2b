namespace UI.Settings;

/// <summary>Volumes, vibration and graphics quality, with ways on to the privacy policy and the choice of rider.</summary>
public class SettingsDialogView : BoundDialogView
{
    public required SettingSlider SoundSlider { get; init; }

    public required SettingSlider MusicSlider { get; init; }

    public required SettingToggle VibrationToggle { get; init; }

    /// <summary>Low, medium and high.</summary>
    public required IReadOnlyList<QualitySettingButton> QualitySettingButtons { get; init; }

    public required Button PrivacyPolicyButton { get; init; }

    public Button? GenderSelectionButton { get; init; }

    protected SettingsDialogViewModel ViewModel { get; private set; } = null!;

    public void InjectDependencies(SettingsDialogViewModel viewModel)
    {
        ViewModel = viewModel;

        // Not among the open dialog's subscriptions: the close button has dropped those before they could hear it.
        CloseButton?.Clicked += viewModel.OnCloseClicked;
    }

    protected override IEnumerable<IDisposable> Bind()
    {
        PrivacyPolicyButton.Node.Active = ViewModel.HasPrivacyPolicy;
        return
        [
            SoundSlider.Bind(ViewModel.SoundVolume, ViewModel.OnSoundVolumeChanged, ViewModel.OnSoundVolumeCommitted),
            MusicSlider.Bind(ViewModel.MusicVolume, ViewModel.OnMusicVolumeChanged, ViewModel.OnMusicVolumeCommitted),
            VibrationToggle.Button.OnClick(ViewModel.OnVibrationToggleClicked),
            ViewModel.IsVibrationEnabled.Subscribe(VibrationToggle.SetState),
            PrivacyPolicyButton.OnClick(ViewModel.OnPrivacyPolicyButtonClicked),
            GenderSelectionButton?.OnClick(ViewModel.OnGenderSelectionButtonClicked) ?? Disposable.Empty,
            .. QualitySettingButtons.Select(button => button.Bind(ViewModel.QualityLevelIndex, ViewModel.ChangeQualityLevel)),
        ];
    }
}
