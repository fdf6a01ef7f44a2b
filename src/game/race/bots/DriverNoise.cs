namespace RaceSession;

/// <summary>A slow wobble from -1 to 1, different for each one made, that keeps bots from moving in step.</summary>
internal sealed class DriverNoise(float frequency)
{
    private readonly float _seed = Rng.Shared.Range(0f, 1000f);

    public float Value => 2f * Perlin.Noise(Time.Now * frequency, _seed) - 1f;
}
