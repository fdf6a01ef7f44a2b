namespace Core.Services.Dialogs;

/// <summary>Opens and closes dialogs by their view class. At most one of a class is open.</summary>
public interface IDialogService : IService
{
    /// <summary>Raised with the number of open dialogs.</summary>
    event Action<int>? OnCountChanged;

    bool HasActiveDialog { get; }

    /// <summary>Completes once the dialog is shown. One that is open already keeps its arguments.</summary>
    Task CallDialog<TView>(DialogArgs? args = null) where TView : DialogView;

    void CloseDialog<TView>() where TView : DialogView;

    /// <summary>Sets where new dialogs are placed. The object must have a canvas.</summary>
    void SetDialogsParent(RectTransform? parent);

    /// <summary>Sets the container that injects new dialogs.</summary>
    void SetUiContainer(Container container);

    /// <summary>Makes a full-screen parent for dialogs if no scene provides one.</summary>
    void EnsureFallbackDialogsRoot();

    Task CallDialogUntilClosedAsync<TView>() where TView : DialogView;

    TView? GetDialogView<TView>() where TView : DialogView;
}
