namespace UI.Settings;

/// <summary>A volume slider: it applies while it is dragged, and commits when it is let go.</summary>
public sealed class SettingSlider : Component
{
    public required Slider Slider { get; init; }

    public void SetValue(float value) => Slider.SetValueWithoutNotify(value);

    public IDisposable Bind(Observable<float> value, Action<float> change, Action commit)
    {
        var listener = Slider.Get<PointerReleaseListener>() ?? Slider.Node.Add(new PointerReleaseListener());
        return Disposable.Combine(
            value.Subscribe(SetValue),
            Slider.OnValueChangedAsObservable().Subscribe(change),
            listener.PointerReleased.Subscribe(_ => commit()));
    }
}
