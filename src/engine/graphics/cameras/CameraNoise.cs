namespace Veldrun.Engine;

/// <summary>The character of a continuous shake: metres of shift, degrees of turn, and swings a second.</summary>
public sealed record NoiseProfile(Vector3 Shift, Vector3 Turn, float Frequency);

/// <summary>A continuous shake on a virtual camera.</summary>
public sealed class CameraNoise
{
    private float _phase;

    public NoiseProfile? Profile { get; set; }

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; } = 1f;

    internal CameraShot Shake(CameraShot shot, float dt)
    {
        if (Profile is null || AmplitudeGain == 0f)
            return shot;

        // The phase is accumulated so that a change of frequency does not jump.
        _phase += dt * Profile.Frequency * FrequencyGain;
        return shot.Nudged(Profile.Shift * Sample(0.5f) * AmplitudeGain, Profile.Turn * Sample(31.5f) * AmplitudeGain);
    }

    private Vector3 Sample(float row) =>
        new Vector3(Perlin.Noise(_phase, row), Perlin.Noise(_phase, row + 7f), Perlin.Noise(_phase, row + 17f)) * 2f - Vector3.One;
}
