/*
 * Runs a whole wave through a TwoPoleFilter, sample after sample from a fresh filter state. The
 * low, band and high passes overwrite the wave's own samples and return that same wave, so a
 * caller who still needs the dry sound must copy it first. The bank of resonances makes such
 * copies itself and leaves its source untouched.
 */
namespace Veldrun.Content.Sounds;

/// <summary>Resonant two-pole filters, stable however fast their frequency sweeps.</summary>
public static class Filters
{
    extension(Wave wave)
    {
        public Wave LowPass(float hertz, float resonance = TwoPoleFilter.Flat) => wave.LowPass(_ => hertz, resonance);

        public Wave LowPass(Wave.Signal hertz, float resonance = TwoPoleFilter.Flat) => Filter(wave, TwoPoleFilter.Pass.Low, hertz, resonance);

        public Wave BandPass(float hertz, float resonance) => wave.BandPass(_ => hertz, resonance);

        public Wave BandPass(Wave.Signal hertz, float resonance) => Filter(wave, TwoPoleFilter.Pass.Band, hertz, resonance);

        public Wave HighPass(float hertz) => Filter(wave, TwoPoleFilter.Pass.High, _ => hertz, TwoPoleFilter.Flat);

        /// <summary>Heard only through a set of resonances, as through a throat, a pipe or a struck plate.</summary>
        public Wave Resonated(float resonance, params (float Hertz, float Gain)[] peaks)
        {
            var sum = new Wave(new float[wave.Samples.Length]);
            // Each peak filters its own copy, or it would hear only what the peak before it let
            // through. No peaks give silence.
            foreach (var (hertz, gain) in peaks)
                sum.Add(wave.Copy().BandPass(hertz, resonance), gain);
            return sum;
        }
    }

    private static Wave Filter(Wave wave, TwoPoleFilter.Pass pass, Wave.Signal hertz, float resonance)
    {
        var (samples, filter) = (wave.Samples, new TwoPoleFilter(pass, hertz, resonance));
        for (var i = 0; i < samples.Length; i++)
            samples[i] = filter.Next(samples[i]);
        return wave;
    }
}
