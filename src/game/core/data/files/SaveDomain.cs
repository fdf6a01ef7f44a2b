using Newtonsoft.Json.Linq;

namespace Core.Services.Data;

/// <summary>
/// What reading a file does with a value outside its domain: it mends that one value to its nearest sound one, with one
/// warning naming the file, the field and the value. A sound value is never touched, and nothing else is lost for it.
/// </summary>
public sealed class SaveDomain(string file, SaveTables tables)
{
    /// <summary>The entries of one list or table that a warning names, before it counts the rest.</summary>
    private const int EntriesNamed = 3;

    /// <summary>The values of one of the model's fields that are told one by one, before the rest are counted.</summary>
    private const int ValuesTold = 10;

    /// <summary>
    /// Values that could not be read as their fields' types, by where they were, until a warning has told of each. Two
    /// places may read as one field, since a key may hold a dot: each is told.
    /// </summary>
    private readonly Dictionary<SavePath, UnreadValue> _unread = [];

    /// <summary>The entries of a list or a table that were dropped, by the field that held them, after the first.</summary>
    private readonly Dictionary<SavePath, DroppedEntries> _dropped = [];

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
        var (seen, kept, dropped) = (new HashSet<T>(), new List<T>(items.Count), new List<T>());
        foreach (var item in items)
            (isSound(item) && seen.Add(item) ? kept : dropped).Add(item);
        if (dropped.Count == 0)
            return;

        // Taking the elements out one at a time would cost the square of a long list.
        items.Clear();
        foreach (var item in kept)
            items.Add(item);

        Drop(field, dropped);
    }

    /// <summary>Takes out the entries whose keys name nothing the game has.</summary>
    public void KeepSoundKeys<TKey, TValue>(string field, ReactiveDictionary<TKey, TValue> table, Func<TKey, bool> isSound)
        where TKey : notnull =>
        Drop(field, table.RemoveWhere(key => !isSound(key)));

    /// <inheritdoc cref="KeepSoundKeys{TKey, TValue}(string, ReactiveDictionary{TKey, TValue}, Func{TKey, bool})"/>
    public void KeepSoundKeys<TKey, TValue>(string field, Dictionary<TKey, TValue> table, Func<TKey, bool> isSound)
        where TKey : notnull
    {
        var dropped = table.Keys.Where(key => !isSound(key)).ToList();
        foreach (var key in dropped)
            table.Remove(key);

        Drop(field, dropped);
    }

    /// <summary>Puts back what a field or an entry lacks.</summary>
    public T Restore<T>(string field, T mend) where T : notnull
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {Told(field) ?? $"{field} was missing"}; now {Shown.Of(mend)}.");
        return mend;
    }

    /// <summary>Tells that an entry stored under one key is now filed under another, which is what it is.</summary>
    public void Refiled(string field, string storedKey, string key, string because)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {field} held an entry under {Shown.Of(storedKey)}, {because}; now under {key}.");
    }

    /// <summary>
    /// Notes a stored value that its field's type cannot hold, which the field's rules may go on to mend. A value that is
    /// missing has neither <paramref name="stored"/> nor <paramref name="why"/>.
    /// </summary>
    internal void Unread(SavePath at, JToken? stored, string? why)
    {
        Mended = true;
        _unread.TryAdd(at, new UnreadValue(at, stored is null ? null : Shown.Of(stored), why));
    }

    /// <summary>
    /// Notes that an entry of a list or a table that could not be read has been taken out. The first of a field's entries is
    /// told as it was noted; the rest are counted with it, so that a long list of them makes one warning.
    /// </summary>
    internal void Dropped(SavePath entry, SavePath container)
    {
        if (!_unread.Remove(entry, out var unread))
            return;

        if (_dropped.TryGetValue(container, out var earlier))
        {
            earlier.Count++;
            if (earlier.Named.Count < EntriesNamed)
                earlier.Named.Add($"{entry.Below(container)} {unread.Stored}");
            return;
        }

        _dropped[container] = new DroppedEntries(entry);
        _unread[entry] = unread with { Dropped = true };
    }

    /// <summary>
    /// Tells of a form of the text that the game does not write, read as what it says; the file is written again.
    /// </summary>
    internal void Respelled(string what)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {what}.");
    }

    /// <summary>Tells that a key other than the field's own was read as the field's.</summary>
    internal void ReadUnder(SavePath at, string storedKey)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {at.Field} was stored under the key {Shown.Of(storedKey)}; now under its own.");
    }

    /// <summary>
    /// Tells, in one warning, of the values stored for one field after the one kept, under another key or the same one,
    /// which are dropped; none are told of within an object given more than once, which was told of whole.
    /// </summary>
    /// <param name="others">The others as a warning names them, or null when they are not told of.</param>
    internal void Repeated(SavePath at, string? others)
    {
        Mended = true;
        if (others is not null)
            Log.Warning($"[DataLoader] {file}: {at.Field} held more values after the one kept, {others}; dropped.");
    }

    /// <summary>Tells of an object given more than once, which is read field by field.</summary>
    internal void Merged(SavePath at, int times)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {at.Field} was given {times} times; each of its fields is read from the first "
            + "in which it reads.");
    }

    /// <summary>Tells of each value that could not be read and that no rule has mended since, with what its field holds now.</summary>
    internal void TellUnread(Func<JToken> model)
    {
        if (_unread.Count == 0)
            return;

        var json = model();
        foreach (var values in _unread.GroupBy(unread => unread.Value.At.Top))
        {
            foreach (var (at, unread) in values.Take(ValuesTold))
            {
                var now = unread.Dropped ? "dropped" : ShowNow(at.In(json));
                Log.Warning($"[DataLoader] {file}: {Held(unread)}{More(at)}; now {now}.");
            }

            if (values.Count() > ValuesTold)
                Log.Warning($"[DataLoader] {file}: {values.Count() - ValuesTold} more values of {values.Key} could not be read.");
        }

        _unread.Clear();
    }

    private T Mend<T>(string field, T value, T mend)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {Told(field) ?? $"{field} held {Shown.Of(value)}, outside its domain"}; now {Shown.Of(mend)}.");
        return mend;
    }

    /// <summary>Whether the field, or a part of it, held a value that could not be read and has not been told of yet.</summary>
    public bool HasUnread(string field) => _unread.Keys.Any(unread => IsIn(unread, field));

    /// <summary>What was stored in the field, or in a part of it, when it could not be read; that is then told.</summary>
    private string? Told(string field)
    {
        var key = _unread.Keys.FirstOrDefault(unread => IsIn(unread, field));
        if (key is null)
            return null;

        var told = Held(_unread[key]) + More(key);
        _unread.Remove(key);
        return told;
    }

    private static bool IsIn(SavePath at, string field) =>
        at.Field == field || at.Field.StartsWith(field + '.') || at.Field.StartsWith(field + '[');

    private static string Held(UnreadValue unread) =>
        unread.Stored is null ? $"{unread.At.Field} was missing" : $"{unread.At.Field} held {unread.Stored}, {unread.Why}";

    /// <summary>The other entries of the list or table dropped with the first, which is <paramref name="first"/>.</summary>
    private string More(SavePath first)
    {
        var more = _dropped.Values.FirstOrDefault(dropped => dropped.First.Equals(first));
        if (more is not { Count: > 0 })
            return "";

        var unnamed = more.Count - more.Named.Count;
        var rest = unnamed > 0 ? $" and {unnamed} more" : "";
        return $", and so did {more.Count} more entries ({string.Join(", ", more.Named)}{rest})";
    }

    /// <summary>A reactive property as the value it holds.</summary>
    private static string ShowNow(JToken? token) => token switch
    {
        null => "its default",
        JObject wrapper when wrapper[ReactivePropertyConverter.ValueKey] is { } value => ShowNow(value),
        _ => Shown.Of(token),
    };

    private void Drop<T>(string field, List<T> elements)
    {
        if (elements.Count == 0)
            return;

        Mended = true;
        var shown = elements.Take(EntriesNamed).Select(element => Shown.Of(element)).ToList();
        var unnamed = elements.Count - shown.Count;
        Log.Warning($"[DataLoader] {file}: {field} held {string.Join(", ", shown)}{(unnamed > 0 ? $" and {unnamed} more" : "")}, "
            + "unknown or repeated; dropped.");
    }

    /// <param name="At">Where in the file's JSON the value was.</param>
    /// <param name="Stored">The value shown, or null when it was missing.</param>
    /// <param name="Why">Why it could not be read, or null when it was missing.</param>
    /// <param name="Dropped">Whether it was an entry of a list or a dictionary, which was taken out.</param>
    private sealed record UnreadValue(SavePath At, string? Stored, string? Why, bool Dropped = false);

    /// <param name="First">The entry that is told of; the others are counted and a few of them named.</param>
    private sealed class DroppedEntries(SavePath first)
    {
        public SavePath First => first;

        public int Count { get; set; }

        public List<string> Named { get; } = [];
    }
}
