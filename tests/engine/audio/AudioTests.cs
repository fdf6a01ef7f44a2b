/*
 * Plays sources on a headless host and checks either their playback clock or the samples that
 * AudioOutput.Render mixes straight into an array. Running the host moves the clock, while Render
 * fills interleaved frames of left and right. The clip Level holds 0.5 for one second, so the
 * output level follows from the gains alone.
 */
namespace Veldrun.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private static readonly AudioClip Level = new("One second at half level", [.. Enumerable.Repeat(0.5f, AudioOutput.SampleRate)]);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PlaybackAdvancesByPitchWithNoDevice()
    {
        var source = Play(new AudioSource { Clip = Level, Pitch = 2f });
        _host.Run(0.25f);
        Assert.Equal(0.5f, source.PlaybackTime, 0.01f);

        source.Pause();
        _host.Run(1f);
        source.Resume();
        Assert.True(source.IsPlaying);
        // At pitch 2 the clip lasts half a second. The paused second does not count, so 0.25 + 0.3
        // passes the end and the voice is given back.
        _host.Run(0.3f);
        Assert.Equal((false, 0), (source.IsPlaying, AudioOutput.VoiceCount));
    }

    [Fact]
    public void NestedGroupsMultiplyAndASourceOnTheRightIsLouderThere()
    {
        var mixer = new AudioMixer();
        var engines = mixer.AddGroup("Engines", mixer.AddGroup("Effects", volumeParameter: "Effects"), decibels: -6.0206f);
        mixer.SetFloat("Effects", -20f);
        var source = Play(new AudioSource { Clip = Level, Group = engines, MinDistance = 5f });
        // -6.0206 decibels is a gain of 0.5 and -20 is 0.1, so the level is 0.5 * 0.5 * 0.1 =
        // 0.025.
        Assert.Equal(0.025f, Render(100)[^1], 1e-4f);

        Node.Create("Ears").Add(new AudioListener());
        source.SpatialBlend = 1f;
        source.Transform.Position = Vector3.Right * 5f;
        var stereo = Render(2000);
        // The last sample is the right channel and the one before it the left.
        Assert.True(stereo[^1] > 2f * stereo[^2]);
    }

    [Fact]
    public void APileUpDoesNotClipAndStoppingDoesNotClick()
    {
        var sources = Enumerable.Range(0, 4).Select(_ => Play(new AudioSource { Clip = Level, Loop = true })).ToList();
        var loud = Render(3000);
        sources.ForEach(source => source.Stop());
        // The zero in front makes the start count as a step too. Four sources at 0.5 add up to 2,
        // so the peak stays within 1 only if the mix is limited.
        float[] all = [0f, .. loud, .. Render(3000)];

        Assert.InRange(all.Max(), 0.9f, 1f);
        Assert.InRange(all.Zip(all.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0f, 0.02f);
        Assert.Equal(0f, all[^1], 1e-3f);
    }

    [Fact]
    public void AClipKeepsItsSamplesToHalfASixteenBitStepAndClipsBeyondFullScale()
    {
        // Half a step is about 1.5e-5, so 1e-5 may come back as 0. The last two lie beyond full
        // scale and are checked apart from the loop.
        float[] made = [0f, 0.5f, -0.25f, 1e-5f, -0.9999f, 1.5f, -1.5f];
        var clip = new AudioClip("Steps", made);

        for (var i = 0; i < 5; i++)
            Assert.Equal(made[i], clip[i], 0.5f / short.MaxValue);
        Assert.Equal((1f, -1f), (clip[5], clip[6]));
    }

    private static AudioSource Play(AudioSource source)
    {
        Node.Create("Speaker").Add(source).Play();
        return source;
    }

    private static float[] Render(int frames)
    {
        var stereo = new float[frames * 2];
        AudioOutput.Render(stereo);
        return stereo;
    }
}
