namespace Veldrun.Engine;

/// <summary>Sound as samples in -1..1, interleaved when there are two channels. Plain data, safe to make on any thread.</summary>
public sealed class AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioOutput.SampleRate)
{
    public string Name => name;

    public float[] Samples => samples;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    public int FrameCount => samples.Length / channels;

    /// <summary>In seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / sampleRate;
}
