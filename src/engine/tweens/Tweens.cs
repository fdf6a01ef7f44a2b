namespace Veldrun.Engine;

/// <summary>Every live tween: advances them once a frame, and finds them by target.</summary>
public static class Tweens
{
    private static readonly List<Tween> Live = [];

    static Tweens() => ProcessState.OnReset(Live.Clear);

    /// <summary>Kills every tween of <paramref name="target"/>: the object it changes, or the id it was given.</summary>
    public static void Kill(object target, bool complete = false)
    {
        foreach (Tween tween in Of(target))
            tween.Kill(complete);
    }

    public static void Restart(object target)
    {
        foreach (Tween tween in Of(target))
            tween.Restart();
    }

    internal static void Add(Tween tween) => Live.Add(tween);

    internal static void Update()
    {
        // Tweens made by a callback wait for the next frame.
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            if (RunsOnItsOwn(Live[i]))
                Advance(Live[i]);
        }

        Live.RemoveAll(static tween => !RunsOnItsOwn(tween));
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            tween.OnKill(null).Kill();
        }
    }

    private static bool RunsOnItsOwn(Tween tween) => tween.IsActive && !tween.IsNested;

    private static List<Tween> Of(object target) => Live.FindAll(tween => RunsOnItsOwn(tween) && target.Equals(tween.Target));
}
