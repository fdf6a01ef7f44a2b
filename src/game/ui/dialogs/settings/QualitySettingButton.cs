namespace UI.Settings;

/// <summary>
/// Selects one graphics quality. While that quality is in force the button cannot be pressed, and its text is black.
/// </summary>
public sealed class QualitySettingButton : Component
{
    public required Button Button { get; init; }

    public required int QualityIndex { get; init; }

    public required Label QualityText { get; init; }

    public IDisposable Bind(Observable<int> level, Action<int> choose) =>
        Disposable.Combine(level.Subscribe(Show), Button.OnClick(() => choose(QualityIndex)));

    private void Show(int level)
    {
        Button.Interactable = level != QualityIndex;
        QualityText.Color = level == QualityIndex ? Color.Black : Color.White;
    }
}
