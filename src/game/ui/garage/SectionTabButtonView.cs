namespace UI.GarageTab;

/// <summary>The tab of one section of the garage.</summary>
public sealed class SectionTabButtonView : Component
{
    public required Button Button { get; init; }

    public required Node ActiveView { get; init; }

    public required Node InactiveView { get; init; }

    public void SetActive(bool isActive) => (ActiveView.Active, InactiveView.Active) = (isActive, !isActive);
}
