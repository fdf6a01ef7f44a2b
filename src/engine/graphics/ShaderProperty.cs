using System.Collections.Concurrent;

namespace Veldrun.Engine;

/// <summary>The name of a material property. A string converts to one; keep the result where it is used every frame.</summary>
public sealed class ShaderProperty
{
    private static readonly ConcurrentDictionary<string, ShaderProperty> Known = new();

    private ShaderProperty(string name) => Name = name;

    public static ShaderProperty BaseColor { get; } = "_BaseColor";

    public static ShaderProperty BaseMap { get; } = "_BaseMap";

    /// <summary>The base map's tiling (x, y) and offset (z, w).</summary>
    public static ShaderProperty BaseMapTransform { get; } = "_BaseMap_ST";

    /// <summary>How far the base map slides each second (x, y).</summary>
    public static ShaderProperty Scroll { get; } = "_Scroll";

    public static ShaderProperty Smoothness { get; } = "_Smoothness";

    public static ShaderProperty Metallic { get; } = "_Metallic";

    public static ShaderProperty EmissionColor { get; } = "_EmissionColor";

    /// <summary>Pixels whose base map alpha is below this are cut out; 0 cuts nothing.</summary>
    public static ShaderProperty Cutoff { get; } = "_Cutoff";

    /// <summary>How far foliage leans in the wind, in metres for each metre above the mesh's origin.</summary>
    public static ShaderProperty Sway { get; } = "_Sway";

    /// <summary>The opacity of a <see cref="ShaderKind.Fade"/> material.</summary>
    public static ShaderProperty Alpha { get; } = "Alpha";

    /// <summary>The colour of mud. Dirt maps are projected from the mesh's own space, so they need no UVs.</summary>
    public static ShaderProperty DirtBaseMap { get; } = "_DirtBaseMap";

    /// <summary>The mud's thickness in the red channel: the highest spots are covered first.</summary>
    public static ShaderProperty DirtBumpMap { get; } = "_DirtBumpMap";

    /// <summary>The mud's gloss in the alpha channel.</summary>
    public static ShaderProperty DirtMetallicGlossMap { get; } = "_DirtMetallicGlossMap";

    /// <summary>The share of the surface under mud when <see cref="MudValue"/> is 0 (x) and when it is 1 (y).</summary>
    public static ShaderProperty MaxValue { get; } = "_MaxValue";

    public static ShaderProperty MudValue { get; } = "_MudValue";

    /// <summary>The strength of a full-screen pass, 0..1.</summary>
    public static ShaderProperty Blend { get; } = "_Blend";

    public string Name { get; }

    public static implicit operator ShaderProperty(string name) => Known.GetOrAdd(name, static key => new ShaderProperty(key));

    public override string ToString() => Name;
}
