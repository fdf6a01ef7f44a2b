namespace UI.GarageTab;

/// <summary>One row of the stats panel. It is unseen at rest, and fades in and out as it floats upwards.</summary>
public sealed class StatView : Component
{
    private Tween? _animation;
    private float? _startHeight;

    public required VehicleStatType StatType { get; init; }

    public required Label ValueText { get; init; }

    /// <summary>Fades the whole row.</summary>
    public required CanvasGroup Group { get; init; }

    public float AnimationDuration { get; init; } = 0.4f;

    public float HoldDuration { get; init; } = 1f;

    public float FloatDistance { get; init; } = 30f;

    private RectTransform Rect => Node.RectTransform;

    private float StartHeight => _startHeight ??= Rect.AnchoredPosition.Y;

    private string Postfix => StatType switch
    {
        VehicleStatType.MaxSpeed => "km/h",
        VehicleStatType.Acceleration or VehicleStatType.NitroDuration => "s",
        VehicleStatType.NitroPower => "%",
        _ => "",
    };

    /// <summary>Follows the value. A change also floats the row up, if <paramref name="mayAnimate"/> agrees.</summary>
    public IDisposable BindValue(Observable<float> value, Func<bool> mayAnimate) => Disposable.Combine(
        value.Subscribe(number => ValueText.Text = $"{number:F2} {Postfix}"),
        value.Skip(1).Where(_ => mayAnimate()).Subscribe(_ => ShowView()));

    /// <summary>Puts the row back at its start, transparent.</summary>
    public void Rest(bool active)
    {
        _animation?.Kill();
        SetHeight(StartHeight);
        (Group.Alpha, Node.Active) = (0f, active);
    }

    /// <summary>Fades the row while it floats to a height above its start.</summary>
    public Tween Float(float alpha, float height, float seconds) => Tween.Sequence()
        .Append(Group.TweenAlpha(alpha, seconds))
        .Join(Tween.To(() => Rect.AnchoredPosition.Y, StartHeight + height, seconds, SetHeight));

    private void ShowView()
    {
        Rest(active: true);
        _animation = Tween.Sequence()
            .Append(Float(1f, FloatDistance, AnimationDuration))
            .Append(Float(0f, 2f * FloatDistance, AnimationDuration))
            .AppendInterval(MathF.Max(HoldDuration - AnimationDuration, 0f))
            .OnComplete(() => SetHeight(StartHeight))
            .SetLink(Node);
    }

    private void SetHeight(float y) => Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = y };
}
