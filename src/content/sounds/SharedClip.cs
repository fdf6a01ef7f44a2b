namespace Veldrun.Content.Sounds;

/// <summary>
/// A clip made on demand and shared for as long as anything holds it. A rendered song runs to megabytes, so one that no
/// playlist holds any longer is left to the collector and made again, to the same samples, when it is wanted.
/// </summary>
internal sealed class SharedClip(Func<AudioClip> make)
{
    private readonly Lock _gate = new();
    private readonly WeakReference<AudioClip?> _clip = new(null);

    /// <summary>Safe on any thread; requests made while the clip is made wait for it.</summary>
    public AudioClip Get()
    {
        lock (_gate)
        {
            if (_clip.TryGetTarget(out var clip))
                return clip;

            clip = make();
            _clip.SetTarget(clip);
            return clip;
        }
    }
}
