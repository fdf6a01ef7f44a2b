using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// A record stored as one JSON object. Each field is read on its own: one that is missing, null or of the wrong kind reads
/// as the fallback's field, which says unset, a number past its field's type as the nearest one the type holds, and the
/// others are kept. <paramref name="mend"/> then gives the nearest sound record to the one read, or the record itself when
/// it is sound. A text that is no JSON object is dropped.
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
            Prefs.Drop(Key, Shown.Of(stored), $"is longer than {MaxLength} characters");
            return fallback;
        }

        var faults = new StoredFaults();
        if (StoredJson.TryParse(stored, faults.Padded) is not JObject fields)
        {
            Prefs.Drop(Key, Shown.Of(stored), $"is not a {typeof(T).Name} object");
            return fallback;
        }

        var read = RecordFields.Read<T>(fields, Written(fallback), JsonSerializer.Create(Format), faults);
        var sound = mend(read);
        if (!Equals(sound, read))
            faults.Add("is outside its domain");
        if (faults.Any)
            Prefs.Replace(Key, Shown.Of(stored), faults.ToString(), Text(sound));
        return sound;
    }

    public override void Write(T value) => Prefs.SetString(Key, Text(value));

    private static string Text(T value) => JsonConvert.SerializeObject(value, Formatting.None);

    /// <summary>The fallback as it is written, which names the fields and the kind of each.</summary>
    private static JObject Written(T fallback) => StoredJson.Parse(Text(fallback)) as JObject
        ?? throw new ArgumentException($"A {typeof(T).Name} is not written as a JSON object.", nameof(fallback));
}
