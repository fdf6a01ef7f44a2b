/*
 * Wires the garage's controls to GarageScreenViewModel and holds no game state of its own.
 * InjectDependencies has to run before Bind, which reads the view model straight away. Bind hands
 * back its subscriptions as disposables; values flow from the view model into labels, stars and
 * tabs, and clicks flow back into it. The part buttons and the rank-up button bind themselves to
 * the same view model.
 */
namespace UI.GarageTab;

/// <inheritdoc/>
public sealed class GarageScreenViewTutorialRegistry : TutorialRegistry<GarageScreenView>;

/// <summary>The garage: balances, rank, a button for each part, and the rank-up.</summary>
public sealed class GarageScreenView : ClosingScreen
{
    private GarageScreenViewModel _viewModel = null!;

    public required Button SettingButton { get; init; }

    public required IReadOnlyList<VehiclePartButtonView> VehiclePartButtons { get; init; }

    public required Label MoneyText { get; init; }

    public required Label HardCurrencyText { get; init; }

    public required IReadOnlyList<Node> Stars { get; init; }

    public required SectionTabButtonView PowerSectionButton { get; init; }

    public required SectionTabButtonView DesignSectionButton { get; init; }

    public required RankUpButtonView RankUpButton { get; init; }

    /// <summary>Shown during the garage tutorial.</summary>
    public Node? TutorTitle { get; init; }

    public void InjectDependencies(GarageScreenViewModel viewModel) => _viewModel = viewModel;

    /// <summary>
    /// Null when no button in the list is for the engine, so callers have to check.
    /// </summary>
    public Transform? GetEngineUpgradeButtonTransform() =>
        VehiclePartButtons.FirstOrDefault(button => button.PartType == VehiclePartType.Engine)?.Transform;

    public IReadOnlyList<Transform> GetUpgradeButtonTransforms() => [.. VehiclePartButtons.Select(button => button.Transform)];

    protected override IEnumerable<IDisposable> Bind() =>
    [
        GarageScreenViewTutorialRegistry.Register(this),
        BindSection(PowerSectionButton, GarageSectionType.Power),
        BindSection(DesignSectionButton, GarageSectionType.Design),
        _viewModel.CurrentVehicleRank.Subscribe(Stars.ShowFirst),
        _viewModel.Money.Writes(MoneyText),
        _viewModel.HardCurrency.Writes(HardCurrencyText),
        _viewModel.IsGarageTutorialActive.Shows(TutorTitle),
        SettingButton.OnClick(_viewModel.OnSettingButtonClicked),
        RankUpButton.Bind(_viewModel),
        .. VehiclePartButtons.Select(button => button.Bind(_viewModel)),
    ];

    /// <summary>
    /// A click only changes the view model's section; each tab then compares that value with its
    /// own. Choosing Design sends false to the Power tab and true to the Design tab, so the two do
    /// not both look active.
    /// </summary>
    private IDisposable BindSection(SectionTabButtonView tab, GarageSectionType section) => Disposable.Combine(
        tab.Button.OnClick(() => _viewModel.OnSectionTabButtonClicked(section)),
        _viewModel.CurrentSection.Subscribe(current => tab.SetActive(current == section)));
}
