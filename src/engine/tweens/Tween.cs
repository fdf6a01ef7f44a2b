namespace Veldrun.Engine;

/// <summary>What a tween does at the end of each loop: jump back, run backwards, or carry on from where it is.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}

/// <summary>A change spread over time. It plays from the moment it is made, and is killed when it completes.</summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    private Action? _onStart, _onPlay, _onPause, _onComplete, _onKill;
    private TaskCompletionSource? _ended;
    private Node? _link;
    private LoopType _loopType;
    private int _loops = 1;
    private int _loop;
    private float _delay;
    private bool _autoKill = true;
    private bool _started;

    private protected Tween() => Tweens.Add(this);

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>False once killed: nothing brings the tween back.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>What <see cref="Tweens.Kill"/> and <see cref="Tweens.Restart"/> find this tween by.</summary>
    internal object? Target { get; private set; }

    internal bool IsUnscaled { get; private set; }

    /// <summary>Set once a sequence turns this tween's clock.</summary>
    internal bool IsNested { get; set; }

    internal float Elapsed { get; private set; }

    internal float TotalDuration => _loops == Forever ? float.PositiveInfinity : _delay + Duration * _loops;

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private protected Curve? EaseCurve { get; private set; }

    private protected bool IsRelative { get; private set; }

    private bool IsOrphaned => _link is { IsAlive: false };

    public static Tween To(float from, float to, float seconds, Action<float> set) => To(() => from, to, seconds, set);

    /// <summary>Tweens from whatever <paramref name="get"/> gives when the delay has passed.</summary>
    public static Tween To(Func<float> get, float to, float seconds, Action<float> set) =>
        new ValueTween(() => new Vector4(get()), new Vector4(to), seconds, value => set(value.X));

    public static Tween To(Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        new ValueTween(() => get().AsVector4(), to.AsVector4(), seconds, value => set(value.AsVector2()));

    public static Tween To(Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
        new ValueTween(() => get().AsVector4(), to.AsVector4(), seconds, value => set(value.AsVector3()));

    public static Tween To(Func<Color> get, Color to, float seconds, Action<Color> set) =>
        new ValueTween(() => get().ToVector(), to.ToVector(), seconds, v => set(new Color(v.X, v.Y, v.Z, v.W)));

    public static Tween After(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    public static Sequence Sequence() => new();

    public Tween SetEase(Ease ease) => With(() => (Ease, EaseCurve) = (ease, null));

    public Tween SetEase(Curve curve) => With(() => EaseCurve = curve);

    public Tween SetDelay(float seconds) => With(() => _delay = seconds);

    public Tween SetLoops(int count, LoopType type = LoopType.Restart) =>
        With(() => (_loops, _loopType) = (count < 0 ? Forever : Math.Max(count, 1), type));

    /// <summary>Reads the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) => With(() => IsRelative = relative);

    /// <summary>With false the tween outlives its completion, so that it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill) => With(() => _autoKill = autoKill);

    public Tween SetTarget(object target) => With(() => Target = target);

    /// <summary>Kills the tween when <paramref name="node"/> is destroyed.</summary>
    public Tween SetLink(Node node) => With(() => _link = node);

    /// <summary>Runs on unscaled time, so that a pause does not stop it.</summary>
    public Tween Unscaled(bool unscaled = true) => With(() => IsUnscaled = unscaled);

    public Tween OnStart(Action? action) => With(() => _onStart = action);

    public Tween OnPlay(Action? action) => With(() => _onPlay = action);

    public Tween OnPause(Action? action) => With(() => _onPause = action);

    public Tween OnComplete(Action? action) => With(() => _onComplete = action);

    public Tween OnKill(Action? action) => With(() => _onKill = action);

    /// <summary>Completes when the tween completes or is killed.</summary>
    public Task AsTask() => IsComplete || !IsActive ? Task.CompletedTask : (_ended ??= new TaskCompletionSource()).Task;

    public void Play()
    {
        if (!IsActive || IsPlaying || IsComplete)
            return;

        IsPlaying = true;
        if (_started)
            _onPlay?.Invoke();
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        _onPause?.Invoke();
    }

    /// <summary>Goes back to the start values and the start of the delay, and waits there.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;

        Reset();
        IsPlaying = false;
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end. An endless tween has none, and is left alone.</summary>
    public void Complete()
    {
        if (IsActive && !IsComplete && _loops != Forever)
            Seek(TotalDuration);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();

        if (!IsActive)
            return;

        IsActive = IsPlaying = false;
        _onKill?.Invoke();
        ReleaseWaiters();
    }

    internal void Advance(float dt)
    {
        if (IsOrphaned)
            Kill();
        else if (IsPlaying)
            Seek(Elapsed + dt);
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds after its start, delay included.</summary>
    internal void Seek(float time)
    {
        Elapsed = MathF.Min(time, TotalDuration);
        if (Elapsed < _delay || IsOrphaned)
            return;

        Begin();
        var wasComplete = IsComplete;
        IsComplete = Elapsed >= TotalDuration;
        if (IsComplete)
            Show(_loops - 1, Duration);
        else
            ShowRunning(Elapsed - _delay);

        if (IsComplete && !wasComplete && IsActive)
            Finish();
    }

    internal void Reset()
    {
        if (_started && !IsOrphaned)
            Undo();

        (Elapsed, _loop, IsComplete) = (0f, 0, false);
    }

    /// <summary>Reads the start values. Called once, so that a restart runs from the same place.</summary>
    private protected virtual void Capture()
    {
    }

    /// <summary>Shows the state <paramref name="time"/> seconds into a loop, on top of so many whole changes.</summary>
    private protected abstract void Apply(float time, int increments);

    /// <summary>Shows the state before the first loop.</summary>
    private protected abstract void Undo();

    private void Begin()
    {
        if (_started)
            return;

        _started = true;
        Capture();
        _onStart?.Invoke();
        _onPlay?.Invoke();
    }

    private void ShowRunning(float time)
    {
        var loop = Duration > 0f ? (int)(time / Duration) : 0;
        Show(loop, time - loop * Duration);
    }

    private void Show(int loop, float time)
    {
        if (loop != _loop)
        {
            // The loop being left plays out first, or a sequence would skip its last steps.
            ApplyLoop(_loop, Duration);
            _loop = loop;
            if (_loopType != LoopType.Yoyo)
                Undo();
        }

        ApplyLoop(loop, time);
    }

    private void ApplyLoop(int loop, float time) =>
        Apply(_loopType == LoopType.Yoyo && loop % 2 == 1 ? Duration - time : time, _loopType == LoopType.Incremental ? loop : 0);

    private void Finish()
    {
        IsPlaying = false;
        _onComplete?.Invoke();

        // The callback may have restarted it.
        if (!IsComplete)
            return;

        if (_autoKill && !IsNested)
            Kill();
        else
            ReleaseWaiters();
    }

    private void ReleaseWaiters()
    {
        TaskCompletionSource? ended = _ended;
        _ended = null;
        ended?.TrySetResult();
    }

    private Tween With(Action change)
    {
        change();
        return this;
    }
}
