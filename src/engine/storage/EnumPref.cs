namespace Veldrun.Engine;

/// <summary>A member of an enumeration, stored as its number, and absent while unset. An undefined number is dropped.</summary>
public sealed class EnumPref<TEnum>(string key) : Pref<TEnum?>(key, null)
    where TEnum : struct, Enum
{
    public override TEnum? Read(TEnum? fallback)
    {
        if (!Prefs.TryGetStored(Key, out int stored))
            return fallback;

        var value = (TEnum)Enum.ToObject(typeof(TEnum), stored);
        if (Enum.IsDefined(value))
            return value;

        Prefs.Drop(Key, Shown.Of(stored), $"names no {typeof(TEnum).Name}");
        return fallback;
    }

    /// <summary>An absent member unsets the key.</summary>
    public override void Write(TEnum? value)
    {
        if (value is { } member)
            Prefs.SetInt(Key, Convert.ToInt32(member));
        else
            Delete();
    }
}
