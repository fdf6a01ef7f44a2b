namespace Veldrun.Engine;

/// <summary>
/// A number from <see cref="Min"/> to <see cref="Max"/>; one outside, infinities too, is moved to the nearer end, and
/// one that is not a number is dropped.
/// </summary>
public sealed class FloatPref : Pref<float>
{
    public FloatPref(string key, float fallback, float min, float max)
        : base(key, fallback)
    {
        if (!(fallback >= min && fallback <= max))
            throw new ArgumentOutOfRangeException(nameof(fallback), fallback, $"The fallback of '{key}' is outside {min}..{max}.");

        (Min, Max) = (min, max);
    }

    public float Min { get; }

    public float Max { get; }

    /// <summary>A share of a whole, such as how full a bar is.</summary>
    public static FloatPref Fraction(string key) => new(key, 0f, 0f, 1f);

    public override float Read(float fallback)
    {
        if (!Prefs.TryGetStored(Key, out float stored))
            return fallback;

        if (stored >= Min && stored <= Max)
            return stored;

        if (float.IsNaN(stored))
        {
            Prefs.Drop(Key, Shown.Of(stored), "is not a number");
            return fallback;
        }

        var nearest = Math.Clamp(stored, Min, Max);
        Prefs.Replace(Key, Shown.Of(stored), $"is outside {Shown.Of(Min)}..{Shown.Of(Max)}", nearest);
        return nearest;
    }

    public override void Write(float value) => Prefs.SetFloat(Key, value);
}
