namespace Veldrun.Engine;

/// <summary>A whole number from <see cref="Min"/> to <see cref="Max"/>; one outside is moved to the nearer end.</summary>
public sealed class IntPref : Pref<int>
{
    public IntPref(string key, int fallback = 0, int min = int.MinValue, int max = int.MaxValue)
        : base(key, fallback)
    {
        if (fallback < min || fallback > max)
            throw new ArgumentOutOfRangeException(nameof(fallback), fallback, $"The fallback of '{key}' is outside {min}..{max}.");

        (Min, Max) = (min, max);
    }

    public int Min { get; }

    public int Max { get; }

    /// <summary>A number of things or of seconds, which is never negative.</summary>
    public static IntPref Count(string key) => new(key, 0, min: 0);

    public override int Read(int fallback)
    {
        if (!Prefs.TryGetStored(Key, out int stored))
            return fallback;

        if (stored >= Min && stored <= Max)
            return stored;

        var nearest = Math.Clamp(stored, Min, Max);
        Prefs.Replace(Key, Shown.Of(stored), $"is outside {Min}..{Max}", nearest);
        return nearest;
    }

    public override void Write(int value) => Prefs.SetInt(Key, value);

    /// <summary>Adds to the stored value, stopping at the nearer end of the domain, and gives the sum.</summary>
    public int Add(long amount)
    {
        var sum = Saturating.Add(Read(), amount, Min, Max);
        Write(sum);
        return sum;
    }

    /// <summary>Counts one more, stopping at <see cref="Max"/>.</summary>
    public int Increment() => Add(1);
}
