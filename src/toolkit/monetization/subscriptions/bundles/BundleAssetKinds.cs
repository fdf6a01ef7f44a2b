using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>
/// The kinds of asset that a content bundle may carry, each with the builder that turns its data into a template.
/// A bundle names a kind; it never names code, so an unknown kind is simply a bundle that cannot be read.
/// </summary>
public static class BundleAssetKinds
{
    private static readonly Dictionary<string, Kind> Kinds = [];

    static BundleAssetKinds() => ProcessState.OnReset(Kinds.Clear);

    /// <summary>Registers, or replaces, a kind. Its builder must accept any data, and ignore or default what it does not know.</summary>
    public static void Register<T>(string kind, Func<JObject, T> build) where T : Component =>
        Kinds[kind] = new Kind(typeof(T), data => build(data));

    public static bool IsKnown(string kind) => Kinds.ContainsKey(kind);

    internal static Kind Get(string kind) => Kinds[kind];

    internal sealed record Kind(Type ComponentType, Func<JObject, Component> Build);
}
