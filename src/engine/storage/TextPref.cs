using System.Globalization;

namespace Veldrun.Engine;

/// <summary>
/// A text of at most <see cref="MaxLength"/> characters, which may have to pass a check too. One that is too long or
/// fails is dropped rather than cut: a cut date, name or identifier is a different one.
/// </summary>
public sealed class TextPref : Pref<string>
{
    private readonly Func<string, bool>? _isSound;
    private readonly string _soundness;

    /// <param name="isSound">The check, if any, and <paramref name="soundness"/> what it asks for, as in "is not {soundness}".</param>
    public TextPref(string key, string fallback, int maxLength, Func<string, bool>? isSound = null, string soundness = "")
        : base(key, fallback)
    {
        (MaxLength, _isSound, _soundness) = (maxLength, isSound, soundness);
        if (fallback.Length > maxLength)
            throw new ArgumentOutOfRangeException(nameof(fallback), fallback, $"The fallback of '{key}' is too long.");
    }

    public int MaxLength { get; }

    /// <summary>A moment as the framework writes and reads it back, such as ISO 8601.</summary>
    public static TextPref Date(string key) => new(key, "", 64, IsDate, "a date");

    /// <summary>The name of a member of <typeparamref name="TEnum"/>, spelt exactly.</summary>
    public static TextPref NameOf<TEnum>(string key, TEnum fallback)
        where TEnum : struct, Enum =>
        new(key, fallback.ToString(), 64, name => Enum.GetNames<TEnum>().Contains(name), $"a {typeof(TEnum).Name}");

    public override string Read(string fallback)
    {
        if (!Prefs.TryGetStored(Key, out string? stored))
            return fallback;

        if (stored.Length > MaxLength)
            Prefs.Drop(Key, Shown.Of(stored), $"is longer than {MaxLength} characters");
        else if (_isSound is not null && !_isSound(stored))
            Prefs.Drop(Key, Shown.Of(stored), $"is not {_soundness}");
        else
            return stored;

        return fallback;
    }

    public override void Write(string value) => Prefs.SetString(Key, value);

    private static bool IsDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _);
}
