namespace Tamo.TamoToolKit.Runtime;

/// <summary>One star of the rating dialog: its filled image grows in to fill it, and shrinks to empty it.</summary>
public sealed class StarView : Component
{
    private const float FillSettleSeconds = 0.05f;
    private const float LastFillSettleSeconds = 0.1f;

    private int _index;

    public required Button Button { get; init; }

    /// <summary>The filled image, at scale 0 while the star is empty.</summary>
    public required Transform FilledStar { get; init; }

    public ScaleAnimationSettings FillSettings { get; init; } = new();

    public ScaleAnimationSettings LastSettings { get; init; } = new();

    /// <summary>Its scale is where an emptied star ends, so 0 hides the filled image.</summary>
    public ScaleAnimationSettings EmptySettings { get; init; } = new() { Scale = Vector3.Zero };

    public bool IsFilled => FilledStar.LocalScale.X > 0f;

    public event Action<int>? RateClicked;

    public void Init(int index) => _index = index;

    public void PlayFilled(Action done) => Pop(FillSettings, FillSettleSeconds, done);

    public void PlayLastFilled(Action done) => Pop(LastSettings, LastFillSettleSeconds, done);

    public void PlayEmpty(Action done) => EmptySettings.Play(FilledStar).OnComplete(done);

    protected override void OnCreate()
    {
        FilledStar.LocalScale = Vector3.Zero;
        Button.Clicked += OnClicked;
    }

    protected override void OnDestroy() => Button.Clicked -= OnClicked;

    private void OnClicked() => RateClicked?.Invoke(_index);

    private void Pop(ScaleAnimationSettings settings, float settleSeconds, Action done) =>
        Tween.Sequence()
            .Append(settings.Play(FilledStar))
            .Append(FilledStar.TweenScale(1f, settleSeconds).SetEase(Ease.InOutQuad))
            .Unscaled()
            .SetLink(Node)
            .OnComplete(done);
}
