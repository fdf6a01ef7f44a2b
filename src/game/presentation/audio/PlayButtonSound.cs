/*
 * Answers a pointer's press and release on a button, each with its own haptic preset and its own
 * sound, which is sent as a signal rather than played here.
 */
namespace Audio;

/// <summary>Gives a button a sound and a tick of vibration when it is pressed and released.</summary>
public sealed class PlayButtonSound : Component, IPointerDownHandler, IPointerUpHandler
{
    private ISignalBusService? _signalBusService;

    public SFXType SfxTypeDown { get; init; }
    public SFXType SfxTypeUp { get; init; }
    public bool HapticsEnabled { get; init; } = true;
    public HapticPreset HapticDown { get; init; }
    public HapticPreset HapticUp { get; init; }

    public void Construct(ISignalBusService signalBusService) => _signalBusService = signalBusService;

    public void OnPointerDown(PointerEvent pointer) => Play(HapticDown, SfxTypeDown);

    public void OnPointerUp(PointerEvent pointer) => Play(HapticUp, SfxTypeUp);

    private void Play(HapticPreset haptic, SFXType sound)
    {
        if (HapticsEnabled)
            haptic.Play();

        // None_0 leaves the button silent but still lets it vibrate. Before Construct there is no
        // bus, so the sound is dropped.
        if (sound != SFXType.None_0)
            _signalBusService?.Fire(new PlaySfxSignal(sound, Transform.Position));
    }
}
