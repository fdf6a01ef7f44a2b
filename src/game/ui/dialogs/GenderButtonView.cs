namespace UI.GenderSelection;

/// <summary>One of the two riders to choose from.</summary>
public sealed class GenderButtonView : Component
{
    public required Button Button { get; init; }

    public required Node SelectedView { get; init; }

    public required Node UnselectedView { get; init; }

    public void SetView(bool selected) => (SelectedView.Active, UnselectedView.Active) = (selected, !selected);
}
