/*
 * Opens dialogs by view class, loading each template once and keeping it until Dispose. An opening
 * call finds or makes a parent with a canvas, instantiates the view, gives it its arguments and
 * shows it. The view then reports back through its shown and hidden handlers, and these alone
 * change the list of open dialogs and raise the count. A second call for a class that is open or
 * being built does nothing.
 */
using System.Runtime.CompilerServices;

namespace Core.Services.Dialogs;

/// <summary>Builds dialogs from their templates and keeps track of the open ones.</summary>
public sealed class DialogService(Container projectContainer, CoreConfig config) : ServiceBase, IDialogService, IDisposable
{
    private readonly List<DialogView> _activeDialogs = [];
    private readonly HashSet<Type> _opening = [];
    private readonly Dictionary<string, Template> _prefabCache = [];
    private Container? _uiContainer;
    private RectTransform? _dialogsParent;
    private Node? _fallbackDialogsRoot;

    public event Action<int>? OnCountChanged;

    public bool HasActiveDialog => _activeDialogs.Count > 0;

    /// <summary>The asset path under which a view's <see cref="Template"/> is registered.</summary>
    public static string AddressOf<TView>() where TView : DialogView =>
        $"Assets/_Source/Prefabs/UI/Dialogs/{typeof(TView).Name}.prefab";

    public Task CallDialog<TView>(DialogArgs? args = null) where TView : DialogView
    {
        // Opening is synchronous, so a failure is turned into a faulted task: the caller meets it
        // on awaiting and not at the call itself.
        try
        {
            OpenUnlessOpen<TView>(args);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task CallDialogUntilClosedAsync<TView>() where TView : DialogView
    {
        // This branch is for a dialog opened by this very call and still visible, so its hidden
        // event is yet to come.
        if (OpenUnlessOpen<TView>(args: null) is { Visible: true } view)
        {
            var hidden = new TaskCompletionSource();
            view.AddHiddenHandler(_ => hidden.TrySetResult());
            await hidden.Task;
            return;
        }

        // Reached when the class was already open or being built (a null view), or when the new
        // view hid itself while being shown. There is no view to listen to, so the state is polled
        // once a frame; if nothing is open the loop ends at once.
        while (IsOpen<TView>())
            await Wait.NextFrame();
    }

    public void CloseDialog<TView>() where TView : DialogView => GetDialogView<TView>()?.Hide();

    /// <summary>
    /// Matches the exact class, as the _opening set does: an open subclass of TView is not found
    /// and does not block TView from opening.
    /// </summary>
    public TView? GetDialogView<TView>() where TView : DialogView =>
        (TView?)_activeDialogs.Find(static view => view.GetType() == typeof(TView));

    public void SetDialogsParent(RectTransform? parent)
    {
        if (parent is null)
            return;

        DestroyFallbackRoot();
        _dialogsParent = parent;
    }

    public void SetUiContainer(Container container) => _uiContainer = container;

    public void EnsureFallbackDialogsRoot()
    {
        // A parent whose node has been destroyed, as can happen when its scene goes, counts as
        // missing and is replaced.
        if (_dialogsParent is { Node.IsAlive: true })
            return;

        var root = new Template<Canvas>(() => new Node("FallbackDialogsRoot", new RectTransform()).Add(new Canvas())).Instantiate();
        _fallbackDialogsRoot = root.Node;
        _fallbackDialogsRoot.MakePersistent();
        _dialogsParent = (RectTransform)root.Transform;
        _dialogsParent.AnchorMin = Vector2.Zero;
        _dialogsParent.AnchorMax = Vector2.One;
        _dialogsParent.SizeDelta = Vector2.Zero;
    }

    public void Dispose()
    {
        DestroyFallbackRoot();
        // The keys are the addresses that were loaded, one entry each, so each is unloaded once.
        foreach (var address in _prefabCache.Keys)
            Assets.Unload(address);

        _prefabCache.Clear();
    }

    protected override void Prepare(Container container, CoreConfig _)
    {
        Log.Info("DialogService PrepareService started");
        Log.Info("DialogService PrepareService completed");
    }

    private bool IsOpen<TView>() where TView : DialogView => _opening.Contains(typeof(TView)) || GetDialogView<TView>() is not null;

    private DialogView? OpenUnlessOpen<TView>(DialogArgs? args) where TView : DialogView
    {
        if (IsOpen<TView>())
            return null;

        // Building a view runs its code, which may ask for the same dialog before this one is shown.
        _opening.Add(typeof(TView));
        try
        {
            var parent = PrepareDialogsParent();
            var view = InstantiateDialog(AddressOf<TView>(), parent);
            // Arguments go in before Show, so code that runs on showing can already read them with
            // GetArgs.
            view.SetArgs(args);
            ShowDialog(view, parent);
            return view;
        }
        finally
        {
            _opening.Remove(typeof(TView));
        }
    }

    private RectTransform PrepareDialogsParent()
    {
        EnsureFallbackDialogsRoot();
        var parent = _dialogsParent
            ?? throw new InvalidOperationException("dialogsParent is null. Pass a valid RectTransform to CallDialog().");
        var canvas = parent.Node.Get<Canvas>() ?? throw new InvalidOperationException("dialogsParent must have a Canvas component.");

        // Set on each opening, so a parent supplied later by SetDialogsParent gets the order too.
        canvas.SortingOrder = config.DialogsSettings.DialogSortingOrder;
        return parent;
    }

    private DialogView InstantiateDialog(string address, RectTransform parent)
    {
        if (!_prefabCache.TryGetValue(address, out var template))
        {
            // A failed load throws before the assignment, so nothing is cached and the next call
            // tries again.
            _prefabCache[address] = template = Assets.Load<Template>(address)
                ?? throw new InvalidOperationException($"Dialog addressable prefab not found at address: {address}");
        }

        return (_uiContainer ?? projectContainer).Instantiate(template, parent.Node).Require<DialogView>();
    }

    private void ShowDialog(DialogView view, RectTransform parent)
    {
        // Handlers must be added before Show, which raises the shown event itself; added later,
        // the view would never enter the open list. OnHidden also precedes the handler of
        // CallDialogUntilClosedAsync, so the dialog has left the list when that waiter resumes.
        view.AddShownHandler(OnShown).AddHiddenHandler(OnHidden);
        view.SetParent(parent);
        view.Show();
    }

    private void OnShown(DialogView view)
    {
        _activeDialogs.Add(view);
        OnCountChanged?.Invoke(_activeDialogs.Count);
    }

    private void OnHidden(DialogView view)
    {
        // A view that is not in the list raises no count, so listeners hear of real changes only.
        if (_activeDialogs.Remove(view))
            OnCountChanged?.Invoke(_activeDialogs.Count);
    }

    private void DestroyFallbackRoot()
    {
        _fallbackDialogsRoot?.Destroy();
        _fallbackDialogsRoot = null;
    }
}
