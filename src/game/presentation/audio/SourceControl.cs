namespace Audio;

/// <summary>Shorthands shared by the vehicle's sounds.</summary>
internal static class SourceControl
{
    public static void PlayUnlessPlaying(this AudioSource source)
    {
        if (!source.IsPlaying)
            source.Play();
    }

    public static void PlayAt(this AudioSource source, float volume)
    {
        source.Volume = volume;
        source.Play();
    }

    /// <summary>None of an empty list.</summary>
    public static AudioSource? PickOne(this IReadOnlyList<AudioSource> sources) =>
        sources.Count == 0 ? null : sources[SoundDice.Roll(sources.Count)];
}
