namespace Veldrun.Engine.Ui;

/// <summary>A value along a track: dragged by the player, or, with no hit target, a progress bar.</summary>
public sealed class Slider : Control, IPointerDragHandler
{
    private float _value;

    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Runs from bottom to top instead of from left to right.</summary>
    public bool Vertical { get; init; }

    /// <summary>Stretched from the start of its parent to the value, and hidden at the minimum.</summary>
    public RectTransform? Fill { get; init; }

    /// <summary>Anchored at the value along its parent, which is also the track that the pointer is measured on.</summary>
    public RectTransform? Handle { get; init; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, _value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>Every change from now on, without the current value.</summary>
    public Observable<float> OnValueChangedAsObservable() =>
        Observable.FromEvent<float>(h => ValueChanged += h, h => ValueChanged -= h);

    public void SetValueWithoutNotify(float value)
    {
        _value = float.IsNaN(value) ? MinValue : Maths.Clamp(value, MinValue, MaxValue);
        ShowValue();
    }

    void IPointerDragHandler.OnPointerDrag(PointerEvent pointer)
    {
        if (IsPressed && IsInteractable)
            OnPress(pointer);
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnPress(PointerEvent pointer)
    {
        RectTransform track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        Vector2 fraction = track.ScreenToLocal(pointer.Position) / track.Size + track.Pivot;
        NormalizedValue = Vertical ? fraction.Y : fraction.X;
    }

    private void ShowValue()
    {
        Fill?.AnchorMax = AtValue(Fill.AnchorMax);
        Fill?.Node.Active = NormalizedValue > 0f;
        Handle?.AnchorMin = AtValue(Handle.AnchorMin);
        Handle?.AnchorMax = AtValue(Handle.AnchorMax);
    }

    private Vector2 AtValue(Vector2 anchor) =>
        Vertical ? anchor with { Y = NormalizedValue } : anchor with { X = NormalizedValue };
}
