/*
 * Draws the roulette from its view model: enabling writes the multipliers into the slots, then
 * subscribes the arrow to the position and the slots to the active index. Disabling drops both
 * subscriptions. InjectDependencies has to run before the view is enabled, because OnEnable reads
 * the view model.
 */
namespace UI.RaceResultScreen;

/// <summary>The roulette's arrow and its slots.</summary>
public sealed class RouletteView : Component
{
    /// <summary>How far the arrow leans to either side at the ends of the row.</summary>
    public const float SwingDegrees = 33f;

    private readonly CompositeDisposable _subscriptions = [];
    private ResultScreenViewModel _viewModel = null!;

    public required IReadOnlyList<RouletteSlotView> SlotViews { get; init; }

    public required Transform ArrowTransform { get; init; }

    public void InjectDependencies(ResultScreenViewModel viewModel) => _viewModel = viewModel;

    protected override void OnEnable()
    {
        // Zip stops at the shorter list, so slots beyond the multipliers keep the text they had.
        foreach (var (slot, multiplier) in SlotViews.Zip(_viewModel.SlotMultipliers))
            slot.SetView(multiplier);
        _subscriptions.Replace(() => [_viewModel.Roulette01.Subscribe(Point), _viewModel.ActiveSlotIndex.Subscribe(Highlight)]);
    }

    protected override void OnDisable() => _subscriptions.Clear();

    /// <summary>
    /// Position 0 turns the arrow to 33 degrees, 0.5 to 0 and 1 to -33.
    /// </summary>
    private void Point(float position) =>
        ArrowTransform.LocalRotation = Quaternion.Euler(0f, 0f, Maths.Lerp(SwingDegrees, -SwingDegrees, position));

    private void Highlight(int active)
    {
        for (var i = 0; i < SlotViews.Count; i++)
            SlotViews[i].SetActive(i == active);
    }
}
