/*
 * Ties the home screen's nodes to a RaceTabViewModel: name, balances and visibility flow in from
 * its reactive properties, and clicks and name edits flow back to its handlers. InjectDependencies
 * has to run before OnCreate and Bind, since both dereference the view model. The name field's
 * edit events are wired in OnCreate, while the other links are disposables handed over by Bind.
 */
namespace UI.MainMenuRaceTab;

/// <summary>The home screen: nickname, balances, and the button that starts a race.</summary>
public sealed class RaceTabView : ClosingScreen
{
    public const int MaxNameLength = PlayerAccountModel.MaxNameLength;

    private RaceTabViewModel _viewModel = null!;

    public required TextField NameInputField { get; init; }

    public required Label SoftCurrencyText { get; init; }

    public required Label HardCurrencyText { get; init; }

    public required Button StartButton { get; init; }

    public required Node NoInternetIcon { get; init; }

    public required Button SettingsButton { get; init; }

    public required Node StartTutorPointer { get; init; }

    public IReadOnlyList<Node> GarageTutorialHiddenElements { get; init; } = [];

    public void InjectDependencies(RaceTabViewModel viewModel) => _viewModel = viewModel;

    protected override void OnCreate()
    {
        NameInputField.CharacterLimit = MaxNameLength;
        NameInputField.Validator = char.IsAsciiLetterOrDigit;
        // Bind writes the name back without notifying, so a saved edit does not come round to this
        // handler again.
        NameInputField.ValueChanged += _viewModel.OnNameEdited;
        NameInputField.EditStarted += _viewModel.OnNicknameEditStarted;
        NameInputField.EditEnded += EndNameEdit;
    }

    protected override IEnumerable<IDisposable> Bind() =>
    [
        _viewModel.PlayerName.Subscribe(NameInputField.SetTextWithoutNotify),
        _viewModel.SoftCurrency.Writes(SoftCurrencyText),
        _viewModel.HardCurrency.Writes(HardCurrencyText),
        StartButton.OnClick(_viewModel.OnStartClicked),
        SettingsButton.OnClick(_viewModel.OnSettingsClicked),
        _viewModel.IsStartTutorPointerVisible.Shows(StartTutorPointer),
        .. GarageTutorialHiddenElements.Select(element =>
            _viewModel.IsGarageTutorialActive.Select(active => !active).Shows(element)),
        _viewModel.InternetReachability.Select(network => network == NetworkReachability.NotReachable).Shows(NoInternetIcon),
    ];

    /// <summary>
    /// OnNameEdited skips blank text, so a field left blank must be refilled by hand. If "Max" is
    /// deleted letter by letter, "M" is the last name passed on, and "M" comes back.
    /// </summary>
    private void EndNameEdit(string text)
    {
        _viewModel.OnNicknameEditEnded(text);
        if (string.IsNullOrWhiteSpace(text))
            NameInputField.SetTextWithoutNotify(_viewModel.PlayerName.CurrentValue);
    }
}
