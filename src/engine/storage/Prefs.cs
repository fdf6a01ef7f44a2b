using System.Diagnostics.CodeAnalysis;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Small values by key. They live in memory, and are written at the end of a frame in which <see cref="Save"/> was
/// called, and at exit. Each key that the game reads is declared as a <see cref="Pref{T}"/>, which holds its domain.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.Indented,
        DateParseHandling = DateParseHandling.None,
    };

    private static Store _store = new();
    private static string? _path;
    private static bool _changed;
    private static bool _writeAsked;

    static Prefs() => ProcessState.OnReset(() => (_store, _path, _changed, _writeAsked) = (new Store(), null, false, false));

    public static bool Has(string key) => _store.Ints.ContainsKey(key) || _store.Floats.ContainsKey(key) || _store.Strings.ContainsKey(key);

    /// <summary>A key that holds another kind of value reads as absent.</summary>
    public static int GetInt(string key, int fallback = 0) => _store.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => _store.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => _store.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(_store.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(_store.Floats, key, value);

    public static void SetString(string key, string value) => Set(_store.Strings, key, value);

    public static void Delete(string key) => _changed |= _store.Ints.Remove(key) | _store.Floats.Remove(key) | _store.Strings.Remove(key);

    /// <summary>
    /// Asks for the file to be written at the end of this frame, with whatever changed by then: the several saves that one
    /// frame makes write it once.
    /// </summary>
    public static void Save()
    {
        if (!_changed || _path is null || _writeAsked)
            return;

        _writeAsked = true;
        Wait.EndOfFrame().OnCompleted(() =>
        {
            _writeAsked = false;
            WritePending();
        });
    }

    /// <summary>Writes what changed since the last write, at once; the host calls it as the game ends.</summary>
    internal static void WritePending()
    {
        if (!_changed || _path is null)
            return;

        // One that fails is told of once, and tried again at the next save.
        if (CheckedFile.TryWrite(_path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_store, Format))))
            _changed = false;
    }

    /// <summary>
    /// The stored value of the key, when it is of kind <typeparamref name="T"/> (int, float or string). A value of another
    /// kind, or a null, cannot be what the key's reader wrote, so it is dropped.
    /// </summary>
    internal static bool TryGetStored<T>(string key, [NotNullWhen(true)] out T? value)
    {
        var section = Section<T>();
        if (section.TryGetValue(key, out value) && value is not null)
            return true;

        if (section.ContainsKey(key))
            Drop(key, "null", "is not a value");
        else if (Has(key))
            Drop(key, Shown.Of(StoredValue(key)), $"is stored as {StoredKindName(key)}, not as {KindName<T>()}");
        return false;
    }

    /// <summary>Stores the nearest sound value in place of one outside the key's domain.</summary>
    internal static void Replace<T>(string key, string shown, string why, T nearest)
    {
        Log.Warning($"[Prefs] '{_path ?? FileName}': {Shown.Of(key)} held {shown}, which {why}; "
            + $"it now holds {Shown.Of(nearest)}.");
        Set(Section<T>(), key, nearest);
    }

    /// <summary>Unsets a key whose value is outside its domain with no sound value near it.</summary>
    internal static void Drop(string key, string shown, string why)
    {
        Log.Warning($"[Prefs] '{_path ?? FileName}': {Shown.Of(key)} held {shown}, which {why}; "
            + "it is dropped and reads as unset.");
        Delete(key);
    }

    internal static void Load(string folder)
    {
        _path = Path.Combine(folder, FileName);
        CheckedFile.RemoveTemporaries(_path);
        CheckedRead? file = null;
        try
        {
            file = CheckedFile.Open(_path);
            if (file is null)
                return;

            _store = ReadOrRestore(file);
            file.ReadWhole();
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[Prefs] '{_path}' cannot be read and is kept aside: {exception.Message}");
            if (file is null)
                AtomicFile.TryKeepAside(_path, exception.Message);
            else
                file.KeepAside(exception.Message);
        }
    }

    /// <summary>Why the bytes are no preferences file by the rules that loading follows, or null when they are one.</summary>
    public static string? WhyNotPreferences(byte[] bytes)
    {
        try
        {
            _ = FileObject(Text(bytes), padded: null);
            return null;
        }
        catch (JsonException error)
        {
            return error.Message;
        }
    }

    /// <summary>The file's values, or its copy's when the file is no JSON object and the copy is sound.</summary>
    private static Store ReadOrRestore(CheckedRead file)
    {
        try
        {
            return ReadKeyByKey(Text(file.Bytes));
        }
        catch (JsonException) when (file.CanRestore)
        {
            file.TryRestore();
            return ReadKeyByKey(Text(file.Bytes));
        }
    }

    /// <summary>
    /// The bytes as text, in whichever encoding a byte-order mark names, as the file has always been read. UTF-8, the one
    /// the game writes, is read so that a byte which is not UTF-8 costs only the key or the text that holds it.
    /// </summary>
    private static string Text(byte[] bytes)
    {
        if (!HasOtherMark(bytes))
            return StoredText.Decode(bytes, out _);

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Whether the bytes start with the byte-order mark of UTF-16 or UTF-32, which only an editor writes.</summary>
    private static bool HasOtherMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || bytes.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF])
        || bytes.StartsWith((ReadOnlySpan<byte>)[0x00, 0x00, 0xFE, 0xFF]);

    /// <exception cref="JsonException">The text is not JSON, or not one object.</exception>
    private static JObject FileObject(string text, Action<string>? padded) =>
        StoredJson.Parse(text, padded) as JObject ?? throw new JsonException("It is not a JSON object.");

    /// <summary>
    /// Reads the file key by key. The keys are independent, so a value that is not of its section's kind (a text among the
    /// whole numbers, a fraction, a null, a value nested too deep to read) is dropped alone, with a warning, and the rest
    /// are kept; setting the whole file aside would lose every other flag and counter with it. A number past the section's
    /// type moves to the nearest one. Of several keys for one section or one key, the first that reads is kept
    /// (<see cref="StoredMembers"/>), and a section given twice is read key by key. A file that held any such value is
    /// written again without it.
    /// </summary>
    private static Store ReadKeyByKey(string text)
    {
        var padded = new List<string>();
        var file = FileObject(text, padded.Add);

        if (padded.Count > 0)
        {
            Log.Warning($"[Prefs] '{_path}': The file holds numbers written with leading zeros ({Shown.Few(padded)}); "
                + "they read as the decimal numbers they spell.");
            _changed = true;
        }

        var store = new Store();
        var unnamed = new List<JProperty>();
        var sections = StoredMembers.ByMember([file], SectionNamed, StringComparer.Ordinal, unnamed);
        foreach (var section in unnamed)
            _changed |= DropSection(section.Name, "names no section");

        foreach (var (name, keys) in sections)
        {
            _changed |= name switch
            {
                nameof(Store.Ints) => CopySection(keys, store.Ints),
                nameof(Store.Floats) => CopySection(keys, store.Floats),
                _ => CopySection(keys, store.Strings),
            };
        }

        return store;
    }

    /// <summary>Section names match without regard to case, as the file has always been read.</summary>
    private static string? SectionNamed(string name) =>
        new[] { nameof(Store.Ints), nameof(Store.Floats), nameof(Store.Strings) }
            .FirstOrDefault(section => string.Equals(name, section, StringComparison.OrdinalIgnoreCase));

    private static bool DropSection(string name, string why)
    {
        Log.Warning($"[Prefs] '{_path}': {Shown.Of(name)} {why}; it is dropped with what it holds.");
        return true;
    }

    /// <summary>
    /// Copies the values of the section's kind, a number past the section's type as the nearest one it holds, and tells
    /// whether any was dropped or moved. A section given under several keys is read key by key, each from the first of
    /// them in which it reads.
    /// </summary>
    private static bool CopySection<T>(List<JProperty> sections, Dictionary<string, T> into)
    {
        var mended = sections.Count > 1;
        var objects = new List<JObject>();
        foreach (var section in sections)
        {
            if (section.Value is JObject values)
            {
                objects.Add(values);
                continue;
            }

            Log.Warning($"[Prefs] '{_path}': {Shown.Of(section.Name)} is {Shown.Of(section.Value)}, not an object of values; its "
                + "keys are dropped.");
        }

        if (objects.Count > 1)
            Log.Warning($"[Prefs] '{_path}': The file holds the section {Shown.Of(sections[0].Name)} {objects.Count} times; "
                + "each of its keys is read from the first in which it reads.");

        var kind = WrittenKind<T>();
        var told = new SectionWarnings(sections[0].Name);
        var unsound = new List<JProperty>();
        var members = StoredMembers.ByMember(
            objects, name => StoredText.IsSound(name) ? name : null, StringComparer.OrdinalIgnoreCase, unsound);
        foreach (var key in unsound)
            told.Tell(Warning(key.Name, key.Value, "is under a key that holds a byte that is not UTF-8; it is dropped"));
        mended |= unsound.Count > 0;

        foreach (var (key, values) in members)
        {
            var (value, chosen) = StoredMembers.FirstThatReads(values, stored => Reads(stored, kind) ? (JValue)stored : null);
            if (value is null)
            {
                var besides = Besides(values, 0);
                var why = JsonKind.Matches(values[0].Value, kind) ? "holds a byte that is not UTF-8" : $"is not {KindName<T>()}";
                told.Tell(Warning(values[0].Name, values[0].Value, $"{why}; it is dropped and reads as unset{besides}"));
                mended = true;
                continue;
            }

            var (nearest, moved) = Nearest(value, kind);
            into[values[chosen].Name] = (T)nearest;
            if (moved)
                told.Tell(Warning(values[chosen].Name, value, $"is past the range of {KindName<T>()}; it now holds the nearest, "
                    + Shown.Of(nearest)));
            if (values.Count > 1)
                told.Tell($"[Prefs] '{_path}': {Shown.Of(key)} is given {values.Count} times; the first that reads, "
                    + $"{Shown.Of(value)}, is kept, and the others ({StoredMembers.Others(values, chosen)}) are dropped.");
            mended |= moved || values.Count > 1;
        }

        told.TellTheRest();
        return mended;
    }

    /// <summary>Whether a stored value is of the section's kind, and a text holds no byte that is not UTF-8.</summary>
    private static bool Reads(JToken stored, JTokenType kind) =>
        JsonKind.Matches(stored, kind) && (kind != JTokenType.String || StoredText.IsSound((string)stored!));

    /// <summary>The other keys of a member, when there are any, as a warning adds them.</summary>
    private static string Besides(List<JProperty> keys, int kept) =>
        keys.Count > 1 ? $", and so are the others ({StoredMembers.Others(keys, kept)})" : "";

    private static string Warning(string key, JToken? value, string what) =>
        $"[Prefs] '{_path}': {Shown.Of(key)} holds {Shown.Of(value)}, which {what}.";

    /// <summary>
    /// The warnings of one section's keys: the first few are told one by one and the rest counted in one, so that a file
    /// of a hundred thousand bad values makes a few lines.
    /// </summary>
    private sealed class SectionWarnings(string section)
    {
        private const int Told = 10;

        private int _count;

        public void Tell(string warning)
        {
            if (++_count <= Told)
                Log.Warning(warning);
        }

        public void TellTheRest()
        {
            if (_count > Told)
                Log.Warning($"[Prefs] '{_path}': {_count - Told} more keys of {Shown.Of(section)} were mended or dropped as well.");
        }
    }

    /// <summary>The value of the kind nearest to the stored one, and whether it is only the nearest.</summary>
    private static (object Value, bool Moved) Nearest(JValue stored, JTokenType kind)
    {
        switch (kind)
        {
            case JTokenType.Integer:
                var whole = StoredNumbers.WholeOf(stored);
                return ((int)StoredNumbers.NearestWhole(whole, int.MinValue, int.MaxValue),
                    !StoredNumbers.IsWithin(whole, int.MinValue, int.MaxValue));
            case JTokenType.Float:
                var number = StoredNumbers.FractionOf(stored);
                return (StoredNumbers.NearestFraction(number), !StoredNumbers.FitsFraction(number));
            default:
                return ((string)stored!, false);
        }
    }

    private static object? StoredValue(string key) =>
        _store.Ints.TryGetValue(key, out var whole) ? whole
            : _store.Floats.TryGetValue(key, out var number) ? number
            : _store.Strings.GetValueOrDefault(key);

    private static JTokenType WrittenKind<T>() =>
        typeof(T) == typeof(int) ? JTokenType.Integer : typeof(T) == typeof(float) ? JTokenType.Float : JTokenType.String;

    private static string KindName<T>() =>
        typeof(T) == typeof(int) ? "a whole number" : typeof(T) == typeof(float) ? "a fractional number" : "a text";

    private static string StoredKindName(string key) =>
        _store.Ints.ContainsKey(key) ? KindName<int>() : _store.Floats.ContainsKey(key) ? KindName<float>() : KindName<string>();

    private static Dictionary<string, T> Section<T>() => (Dictionary<string, T>)(object)(
        typeof(T) == typeof(int) ? _store.Ints
            : typeof(T) == typeof(float) ? _store.Floats
            : typeof(T) == typeof(string) ? _store.Strings
            : throw new NotSupportedException($"Preferences hold no {typeof(T).Name}."));

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;

        Delete(key);
        values[key] = value;
        _changed = true;
    }

    /// <summary>Keys match without regard to case, as the game's saves do, so that a key whose case changed keeps its value.</summary>
    private sealed class Store
    {
        public Dictionary<string, int> Ints { get; } = new(StringComparer.OrdinalIgnoreCase);

        public Dictionary<string, float> Floats { get; } = new(StringComparer.OrdinalIgnoreCase);

        public Dictionary<string, string> Strings { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
