namespace Core.Services.Dialogs;

/// <summary>Base of what a caller tells a dialog.</summary>
public abstract class DialogArgs;

/// <summary>A view that is given its arguments before it is shown.</summary>
public interface IReceiveArgs<in TArgs> where TArgs : DialogArgs
{
    void SetArgs(TArgs? args);
}
