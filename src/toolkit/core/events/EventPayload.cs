using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What travels with a bus event: boxed values under the <see cref="ObservableEventKeys"/>, in insertion order.</summary>
public sealed class EventPayload : OrderedDictionary<string, object?>
{
    public bool Has(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
        {
            if (!ContainsKey(key))
                return false;
        }

        return true;
    }

    /// <summary>False when the key is missing or holds another type.</summary>
    public bool TryGet<T>(string key, [NotNullWhen(true)] out T? value)
    {
        if (TryGetValue(key, out var boxed) && boxed is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }

    public T GetOr<T>(string key, T fallback) => TryGet<T>(key, out var value) ? value : fallback;

    /// <summary>The value as culture-free text, or <paramref name="missing"/> when there is no such key.</summary>
    public string Text(string key, string missing = "") => TryGetValue(key, out var value) ? Extensions.ToText(value) : missing;
}
