namespace Audio;

/// <summary>A volume that reports the racers whose tyres can be heard.</summary>
public sealed class SFXTrigger : Component, ITriggerListener
{
    public event Action<SurfaceSoundController>? OnTriggerEnterEvent;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<SurfaceSoundController>() is { } surface)
            OnTriggerEnterEvent?.Invoke(surface);
    }
}
