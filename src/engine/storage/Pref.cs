namespace Veldrun.Engine;

/// <summary>
/// One preference: its key, what it reads as while unset, and the values that it may hold. A stored value outside them
/// is mended as it is read, with one warning: moved to the nearest value inside where there is one, or else dropped, so
/// that the key reads as unset. A value inside is never changed.
/// </summary>
public abstract class Pref<T>
{
    protected Pref(string key, T fallback) => (Key, Fallback) = (key, fallback);

    public string Key { get; }

    public T Fallback { get; }

    /// <summary>Whether a sound value is stored: a stored value that cannot be mended is dropped first.</summary>
    public bool IsSet
    {
        get
        {
            Read();
            return Prefs.Has(Key);
        }
    }

    public T Read() => Read(Fallback);

    /// <summary>The stored value, mended into its domain; the given fallback while unset.</summary>
    public abstract T Read(T fallback);

    public abstract void Write(T value);

    public void Delete() => Prefs.Delete(Key);

    public override string ToString() => Key;
}
