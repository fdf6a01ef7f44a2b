namespace Veldrun.Content.Sounds;

/// <summary>Resonant two-pole filters, stable however fast their frequency sweeps.</summary>
public static class Filters
{
    private const float Flat = 0.707f;
    private const int SamplesPerTuning = 16;

    private enum Pass
    {
        Low,
        Band,
        High,
    }

    extension(Wave wave)
    {
        public Wave LowPass(float hertz, float resonance = Flat) => wave.LowPass(_ => hertz, resonance);

        public Wave LowPass(Wave.Signal hertz, float resonance = Flat) => Filter(wave, Pass.Low, hertz, resonance);

        public Wave BandPass(float hertz, float resonance) => wave.BandPass(_ => hertz, resonance);

        public Wave BandPass(Wave.Signal hertz, float resonance) => Filter(wave, Pass.Band, hertz, resonance);

        public Wave HighPass(float hertz) => Filter(wave, Pass.High, _ => hertz, Flat);

        /// <summary>Heard only through a set of resonances, as through a throat, a pipe or a struck plate.</summary>
        public Wave Resonated(float resonance, params (float Hertz, float Gain)[] peaks)
        {
            var sum = new Wave(new float[wave.Samples.Length]);
            foreach (var (hertz, gain) in peaks)
                sum.Add(wave.Copy().BandPass(hertz, resonance), gain);
            return sum;
        }
    }

    private static Wave Filter(Wave wave, Pass pass, Wave.Signal hertz, float resonance)
    {
        var samples = wave.Samples;
        var damping = 1f / resonance;
        float bandState = 0f, lowState = 0f, tuning = 0f, scale = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerTuning == 0)
            {
                tuning = MathF.Tan(MathF.PI * Maths.Clamp(hertz((float)i / Wave.Rate) / Wave.Rate, 1e-4f, 0.48f));
                scale = 1f / (1f + tuning * (tuning + damping));
            }

            var high = (samples[i] - (damping + tuning) * bandState - lowState) * scale;
            var band = high * tuning + bandState;
            var low = band * tuning + lowState;
            (bandState, lowState) = (band + high * tuning, low + band * tuning);
            samples[i] = pass switch { Pass.Low => low, Pass.Band => band * damping, _ => high };
        }

        return wave;
    }
}
