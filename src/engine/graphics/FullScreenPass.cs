namespace Veldrun.Engine;

/// <summary>Runs a material over the finished picture of the world, beneath the interface.</summary>
public sealed class FullScreenPass : Component
{
    static FullScreenPass() => ProcessState.OnReset(() => Current = null);

    public static FullScreenPass? Current { get; private set; }

    public required Material Material { get; init; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }
}
