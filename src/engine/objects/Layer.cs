namespace Veldrun.Engine;

/// <summary>What kind of thing a node is, for raycasts to choose by.</summary>
public enum Layer
{
    Default,
    Ground,
    Racer,
    Ragdoll,
    Prop,
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << (int)layer;
        return new LayerMask(bits);
    }

    public bool Contains(Layer layer) => (Bits >> (int)layer & 1) != 0;
}
