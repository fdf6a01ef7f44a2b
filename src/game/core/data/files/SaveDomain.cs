using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Core.Services.Data;

/// <summary>A stored value that no mend can make sound, so the whole file is kept aside.</summary>
public sealed class SaveDomainException(string message) : Exception(message);

/// <summary>
/// What reading a file does with a value outside its domain: it mends that one value to its nearest sound one, with one
/// warning naming the file, the field and the value, or it sets the whole file aside. A sound value is never touched.
/// </summary>
public sealed class SaveDomain(string file, SaveTables tables)
{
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
    public void Restore(string field, object mend)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {field} was missing; now {Show(mend)}.");
    }

    [DoesNotReturn]
    public void SetAside(string field, object? value) =>
        throw new SaveDomainException($"{field} holds {Show(value)}, outside its domain.");

    private T Mend<T>(string field, T value, T mend)
    {
        Mended = true;
        Log.Warning($"[DataLoader] {file}: {field} held {Show(value)}, outside its domain; now {Show(mend)}.");
        return mend;
    }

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
        Enum member => Enum.IsDefined(member.GetType(), member)
            ? $"{member} ({Convert.ToInt64(member, CultureInfo.InvariantCulture)})"
            : Convert.ToInt64(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        string text => text.Length > ShownText ? $"\"{text[..ShownText]}…\" ({text.Length} characters)" : $"\"{text}\"",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private const int ShownText = 40;
}
