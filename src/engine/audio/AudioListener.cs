namespace Veldrun.Engine;

/// <summary>The ears. When several are enabled, the latest hears; with none, distance and direction are ignored.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listeners = [];

    static AudioListener() => ProcessState.OnReset(Listeners.Clear);

    public static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    protected override void OnEnable() => Listeners.Add(this);

    protected override void OnDisable() => Listeners.Remove(this);
}
