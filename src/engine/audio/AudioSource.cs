namespace Veldrun.Engine;

/// <summary>Plays its clip, and any number of one-shots over it. Disabling it stops them all.</summary>
public sealed class AudioSource : Component
{
    private const float WidestPan = 0.8f;

    private Voice? _voice;
    private float _startTime;
    private int _oneShots;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    public AudioGroup? Group { get; set; }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>The playback rate; the time scale has no effect on sound.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>From 0, heard the same everywhere, to 1, heard by distance and direction.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance it is at full volume; beyond, it falls as one over the distance.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>It has faded to nothing at this distance.</summary>
    public float MaxDistance { get; set; } = 500f;

    public bool IsPaused { get; private set; }

    /// <summary>Whether the clip or a one-shot is sounding; false while paused.</summary>
    public bool IsPlaying => !IsPaused && (_voice is not null || _oneShots > 0);

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play starts.</summary>
    public float PlaybackTime
    {
        get => _voice?.Seconds ?? _startTime;
        set
        {
            _startTime = value;
            if (_voice is not null)
                StartClip();
        }
    }

    /// <summary>Starts the clip afresh.</summary>
    public void Play()
    {
        IsPaused = false;
        StartClip();
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip.FrameCount == 0)
            return;

        _oneShots++;
        AudioOutput.StartVoice().Begin(this, clip, volumeScale, isOneShot: true, 0f);
    }

    public void Stop()
    {
        (IsPaused, _startTime) = (false, 0f);
        AudioOutput.ReleaseVoices(this);
    }

    public void Pause() => IsPaused |= IsPlaying;

    public void Resume() => IsPaused = false;

    /// <summary>The left and right gains that the listener hears it with.</summary>
    internal Vector2 Gains()
    {
        var gain = Mute ? 0f : Volume * (Group?.Gain ?? 1f);
        if (gain == 0f || SpatialBlend <= 0f || AudioListener.Current is not { } listener)
            return new Vector2(gain);

        var offset = Transform.Position - listener.Transform.Position;
        var distance = MathF.Max(offset.Length(), MinDistance);
        var nearness = MinDistance / distance * (1f - Maths.InverseLerp(MinDistance, MaxDistance, distance));
        var pan = Vector3.Dot(offset, listener.Transform.Right) / distance * WidestPan;
        var placed = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * nearness;
        return Vector2.LerpUnclamped(Vector2.One, placed, Maths.Clamp01(SpatialBlend)) * gain;
    }

    internal void OnVoiceReleased(Voice voice)
    {
        if (voice == _voice)
            _voice = null;
        else
            _oneShots--;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void StartClip()
    {
        StopClip();
        if (!IsActiveAndEnabled || Clip is not { FrameCount: > 0 } clip)
            return;

        _voice = AudioOutput.StartVoice();
        _voice.Begin(this, clip, 1f, isOneShot: false, _startTime);
        _startTime = 0f;
    }

    private void StopClip() => _voice?.Release();
}
