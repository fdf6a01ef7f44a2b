namespace Tamo.TamoToolKit.UIElements.Subscription;

/// <summary>Scales its node to a size and, with more loops, back again; on unscaled time, so it plays over a paused game.</summary>
public sealed class UniversalScaleAnimation : Component
{
    private Tween? _sequence;

    public bool PlayOnEnable { get; init; }

    public float Duration { get; init; } = 1f;

    public float Delay { get; init; }

    public float Scale { get; init; } = 1.1f;

    public Ease Ease { get; init; } = Ease.InOutQuad;

    /// <summary>Passes back and forth; <see cref="Tween.Forever"/> repeats without end.</summary>
    public int Loops { get; init; } = 1;

    public event Action? OnAnimationComplete;

    /// <summary>Starts a new pass. An earlier one is killed, so that two never fight over the scale.</summary>
    public void Play()
    {
        _sequence?.Kill();
        _sequence = Tween.Sequence()
            .Append(Transform.TweenScale(Scale, Duration).SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType.Yoyo))
            .Unscaled()
            .SetAutoKill(false)
            .SetLink(Node)
            .OnComplete(() => OnAnimationComplete?.Invoke());
    }

    public void Restart()
    {
        if (_sequence is { IsActive: true } sequence)
            sequence.Restart();
        else
            Play();
    }

    public void Rewind() => _sequence?.Rewind();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDestroy() => _sequence?.Kill();
}
