namespace UI.Settings;

/// <summary>The settings over a paused race: closing them resumes it, and there is a way out of it.</summary>
public sealed class InRaceSettingDialogView : SettingsDialogView
{
    private HUDViewModel _hud = null!;

    public Button? LeaveRaceButton { get; init; }

    public void InjectDependencies(HUDViewModel hud)
    {
        _hud = hud;
        CloseButton?.Clicked += () => hud.SetPause(false).Forget();
    }

    protected override IEnumerable<IDisposable> Bind() => LeaveRaceButton is { } leave
        ? [.. base.Bind(), leave.OnClick(Leave), _hud.IsExitRaceButtonVisible.Shows(leave.Node)]
        : base.Bind();

    private void Leave()
    {
        ViewModel.OnLeaveRaceClicked();
        Hide();
    }
}
