namespace Audio;

/// <summary>Picks among clips without drawing on the random source that races depend on.</summary>
public static class SoundDice
{
    private static SeededRandom? _random;

    static SoundDice() => ProcessState.OnReset(() => _random = null);

    /// <summary>An index below the count.</summary>
    public static int Roll(int count) => (_random ??= new SeededRandom(Time.UtcNow.Ticks.GetHashCode())).Range(0, count);
}
