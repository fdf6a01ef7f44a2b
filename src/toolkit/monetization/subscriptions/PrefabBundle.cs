namespace Tamo.TamoToolKit.Runtime;

/// <summary>Names a remotely delivered screen: the bundle, the template inside it, and the bundle's version.</summary>
public sealed record PrefabBundle
{
    public const string DefaultVersion = "1.0.0";

    public string BundleName { get; init; } = "";

    public string PrefabName { get; init; } = "";

    /// <summary>An empty version reads as <see cref="DefaultVersion"/>.</summary>
    public string Version
    {
        get;
        init => field = string.IsNullOrEmpty(value) ? DefaultVersion : value;
    } = DefaultVersion;
}
