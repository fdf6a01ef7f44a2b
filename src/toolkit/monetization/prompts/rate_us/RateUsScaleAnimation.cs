namespace Tamo.TamoToolKit.Runtime;

/// <summary>The squash of a rating dialog's button; the dialog acts when it completes.</summary>
public sealed class RateUsScaleAnimation : Component
{
    private Tween? _sequence;

    public float Duration { get; init; } = 0.2f;

    public float Delay { get; init; }

    public float Scale { get; init; } = 1.1f;

    public Ease Ease { get; init; } = Ease.InOutQuad;

    /// <summary>Passes, alternating direction: 2 goes up and back.</summary>
    public int Loops { get; init; } = 1;

    public bool IsPlaying => _sequence is not null;

    public event Action? AnimationComplete;

    /// <summary>Ignored while a press is still playing.</summary>
    public void Play()
    {
        if (_sequence is not null)
            return;

        _sequence = Tween.Sequence()
            .Append(Transform.TweenScale(Scale, Duration).SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType.Yoyo))
            .Unscaled()
            .SetLink(Node)
            .OnComplete(() =>
            {
                _sequence = null;
                AnimationComplete?.Invoke();
            });
    }
}
