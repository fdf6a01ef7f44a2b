namespace UI;

/// <summary>A dialog whose subscriptions last from when it is shown until it is gone.</summary>
public abstract class BoundDialogView : DialogView
{
    private readonly CompositeDisposable _subscriptions = [];

    public override void Show()
    {
        _subscriptions.Replace(Bind);
        base.Show();
    }

    public override void Hide()
    {
        _subscriptions.Clear();
        base.Hide();
    }

    protected abstract IEnumerable<IDisposable> Bind();

    protected override void OnDestroy()
    {
        _subscriptions.Dispose();
        base.OnDestroy();
    }
}
