using Newtonsoft.Json;

namespace Veldrun.Engine;

/// <summary>
/// A record stored as JSON. <paramref name="mend"/> gives the nearest sound record to one that was read, or the record
/// itself when it is sound; a text that reads as no record is dropped.
/// </summary>
public sealed class JsonPref<T>(string key, T fallback, Func<T, T> mend) : Pref<T>(key, fallback)
    where T : class
{
    public const int MaxLength = 64 * 1024;

    private static readonly JsonSerializerSettings Format = new() { DateParseHandling = DateParseHandling.None };

    public override T Read(T fallback)
    {
        if (!Prefs.TryGetStored(Key, out string? stored))
            return fallback;

        if (stored.Length > MaxLength)
        {
            Prefs.Drop(Key, Prefs.Shown(stored), $"is longer than {MaxLength} characters");
            return fallback;
        }

        if (Parse(stored) is not { } record)
        {
            Prefs.Drop(Key, Prefs.Shown(stored), $"is not a {typeof(T).Name}");
            return fallback;
        }

        var sound = mend(record);
        if (!Equals(sound, record))
            Prefs.Replace(Key, Prefs.Shown(stored), "is outside its domain", Text(sound));
        return sound;
    }

    public override void Write(T value) => Prefs.SetString(Key, Text(value));

    private static string Text(T value) => JsonConvert.SerializeObject(value, Formatting.None);

    private static T? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Format);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or OverflowException)
        {
            return null;
        }
    }
}
