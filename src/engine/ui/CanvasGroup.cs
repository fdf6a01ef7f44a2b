namespace Veldrun.Engine.Ui;

/// <summary>Fades, disables or lets clicks through a whole branch. The three are independent, and nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>With false the branch's controls ignore the pointer, though they still stop it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>With false the pointer passes through the branch.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>What the groups on <paramref name="node"/> and above it add up to.</summary>
    internal static GroupState Above(Node? node)
    {
        var state = new GroupState(1f, true, true);
        for (; node is not null; node = node.Parent)
            state = state.Under(node);

        return state;
    }
}

internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksHits)
{
    public GroupState Under(Node node) => node.Get<CanvasGroup>() is { Enabled: true } group
        ? new GroupState(Alpha * Maths.Clamp01(group.Alpha), Interactable && group.Interactable, BlocksHits && group.BlocksHits)
        : this;
}
