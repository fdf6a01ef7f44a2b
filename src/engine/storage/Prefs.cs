using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Small values by key. They live in memory, and are written on <see cref="Save"/> and at exit. Each key that the game
/// reads is declared as a <see cref="Pref{T}"/>, which holds its domain.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    /// <summary>How much of a stored value a warning shows.</summary>
    private const int ShownLength = 80;

    private static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.Indented,
        DateParseHandling = DateParseHandling.None,
    };

    private static Store _store = new();
    private static string? _path;
    private static bool _changed;

    static Prefs() => ProcessState.OnReset(() => (_store, _path, _changed) = (new Store(), null, false));

    public static bool Has(string key) => _store.Ints.ContainsKey(key) || _store.Floats.ContainsKey(key) || _store.Strings.ContainsKey(key);

    /// <summary>A key that holds another kind of value reads as absent.</summary>
    public static int GetInt(string key, int fallback = 0) => _store.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => _store.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => _store.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(_store.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(_store.Floats, key, value);

    public static void SetString(string key, string value) => Set(_store.Strings, key, value);

    public static void Delete(string key) => _changed |= _store.Ints.Remove(key) | _store.Floats.Remove(key) | _store.Strings.Remove(key);

    public static void Save()
    {
        if (!_changed || _path is null)
            return;

        try
        {
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_store, Format)));
            _changed = false;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Log.Error($"[Prefs] Could not save '{_path}': {exception.Message}");
        }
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
            Drop(key, Shown(StoredValue(key)), $"is stored as {StoredKindName(key)}, not as {KindName<T>()}");
        return false;
    }

    /// <summary>Stores the nearest sound value in place of one outside the key's domain.</summary>
    internal static void Replace<T>(string key, string shown, string why, T nearest)
    {
        Log.Warning($"[Prefs] '{_path ?? FileName}': \"{key}\" held {shown}, which {why}; it now holds {Shown(nearest)}.");
        Set(Section<T>(), key, nearest);
    }

    /// <summary>Unsets a key whose value is outside its domain with no sound value near it.</summary>
    internal static void Drop(string key, string shown, string why)
    {
        Log.Warning($"[Prefs] '{_path ?? FileName}': \"{key}\" held {shown}, which {why}; it is dropped and reads as unset.");
        Delete(key);
    }

    /// <summary>A value as a warning shows it: as JSON, and cut short.</summary>
    internal static string Shown(object? value) => Cut(value switch
    {
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonConvert.SerializeObject(value, Formatting.None),
    });

    private static string Cut(string json) => json.Length > ShownLength ? $"{json[..ShownLength]}… ({json.Length} characters)" : json;

    internal static void Load(string folder)
    {
        _path = Path.Combine(folder, FileName);
        if (!File.Exists(_path))
            return;

        try
        {
            _store = ReadKeyByKey(File.ReadAllText(_path));
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[Prefs] '{_path}' cannot be read and is kept aside: {exception.Message}");
            AtomicFile.TryKeepAside(_path);
        }
    }

    /// <summary>
    /// Reads the file key by key. The keys are independent, so a value that is not of its section's kind (a text among the
    /// whole numbers, a fraction, a null, a number too large) is dropped alone, with a warning, and the rest are kept; setting
    /// the whole file aside would lose every other flag and counter with it. A file that held one is written again without it.
    /// </summary>
    private static Store ReadKeyByKey(string text)
    {
        if (ParseVerbatim(text) is not JObject file)
            throw new JsonException("It is not a JSON object.");

        var store = new Store();
        var dropped = CopySection(file, nameof(Store.Ints), store.Ints);
        dropped |= CopySection(file, nameof(Store.Floats), store.Floats);
        dropped |= CopySection(file, nameof(Store.Strings), store.Strings);
        _changed |= dropped;
        return store;
    }

    /// <summary>Copies the section's values of its kind, and tells whether any was dropped.</summary>
    private static bool CopySection<T>(JObject file, string name, Dictionary<string, T> section)
    {
        switch (file.GetValue(name, StringComparison.OrdinalIgnoreCase))
        {
            case null:
                return false;
            case JObject values:
                var dropped = false;
                foreach (var (key, value) in values)
                {
                    if (TryConvert(value, out T? converted))
                    {
                        section[key] = converted;
                        continue;
                    }

                    Log.Warning($"[Prefs] '{_path}': \"{key}\" holds {Cut(value?.ToString(Formatting.None) ?? "null")}, "
                        + $"which is not {KindName<T>()}; it is dropped and reads as unset.");
                    dropped = true;
                }

                return dropped;
            case var other:
                Log.Warning($"[Prefs] '{_path}': \"{name}\" is {Cut(other.ToString(Formatting.None))}, not an object of "
                    + "values; its keys are dropped.");
                return true;
        }
    }

    /// <summary>Converts a value of the section's kind; false for another kind, a null, or a number too large for it.</summary>
    private static bool TryConvert<T>(JToken? value, [NotNullWhen(true)] out T? converted)
    {
        converted = default;
        if (!JsonKind.Matches(value, WrittenKind<T>()))
            return false;

        try
        {
            using var reader = value.CreateReader();
            converted = JsonSerializer.Create(Format).Deserialize<T>(reader);
            return converted is not null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>The one JSON value that the text holds, with dates left as text; null when it holds no such value.</summary>
    internal static JToken? TryParse(string text)
    {
        try
        {
            return ParseVerbatim(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JToken ParseVerbatim(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.Load(reader);
        while (reader.Read())
        {
            // Anything but comments after the value throws.
        }

        return token;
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

    private sealed class Store
    {
        public Dictionary<string, int> Ints { get; } = [];

        public Dictionary<string, float> Floats { get; } = [];

        public Dictionary<string, string> Strings { get; } = [];
    }
}
