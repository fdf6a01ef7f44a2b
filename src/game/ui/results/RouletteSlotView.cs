/*
 * Shows one multiplier as text and switches between a lit and an unlit look; RouletteView calls
 * SetView when it is enabled and SetActive when the active slot changes.
 */
namespace UI.RaceResultScreen;

/// <summary>One multiplier of the roulette, which lights up under the arrow.</summary>
public sealed class RouletteSlotView : Component
{
    public IReadOnlyList<Node> ActiveSlotElements { get; init; } = [];

    public IReadOnlyList<Node> InactiveSlotElements { get; init; } = [];

    public IReadOnlyList<Label> MultiplierText { get; init; } = [];

    public void SetView(float multiplier)
    {
        foreach (var label in MultiplierText)
            label.Text = $"x{multiplier}";
    }

    /// <summary>
    /// The two lists are opposites, so each call shows one and hides the other.
    /// </summary>
    public void SetActive(bool active)
    {
        foreach (var element in ActiveSlotElements)
            element.Active = active;
        foreach (var element in InactiveSlotElements)
            element.Active = !active;
    }
}
