namespace Veldrun.Engine;

/// <summary>Yes or no, stored as 1 or 0. Any other number says neither, so it is dropped.</summary>
public sealed class FlagPref(string key, bool fallback = false) : Pref<bool>(key, fallback)
{
    public override bool Read(bool fallback)
    {
        if (!Prefs.TryGetStored(Key, out int stored))
            return fallback;

        if (stored is 0 or 1)
            return stored == 1;

        Prefs.Drop(Key, Shown.Of(stored), "is neither 0 nor 1");
        return fallback;
    }

    public override void Write(bool value) => Prefs.SetInt(Key, value ? 1 : 0);
}
