namespace Veldrun.Engine;

/// <summary>Something that a host draws in the world while it is enabled.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Shown = [];

    private int _slot = -1;
    private PropertyBlock? _overrides;

    static Renderer() => ProcessState.OnReset(Shown.Clear);

    /// <summary>Every enabled renderer, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => Shown;

    /// <summary>One for each sub-mesh; the last serves any that are left.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material. Setting it replaces them all.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>Properties that this renderer alone uses in place of its materials'.</summary>
    public PropertyBlock Overrides => _overrides ??= new PropertyBlock();

    public bool HasOverrides => _overrides is { IsEmpty: false };

    /// <summary>Metres from the camera beyond which nothing is drawn.</summary>
    public float MaxDistance { get; init; } = float.PositiveInfinity;

    /// <summary>The lowest quality level at which this is drawn.</summary>
    public int MinQuality { get; init; }

    protected override void OnEnable()
    {
        _slot = Shown.Count;
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        if (_slot < 0 || _slot >= Shown.Count || Shown[_slot] != this)
            return;

        var last = Shown[^1];
        Shown[_slot] = last;
        last._slot = _slot;
        Shown.RemoveAt(Shown.Count - 1);
        _slot = -1;
    }
}
