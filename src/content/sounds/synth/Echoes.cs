namespace Veldrun.Content.Sounds;

/// <summary>Effects made of delays: pipes, repeats and rooms.</summary>
public static class Echoes
{
    // No two share a factor, so that their repeats never line up into a pitch.
    private static readonly int[] WallDelays = [941, 1063, 1187, 1301, 1453, 1579];
    private static readonly int[] ScatterDelays = [157, 373];

    extension(Wave wave)
    {
        /// <summary>Feeds it back into itself, a little duller each time round.</summary>
        public Wave Echoed(float seconds, float feedback)
        {
            var (samples, delay, dulled) = (wave.Samples, Wave.FramesIn(seconds), 0f);
            for (var i = delay; i < samples.Length; i++)
            {
                dulled += (samples[i - delay] - dulled) * 0.6f;
                samples[i] += dulled * feedback;
            }

            return wave;
        }

        /// <summary>What a room gives back, without the sound itself. Rooms of another size give a different tail.</summary>
        public Wave Room(float seconds, float size = 1f) =>
            wave.Room(seconds, size, new Wave(new float[wave.Samples.Length]), new Wave(new float[wave.Samples.Length]));

        /// <summary>
        /// The same, made in <paramref name="into"/> with <paramref name="scratch"/> to work in, both overwritten; for a sound
        /// so long that two more copies of it count. The scratch is as long as this. The room may be longer: past this one's
        /// end it rings on, and what comes before is the same.
        /// </summary>
        public Wave Room(float seconds, float size, Wave into, Wave scratch)
        {
            Array.Clear(into.Samples);
            foreach (var frames in WallDelays)
            {
                var delay = frames * size / Wave.Rate;
                wave.Samples.CopyTo(scratch.Samples, 0);
                into.Add(scratch.Echoed(delay, MathF.Pow(0.001f, delay / seconds)), 1f / WallDelays.Length, delay);
            }

            foreach (var frames in ScatterDelays)
                Scatter(into.Samples, frames);
            return into.HighPass(200f);
        }

        public Wave InRoom(float seconds, float amount) => wave.Add(wave.Room(seconds), amount);
    }

    private static void Scatter(float[] samples, int delay)
    {
        var memory = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = memory[i % delay];
            var fed = memory[i % delay] = samples[i] + delayed * 0.5f;
            samples[i] = delayed - fed * 0.5f;
        }
    }
}
