/*
 * Translates a named vibration into the amplitude, frequency and duration of a single Haptics.Play
 * call.
 */
namespace Audio;

/// <summary>The stock vibrations.</summary>
public enum HapticPreset
{
    /// <summary>
    /// At -1 it leaves 0 to Selection, so an unset field of this type means Selection, not None.
    /// </summary>
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>What each stock vibration asks of the motor.</summary>
public static class HapticPresets
{
    public static void Play(this HapticPreset preset)
    {
        var (amplitude, frequency, seconds) = preset switch
        {
            HapticPreset.Selection => (0.35f, 0.8f, 0.02f),
            HapticPreset.Success => (0.6f, 0.6f, 0.2f),
            HapticPreset.Warning => (0.75f, 0.4f, 0.25f),
            HapticPreset.Failure => (0.9f, 0.25f, 0.4f),
            HapticPreset.LightImpact => (0.25f, 0.6f, 0.04f),
            HapticPreset.MediumImpact => (0.55f, 0.5f, 0.08f),
            HapticPreset.HeavyImpact => (1f, 0.3f, 0.15f),
            HapticPreset.RigidImpact => (0.9f, 1f, 0.04f),
            HapticPreset.SoftImpact => (0.3f, 0.1f, 0.15f),
            _ => default,
        };

        // None and undefined values fall to the default arm, whose duration of 0 ends up here and
        // plays nothing. A new preset without an arm above would stay silent too.
        if (seconds > 0f)
            Haptics.Play(amplitude, frequency, seconds);
    }
}
