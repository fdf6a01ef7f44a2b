using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>
/// A downloaded bundle: a JSON document of named assets, each the data of a known <see cref="BundleAssetKinds"/> kind.
/// It holds data only, so loading one runs nothing and writes nothing; a template taken from it keeps working after it
/// is unloaded, because the template owns its own copy of the data.
/// </summary>
/// <remarks>
/// <code>{ "format": "veldrun-bundle", "assets": [ { "name": "Paywall", "kind": "paywall", "data": { … } } ] }</code>
/// </remarks>
public sealed class ContentBundle : IContentBundle
{
    public const string Format = "veldrun-bundle";

    private const int MaxAssets = 256;
    private const int MaxDepth = 64;

    private Dictionary<string, (string Kind, JObject Data)>? _assets;

    private ContentBundle(Dictionary<string, (string Kind, JObject Data)> assets) => _assets = assets;

    public bool IsLoaded => _assets is not null;

    /// <summary>In the order of the document; empty once unloaded.</summary>
    public IReadOnlyList<string> AssetNames => _assets is null ? [] : [.. _assets.Keys];

    /// <summary>Reads a bundle; null, with the reason, for anything that is not a well-formed one.</summary>
    public static ContentBundle? TryRead(ReadOnlySpan<byte> bytes, out string? error)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')))
            {
                MaxDepth = MaxDepth,
                DateParseHandling = DateParseHandling.None,
            };
            var root = JToken.ReadFrom(reader);
            if (reader.Read())
                return Fail("Text follows the document", out error);

            return Read(root, out error);
        }
        catch (JsonException exception)
        {
            return Fail(exception.Message, out error);
        }
    }

    /// <summary>The template of that name, or null when the bundle lacks it or is unloaded.</summary>
    public BundleTemplate? LoadAsset(string name) =>
        _assets is not null && _assets.TryGetValue(name, out var asset)
            ? new BundleTemplate(BundleAssetKinds.Get(asset.Kind), (JObject)asset.Data.DeepClone())
            : null;

    public void Unload(bool unloadLoadedObjects) => _assets = null;

    private static ContentBundle? Read(JToken root, out string? error)
    {
        if (root is not JObject document || (string?)document["format"] != Format)
            return Fail("Not a content bundle", out error);
        if (document["assets"] is not JArray entries || entries.Count > MaxAssets)
            return Fail("The asset list is missing or too long", out error);

        var assets = new Dictionary<string, (string, JObject)>();
        foreach (var entry in entries)
        {
            if (entry is not JObject { } asset
                || asset["name"] is not JValue { Type: JTokenType.String } name
                || asset["kind"] is not JValue { Type: JTokenType.String } kind
                || asset["data"] is not JObject data)
                return Fail("An asset lacks its name, kind or data", out error);
            if (!BundleAssetKinds.IsKnown((string)kind!))
                return Fail($"Unknown asset kind '{kind}'", out error);
            if (!assets.TryAdd((string)name!, ((string)kind!, data)))
                return Fail($"Two assets are named '{name}'", out error);
        }

        error = null;
        return new ContentBundle(assets);
    }

    private static ContentBundle? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }
}
