/*
 * Mirrors a ResultScreenViewModel while enabled: labels, buttons, standings and coins follow it,
 * and clicks go back to it. Each enable renews the subscriptions and rebuilds the rows from the
 * list as it stands, after which its Added and Cleared events keep them in step. Disabling ends
 * the subscriptions but leaves the rows. InjectDependencies has to come before the first enable.
 */
namespace UI.RaceResultScreen;

/// <summary>The result screen: standings, rewards, balances, and the choice between the plain reward and the roulette's.</summary>
public sealed class ResultScreenView : Component
{
    private const int FirstPlaceOffPodium = 4;

    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// The rows made by AddRow, so that ClearRows destroys these and nothing else under the root.
    /// </summary>
    private readonly List<Node> _rows = [];
    private ResultScreenViewModel _viewModel = null!;

    public required Button ContinueButton { get; init; }

    public required Button GetRewardButton { get; init; }

    public required Label CurrentSoftCurrencyText { get; init; }

    public required Label CurrentHardCurrencyText { get; init; }

    public required Label RewardSoftCurrencyText { get; init; }

    public required Label ExtraSoftCurrencyText { get; init; }

    public required Label RewardHardCurrencyText { get; init; }

    public required Label RewardXPText { get; init; }

    public required Template<LeaderBoardElementView> LeaderBoardElementPrefab { get; init; }

    public required Node LeaderBoardElementRoot { get; init; }

    public required IReadOnlyList<UiParticles> MoneyParticleImages { get; init; }

    /// <summary>Disabled before it starts when the player is on the podium.</summary>
    public required Component FailAnimation { get; init; }

    public void InjectDependencies(ResultScreenViewModel viewModel) => _viewModel = viewModel;

    // The standings may be built before or after the screen, so it shows those that are there and follows the rest.
    protected override void OnEnable()
    {
        _subscriptions.Replace(Bind);
        // Rows from an earlier enable are still here, and would show twice beside the ones added
        // next.
        ClearRows();
        foreach (var row in _viewModel.ParticipantResultData)
            AddRow(row);
    }

    protected override void OnDisable() => _subscriptions.Clear();

    /// <summary>
    /// Gains carry a plus sign, zero included: 250 reads "+250" and 0 reads "+0".
    /// </summary>
    private static IDisposable WriteGain(Observable<int> amount, Label label) => amount.Subscribe(value => label.Text = $"+{value}");

    /// <summary>
    /// The reactive properties emit their present value on subscription, which fills the labels at
    /// once. The list events and the coin command report only what happens later, which is why
    /// OnEnable copies the existing rows itself.
    /// </summary>
    private IEnumerable<IDisposable> Bind() =>
    [
        ContinueButton.OnClick(_viewModel.OnContinueClicked),
        GetRewardButton.OnClick(_viewModel.OnGetRewardClicked),
        _viewModel.ParticipantResultData.Added.Subscribe(added => AddRow(added.Value)),
        _viewModel.ParticipantResultData.Cleared.Subscribe(_ => ClearRows()),
        WriteGain(_viewModel.RewardedSoftCurrency, RewardSoftCurrencyText),
        WriteGain(_viewModel.RewardedHardCurrency, RewardHardCurrencyText),
        WriteGain(_viewModel.RewardedXP, RewardXPText),
        WriteGain(_viewModel.ExtraSoftCurrency, ExtraSoftCurrencyText),
        _viewModel.CurrentSoftCurrency.Writes(CurrentSoftCurrencyText),
        _viewModel.CurrentHardCurrency.Writes(CurrentHardCurrencyText),
        _viewModel.LockButtons.Subscribe(locked => ContinueButton.Interactable = GetRewardButton.Interactable = !locked),
        _viewModel.IsInternetReachable.Shows(GetRewardButton.Node),
        _viewModel.PlayMoneyAnimation.Subscribe(_ => ThrowCoins()),
    ];

    /// <summary>
    /// Rows are appended as they come; the view model has already sorted them.
    /// </summary>
    private void AddRow(ParticipantResultData result)
    {
        var row = LeaderBoardElementPrefab.Instantiate(LeaderBoardElementRoot);
        row.Setup(result);
        _rows.Add(row.Node);
        // Only the player's own row decides: place 3 disables the animation, place 4 leaves it
        // enabled.
        if (result.IsPlayer)
            FailAnimation.Enabled = result.Position >= FirstPlaceOffPodium;
    }

    private void ClearRows()
    {
        foreach (var row in _rows)
        {
            // Hidden first, so that the row is out of sight even if its destruction takes effect
            // later.
            row.Active = false;
            row.Destroy();
        }

        _rows.Clear();
    }

    private void ThrowCoins()
    {
        foreach (var coins in MoneyParticleImages)
        {
            coins.Node.Active = true;
            coins.Play();
        }
    }
}
