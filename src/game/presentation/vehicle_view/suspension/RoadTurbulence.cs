/*
 * Runs one noise clock that starts at a random point and is read at different places for each
 * wheel, the pitch and the roll. Step scales each reading by its amplitude and the intensity, then
 * eases the published values towards it.
 */
namespace Veldrun.SplineVehicle;

/// <summary>The chatter of a rough road through the wheels and the body, growing with speed.</summary>
internal sealed class RoadTurbulence(WheelSuspension tuning, int wheelCount, SeededRandom random)
{
    private const float FineNoiseShare = 0.3f;

    private readonly float[] _wheelSeeds = [.. Enumerable.Range(0, wheelCount).Select(_ => random.Range(0f, 1000f))];
    private readonly float[] _wheelOffsets = new float[wheelCount];
    private float _time = random.Range(0f, 100f);

    public float Pitch { get; private set; }

    public float Roll { get; private set; }

    public float WheelOffset(int wheel) => wheel >= 0 && wheel < _wheelOffsets.Length ? _wheelOffsets[wheel] : 0f;

    /// <summary>At an intensity of 0 everything dies away.</summary>
    public void Step(float intensity, float dt)
    {
        // At 0 the clock stands still, but the easing below still runs and takes the offsets
        // towards 0.
        if (intensity > 0f)
            _time += tuning.TurbulenceFrequency * dt;

        var share = Smooth.Factor(tuning.TurbulenceSmoothingSpeed, dt);
        for (var wheel = 0; wheel < _wheelOffsets.Length; wheel++)
        {
            // The wheel's index is also the noise seed, so wheels differ even without their random
            // offsets.
            var bump = Noise(_time + (tuning.PerWheelRandomOffset ? _wheelSeeds[wheel] : 0f), wheel);
            _wheelOffsets[wheel] = Maths.Lerp(_wheelOffsets[wheel], bump * tuning.TurbulenceWheelAmplitude * intensity, share);
        }

        // Different paces and seeds keep the two from moving in step.
        Pitch = Maths.Lerp(Pitch, Noise(_time * 0.8f, seed: 100f) * tuning.TurbulencePitchAmplitude * intensity, share);
        Roll = Maths.Lerp(Roll, Noise(_time * 1.2f + 50f, seed: 101f) * tuning.TurbulenceRollAmplitude * intensity, share);
    }

    private float Noise(float time, float seed)
    {
        var wave = MathF.Sin(0.1f * seed + time);
        var coarse = 2f * Perlin.Noise(0.5f * time + seed, 0.7f * seed) - 1f;
        var fine = 2f * Perlin.Noise(3f * time + seed, 1.3f * seed) - 1f;

        var roughness = tuning.TurbulenceRandomization;
        // With wave 1, coarse -0.5, fine 1 and roughness 0.6, the blend is 0.1 and the fine share
        // adds 0.18, giving 0.28.
        return Maths.Clamp(Maths.Lerp(wave, coarse, roughness) + roughness * fine * FineNoiseShare, -1f, 1f);
    }
}
