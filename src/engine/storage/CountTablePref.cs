using System.Collections.ObjectModel;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Whole numbers that are never negative, by name, stored as one compact JSON object: how often each screen was shown,
/// say. A negative or too large number is moved to the nearer end, an entry that holds no whole number or has too long a
/// name is dropped and the rest kept, and a text that is no such object is dropped.
/// </summary>
public sealed class CountTablePref(string key) : Pref<IReadOnlyDictionary<string, int>>(key, ReadOnlyDictionary<string, int>.Empty)
{
    public const int MaxLength = 64 * 1024;
    public const int MaxNameLength = 256;

    private const string NotCounts = "has entries that are not counts", Twice = "names entries twice";

    public override IReadOnlyDictionary<string, int> Read(IReadOnlyDictionary<string, int> fallback)
    {
        if (!Prefs.TryGetStored(Key, out string? stored))
            return fallback;

        if (stored.Length > MaxLength)
        {
            Prefs.Drop(Key, Shown.Of(stored), $"is longer than {MaxLength} characters");
            return fallback;
        }

        var faults = new StoredFaults();
        if (StoredJson.TryParse(stored, faults.Padded) is not JObject table)
        {
            Prefs.Drop(Key, Shown.Of(stored), "is not a JSON object");
            return fallback;
        }

        var counts = new Dictionary<string, int>();
        foreach (var (name, values) in StoredMembers.ByMember([table], name => name))
        {
            var (leaf, _) =
                StoredMembers.FirstThatReads(values, value => value is JValue { Type: JTokenType.Integer } whole ? whole : null);
            var number = leaf is null ? (BigInteger?)null : StoredNumbers.WholeOf(leaf);
            if (name.Length <= MaxNameLength && number is { } whole)
                counts[name] = (int)StoredNumbers.NearestWhole(whole, 0, int.MaxValue);
            if (name.Length > MaxNameLength || number is not { } sound || !StoredNumbers.IsWithin(sound, 0, int.MaxValue))
                faults.Add(NotCounts, Shown.Of(name));
            if (values.Count > 1)
                faults.Add(Twice, Shown.Of(name));
        }

        if (faults.Any)
            Prefs.Replace(Key, Shown.Of(stored), faults.ToString(), Text(counts));
        return counts;
    }

    public override void Write(IReadOnlyDictionary<string, int> value) => Prefs.SetString(Key, Text(value));

    /// <summary>Adds to one entry, which starts at 0, stopping at 0 or int.MaxValue; stores the table, gives the entry.</summary>
    public int Add(string name, long amount)
    {
        var counts = new Dictionary<string, int>(Read());
        var sum = counts[name] = Saturating.Add(counts.GetValueOrDefault(name), amount, 0, int.MaxValue);
        Write(counts);
        return sum;
    }

    /// <summary>Counts one more under the name, stopping at int.MaxValue.</summary>
    public int Increment(string name) => Add(name, 1);

    private static string Text(IReadOnlyDictionary<string, int> counts) => JsonConvert.SerializeObject(counts, Formatting.None);
}
