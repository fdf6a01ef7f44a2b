/*
 * Holds the selection as two flags that GenderButtonClicked keeps opposite for the two body types.
 * The saved body type feeds the same method, so an outside change moves the highlight too. For the
 * first run, BeginAcceptWait must come before WaitForAcceptAsync.
 */
namespace UI.GenderSelection;

/// <summary>The highlighted body type, which is saved only on Accept, and the first run's wait for that.</summary>
public sealed class GenderSelectionDialogViewModel : IDisposable
{
    private readonly ReactiveProperty<bool> _isMaleSelected = new();
    private readonly ReactiveProperty<bool> _isFemaleSelected = new();
    private readonly PlayerSkinProgressModel _playerSkinProgressModel;
    private readonly ISettingsAnalyticsReporter _settingsAnalyticsReporter;
    private readonly IDisposable _savedBodyType;
    private TaskCompletionSource? _acceptCompletion;

    public GenderSelectionDialogViewModel(IDataService dataService, ISettingsAnalyticsReporter settingsAnalyticsReporter)
    {
        _playerSkinProgressModel = dataService.Models.Resolve<PlayerSkinProgressModel>();
        _settingsAnalyticsReporter = settingsAnalyticsReporter;
        _savedBodyType = _playerSkinProgressModel.CurrentBodyType.Subscribe(GenderButtonClicked);
    }

    public ReadOnlyReactiveProperty<bool> IsMaleSelected => _isMaleSelected;

    public ReadOnlyReactiveProperty<bool> IsFemaleSelected => _isFemaleSelected;

    public void GenderButtonClicked(BodyType bodyType)
    {
        _isMaleSelected.Value = bodyType == BodyType.Male;
        _isFemaleSelected.Value = bodyType == BodyType.Female;
    }

    public void AcceptButtonClicked()
    {
        // Female is the fallback whenever the male flag is off.
        var chosen = _isMaleSelected.Value ? BodyType.Male : BodyType.Female;
        // Read before saving, so that accepting an unchanged choice reports nothing.
        var before = _playerSkinProgressModel.CurrentBodyType.CurrentValue;
        _playerSkinProgressModel.SetBodyType(chosen);
        if (chosen != before)
            _settingsAnalyticsReporter.OnGenderChanged(chosen);

        // Does nothing when no wait was begun, and tolerates a second Accept on a completed one.
        _acceptCompletion?.TrySetResult();
    }

    public void BeginAcceptWait() => _acceptCompletion = new TaskCompletionSource();

    /// <summary>
    /// Without a begun wait this returns a completed task, so the caller goes straight on.
    /// </summary>
    public Task WaitForAcceptAsync() => _acceptCompletion?.Task ?? Task.CompletedTask;

    public void Dispose() => _savedBodyType.Dispose();
}
