namespace UI.HUD;

/// <summary>Hides a cue while a lesson asks something in the same band of the screen, so that the lesson is read alone.</summary>
public sealed class GivesWayToLessons : Component
{
    private IDialogService? _dialogs;

    public required CanvasGroup Group { get; init; }

    public void InjectDependencies(IDialogService dialogs) => _dialogs = dialogs;

    protected override void OnFrame(float dt) =>
        Group.Alpha = _dialogs?.GetDialogView<TutorialDialogView>() is { IsPrompting: true } ? 0f : 1f;
}
