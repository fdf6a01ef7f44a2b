using System.Text;
using Newtonsoft.Json;

namespace Veldrun.Engine;

/// <summary>Small values by key. They live in memory, and are written on <see cref="Save"/> and at exit.</summary>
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

    internal static void Load(string folder)
    {
        _path = Path.Combine(folder, FileName);
        if (!File.Exists(_path))
            return;

        try
        {
            _store = JsonConvert.DeserializeObject<Store>(File.ReadAllText(_path), Format) ?? throw new JsonException("It is empty.");
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileFault(exception))
        {
            Log.Warning($"[Prefs] '{_path}' cannot be read and is kept aside: {exception.Message}");
            AtomicFile.TryKeepAside(_path);
        }
    }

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
