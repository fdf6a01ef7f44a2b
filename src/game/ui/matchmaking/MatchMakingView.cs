/*
 * Shows the search by subscribing to two values of its view model: each new progress starts a
 * half-second tween of the slider, while the count is rewritten at once, as in 3/4.
 * InjectDependencies must come before Bind, which reads the view model stored there.
 */
namespace UI.MatchMakingScreen;

/// <summary>The lobby: a bar that fills, and a count of the racers found.</summary>
public sealed class MatchMakingView : ClosingScreen
{
    private const float FillSeconds = 0.5f;

    private MatchMakingViewModel _viewModel = null!;

    public required Slider ProgressSlider { get; init; }

    public required Label PlayersCountText { get; init; }

    public void InjectDependencies(MatchMakingViewModel viewModel) => _viewModel = viewModel;

    protected override IEnumerable<IDisposable> Bind() =>
    [
        _viewModel.Progress.Subscribe(progress => ProgressSlider.TweenValue(progress, FillSeconds).SetEase(Ease.OutQuad)),
        _viewModel.PlayersCount.Subscribe(count => PlayersCountText.Text = $"{count.Found}/{count.Size}"),
    ];
}
