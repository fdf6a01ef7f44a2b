/*
 * Resamples one clip into the stereo mix, easing its gain towards what the source asks for.
 * AudioSource calls Begin on a voice from AudioOutput, which then calls MixInto for each buffer,
 * or Skip while there is no output. Release cuts the tie to the source but keeps the clip, so that
 * MixInto can fade it out; Finish drops the clip, and IsFinished then lets AudioOutput reuse the
 * voice.
 */
namespace Veldrun.Engine;

/// <summary>One clip being played. Its gain glides, so that starting, stopping and volume changes never click.</summary>
internal sealed class Voice
{
    /// <summary>
    /// About 0.0057: each sample closes that share of the gap, leaving some 37% of it after 4 ms.
    /// </summary>
    private const float GlidePerSample = 1f / (0.004f * AudioOutput.SampleRate);
    private const float Inaudible = 1e-4f;

    private AudioClip? _clip;
    private double _frame;
    private Vector2 _gain;
    private float _volumeScale;
    private float _pitch;
    private bool _isOneShot;
    private bool _loops;
    private bool _hasSounded;

    /// <summary>None once it has been released and is only fading out.</summary>
    public AudioSource? Source { get; private set; }

    public bool IsFinished => _clip is null;

    public float Seconds => _clip is null ? 0f : (float)(_frame / _clip.SampleRate);

    private bool IsHeld => Source is null || Source.IsPaused || AudioOutput.Paused;

    public void Begin(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot, float startSeconds)
    {
        (Source, _clip, _volumeScale, _isOneShot) = (source, clip, volumeScale, isOneShot);
        // Keeps the start on a real frame. The callers refuse empty clips, for which an upper
        // bound of -1 would make Clamp throw.
        _frame = Math.Clamp((double)startSeconds * clip.SampleRate, 0.0, clip.FrameCount - 1);
        (_gain, _hasSounded) = (Vector2.Zero, false);
    }

    public void Release()
    {
        // Source is cleared afterwards, so a second call, as when Finish follows a fade, does not
        // report the voice twice.
        Source?.OnVoiceReleased(this);
        Source = null;
    }

    /// <summary>Moves on without making a sound.</summary>
    public void Skip(double outputFrames)
    {
        if (_clip is null)
            return;

        FollowSource();
        _gain = Vector2.Zero;
        if (Source is null)
            Finish();
        else if (!IsHeld)
            Advance(Rate(_clip) * outputFrames, _clip.FrameCount);
    }

    public void MixInto(Span<Vector2> output)
    {
        if (_clip is not { } clip)
            return;

        var target = IsHeld ? Vector2.Zero : Source!.Gains() * (_volumeScale * AudioOutput.Volume);

        // A clip played from its beginning keeps its own attack.
        if (!_hasSounded && _frame == 0.0 && Source is not { Loop: true })
            _gain = target;
        _hasSounded = true;

        // Silent and due to stay so: Skip moves on without sampling, leaves a held voice in place
        // and finishes a released one.
        if ((_gain + target).LengthSquared() < Inaudible * Inaudible)
        {
            Skip(output.Length);
            return;
        }

        FollowSource();
        var (rate, frames) = (Rate(clip), clip.FrameCount);
        for (var i = 0; i < output.Length && !IsFinished; i++)
        {
            _gain += (target - _gain) * GlidePerSample;
            output[i] += Sample(clip, frames) * _gain;
            Advance(rate, frames);
        }
    }

    private static Vector2 Read(AudioClip clip, int frame) =>
        clip.Channels == 1 ? new Vector2(clip[frame]) : new Vector2(clip[frame * 2], clip[frame * 2 + 1]);

    private Vector2 Sample(AudioClip clip, int frames)
    {
        var before = (int)_frame;
        // The last frame blends into frame 0 when looping and into itself otherwise, so no read
        // passes the end.
        var after = before + 1 < frames ? before + 1 : _loops ? 0 : before;
        return Vector2.LerpUnclamped(Read(clip, before), Read(clip, after), (float)(_frame - before));
    }

    private double Rate(AudioClip clip) => (double)_pitch * clip.SampleRate / AudioOutput.SampleRate;

    private void FollowSource()
    {
        // A released voice keeps its last pitch and looping while it fades.
        if (Source is { } source)
            (_pitch, _loops) = (source.Pitch > 0f ? source.Pitch : 0f, source.Loop && !_isOneShot);
    }

    private void Advance(double step, int frames)
    {
        _frame += step;
        if (_frame < frames)
            return;

        // The overshoot is kept: in a 100-frame loop, 100.25 becomes 0.25.
        if (_loops)
            _frame %= frames;
        else
            Finish();
    }

    private void Finish()
    {
        Release();
        _clip = null;
    }
}
