using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Services.Data;

/// <summary>
/// What reading a file does with a value outside its domain: it mends that one value to its nearest sound one, with one
/// warning naming the file, the field and the value. A sound value is never touched, and nothing else is lost for it.
/// </summary>
public sealed class SaveDomain(string file, SaveTables tables)
{
    /// <summary>Values that could not be read as their fields' types, by field, until a warning has told of each.</summary>
    private readonly Dictionary<string, UnreadValue> _unread = [];

    public SaveTables Tables => tables;

    /// <summary>Whether anything was mended, so that the file is written again.</summary>
    public bool Mended { get; private set; }

    public int Within(string field, int value, int min, int max) =>
        value < min || value > max ? Mend(field, value, Math.Clamp(value, min, max)) : value;

    public int NotNegative(string field, int value) => Within(field, value, 0, int.MaxValue);

    /// <summary>A fraction from 0 to 1. One that is not a number at all takes the fallback.</summary>
    public float Fraction(string field, float value, float ifNotANumber) => float.IsNaN(value)
        ? Mend(field, value, ifNotANumber)
        : value is < 0f or > 1f ? Mend(field, value, Math.Clamp(value, 0f, 1f)) : value;

    /// <summary>A member of the enumeration that is also sound for the field.</summary>
    public T Member<T>(string field, T value, T mend, Func<T, bool>? isSound = null) where T : struct, Enum =>
        Enum.IsDefined(value) && isSound?.Invoke(value) != false ? value : Mend(field, value, mend);

    public T Sound<T>(string field, T value, bool isSound, T mend) => isSound ? value : Mend(field, value, mend);

    /// <summary>Takes out the elements that are unsound or repeat an earlier one, keeping the order of the rest.</summary>
    public void KeepSound<T>(string field, IList<T> items, Func<T, bool> isSound)
    {
        var (seen, dropped) = (new HashSet<T>(), new List<T>());
        for (var i = 0; i < items.Count; i++)
        {
            if (isSound(items[i]) && seen.Add(items[i]))
                continue;

            dropped.Add(items[i]);
            items.RemoveAt(i--);
        }

        Drop(field, dropped);
    }

    /// <summary>Takes out the entries whose keys name nothing the game has.</summary>
    public void KeepSoundKeys<TKey>(string field, IEnumerable<TKey> keys, Func<TKey, bool> isSound, Func<TKey, bool> remove)
    {
        var dropped = keys.Where(key => !isSound(key)).ToList();
        foreach (var key in dropped)
            remove(key);

        Drop(field, dropped);
    }

    /// <summary>Puts back what a field or an entry lacks.</summary>
    public T Restore<T>(string field, T mend) where T : notnull
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {Told(field) ?? $"{field} was missing"}; now {Show(mend)}.");
        return mend;
    }

    /// <summary>
    /// Notes a stored value that its field's type cannot hold, which the field's rules may go on to mend. A value that is
    /// missing has neither <paramref name="stored"/> nor <paramref name="why"/>.
    /// </summary>
    internal void Unread(string field, string path, JToken? stored, string? why)
    {
        Mended = true;
        _unread.TryAdd(field, new UnreadValue(path, stored is null ? null : Show(stored), why));
    }

    /// <summary>Notes that the entry of a list or a dictionary that could not be read has been taken out.</summary>
    internal void Dropped(string field)
    {
        if (_unread.TryGetValue(field, out var unread))
            _unread[field] = unread with { Dropped = true };
    }

    /// <summary>Tells of each value that could not be read and that no rule has mended since, with what its field holds now.</summary>
    internal void TellUnread(Func<JToken> model)
    {
        if (_unread.Count == 0)
            return;

        var json = model();
        foreach (var (field, unread) in _unread)
        {
            var now = unread.Dropped ? "dropped" : ShowNow(json.SelectToken(unread.Path));
            Log.Warning($"[DataLoader] {file}: {Held(field, unread)}; now {now}.");
        }

        _unread.Clear();
    }

    private T Mend<T>(string field, T value, T mend)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {Told(field) ?? $"{field} held {Show(value)}, outside its domain"}; now {Show(mend)}.");
        return mend;
    }

    /// <summary>What was stored in the field, or in a part of it, when it could not be read; that is then told.</summary>
    private string? Told(string field)
    {
        var key = _unread.Keys.FirstOrDefault(unread => unread == field || unread.StartsWith(field + '.') || unread.StartsWith(field + '['));
        if (key is null)
            return null;

        var told = Held(key, _unread[key]);
        _unread.Remove(key);
        return told;
    }

    private static string Held(string field, UnreadValue unread) =>
        unread.Stored is null ? $"{field} was missing" : $"{field} held {unread.Stored}, {unread.Why}";

    /// <summary>A reactive property as the value it holds.</summary>
    private static string ShowNow(JToken? token) => token switch
    {
        null => "its default",
        JObject wrapper when wrapper[ReactivePropertyConverter.ValueKey] is { } value => ShowNow(value),
        JValue value => Show(value),
        _ => Cut(token.ToString(Formatting.None)),
    };

    private void Drop<T>(string field, List<T> elements)
    {
        if (elements.Count == 0)
            return;

        Mended = true;
        var shown = string.Join(", ", elements.Select(element => Show(element)));
        Log.Warning($"[DataLoader] {file}: {field} held {shown}, unknown or repeated; dropped.");
    }

    /// <summary>Enumerations by name and number, as a hand edit shows either; text cut short, as it may be huge.</summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        JValue { Type: JTokenType.Null } => "null",
        JValue { Type: JTokenType.String } text => Show((string)text.Value!),
        JValue leaf => Show(leaf.Value),
        JToken tree => Cut(tree.ToString(Formatting.None)),
        Enum member => Enum.IsDefined(member.GetType(), member)
            ? $"{member} ({Convert.ToInt64(member, CultureInfo.InvariantCulture)})"
            : Convert.ToInt64(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        string text => text.Length > ShownText ? $"\"{text[..ShownText]}…\" ({text.Length} characters)" : $"\"{text}\"",
        bool flag => flag ? "true" : "false",
        System.Collections.IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Show))}]",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string Cut(string json) => json.Length > ShownText ? $"{json[..ShownText]}… ({json.Length} characters)" : json;

    private const int ShownText = 40;

    /// <param name="Path">Where in the file's JSON the value was.</param>
    /// <param name="Stored">The value shown, or null when it was missing.</param>
    /// <param name="Why">Why it could not be read, or null when it was missing.</param>
    /// <param name="Dropped">Whether it was an entry of a list or a dictionary, which was taken out.</param>
    private sealed record UnreadValue(string Path, string? Stored, string? Why, bool Dropped = false);
}
