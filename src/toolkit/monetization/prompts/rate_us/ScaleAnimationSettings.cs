namespace Tamo.TamoToolKit.Runtime;

/// <summary>One scale pop of a rating star or button.</summary>
public sealed record ScaleAnimationSettings
{
    public float Duration { get; init; } = 0.2f;

    public float Delay { get; init; }

    public Vector3 Scale { get; init; } = new(1.1f);

    public Ease Ease { get; init; } = Ease.InOutQuad;

    /// <summary>Stars play once whatever this says.</summary>
    public int Loops { get; init; } = 1;

    /// <summary>The pop on a star's filled image, on unscaled time so that it plays while the game stands still.</summary>
    internal Tween Play(Transform target) =>
        Tween.To(() => target.LocalScale, Scale, Duration, scale => target.LocalScale = scale)
            .SetEase(Ease).SetDelay(Delay).Unscaled().SetLink(target.Node);
}
