/*
 * Keeps a dialog's visible flag and two handler chains, one for showing and one for hiding. A
 * derived class sets Visible first and then calls NotifyListeners, which reads the flag to pick
 * the chain.
 */
namespace Core.Services.Dialogs;

public delegate void DialogShownHandler(DialogView view);

public delegate void DialogHiddenHandler(DialogView view);

/// <summary>The part of a dialog that tells listeners when it comes and goes.</summary>
public abstract class Dialog : Component
{
    private DialogShownHandler? _onDialogShown;
    private DialogHiddenHandler? _onDialogHidden;

    private protected Dialog()
    {
    }

    public bool Visible { get; protected set; }

    public virtual Dialog AddHiddenHandler(DialogHiddenHandler handler)
    {
        _onDialogHidden += handler;
        return this;
    }

    public virtual Dialog RemoveHiddenHandler(DialogHiddenHandler handler)
    {
        _onDialogHidden -= handler;
        return this;
    }

    public Dialog AddShownHandler(DialogShownHandler handler)
    {
        _onDialogShown += handler;
        return this;
    }

    public Dialog RemoveShownHandler(DialogShownHandler handler)
    {
        _onDialogShown -= handler;
        return this;
    }

    protected void NotifyListeners()
    {
        // Visible must already hold its new value here, or the wrong chain is raised. The cast
        // needs the object to be a DialogView, so a class derived straight from Dialog would throw
        // once it had a listener.
        if (Visible)
            _onDialogShown?.Invoke((DialogView)this);
        else
            _onDialogHidden?.Invoke((DialogView)this);
    }
}
