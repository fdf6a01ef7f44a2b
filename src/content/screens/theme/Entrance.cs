namespace Veldrun.Content.Screens;

/// <summary>Brings its node on stage each time it is enabled, in unscaled time, and can take it off again the same way.</summary>
public sealed class Entrance : UiComponent
{
    private const float Seconds = 0.38f;

    private Vector2 _rest;
    private Tween? _tween;

    public Vector2 FromOffset { get; init; }

    public float FromScale { get; init; } = 1f;

    public float Delay { get; init; }

    /// <summary>Cuts the entrance short, and shows the node at <paramref name="progress"/> of the way off stage.</summary>
    public void Leave(float progress)
    {
        _tween?.Kill();
        if (IsActiveAndEnabled)
            Show(1f - progress);
    }

    protected override void OnCreate() => _rest = RectTransform.AnchoredPosition;

    protected override void OnEnable()
    {
        Show(0f);
        _tween = Tween.To(0f, 1f, Seconds, Show).SetEase(Ease.OutBack).SetDelay(Delay).Unscaled();
    }

    protected override void OnDisable() => _tween?.Kill();

    // Each is left alone unless it is asked for, since a layout group or another tween may own it.
    private void Show(float presence)
    {
        if (FromOffset != Vector2.Zero)
            RectTransform.AnchoredPosition = _rest + FromOffset * (1f - presence);

        if (FromScale != 1f)
            Transform.LocalScale = new Vector3(Maths.LerpUnclamped(FromScale, 1f, presence));
    }
}
