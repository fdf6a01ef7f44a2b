namespace Veldrun.Engine;

/// <summary>
/// Sound as 16-bit samples, interleaved when there are two channels. Sound is made in floats, but a device plays 16 bits
/// anyway, and kept at half the size a song costs that much less memory. Plain data, safe to make on any thread.
/// </summary>
public sealed class AudioClip(string name, short[] samples, int channels = 1, int sampleRate = AudioOutput.SampleRate)
{
    private const float FullScale = short.MaxValue;

    /// <summary>From samples in -1..1, rounded to the nearest step; what lies beyond full scale is clipped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = AudioOutput.SampleRate)
        : this(name, ToPcm(samples), channels, sampleRate)
    {
    }

    public string Name => name;

    public short[] Samples => samples;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    public int FrameCount => samples.Length / channels;

    /// <summary>In seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / sampleRate;

    /// <summary>The sample at an index of <see cref="Samples"/>, in -1..1.</summary>
    public float this[int index] => samples[index] * (1f / FullScale);

    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    private static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = ToPcm(samples[i]);
        return pcm;
    }
}
