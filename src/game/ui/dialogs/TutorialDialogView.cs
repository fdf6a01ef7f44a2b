/*
 * Chooses in Show between a bare dialog, a full lesson and a finger alone, according to the
 * arguments. ShowLesson fills in the overlay and lifts the target controls above it by giving each
 * a canvas of its own; ShowPointerOnly leaves the controls where they are. What gets attached to
 * foreign controls is remembered in _addedCanvases and _pointerInstance, and ReleaseControls takes
 * it off again on Hide or destruction.
 */
namespace UI.Tutorial;

/// <summary>A tutorial's overlay: a title, a swipe hint, a blackout, and a finger on a control that stays usable.</summary>
public sealed class TutorialDialogView : DialogView, IPointerDownHandler
{
    private const int DefaultSortingOrder = 1000;

    private readonly List<Canvas> _addedCanvases = [];
    private ISignalBusService? _signalBus;
    private Node? _pointerInstance;
    private bool _isBlackoutActive;

    public required Label TutorialTitle { get; init; }

    public required Node SwipeParent { get; init; }

    public required Template LeftSwipe { get; init; }

    public required Template RightSwipe { get; init; }

    public required Template BothSwipe { get; init; }

    public required Template Pointer { get; init; }

    public required Node Blackout { get; init; }

    /// <summary>Shows a title or a swipe hint, which asks something of the player; a finger alone on a control does not.</summary>
    public bool IsPrompting { get; private set; }

    public void InjectDependencies(ISignalBusService signalBus) => _signalBus = signalBus;

    public override void Show()
    {
        switch (GetArgs<TutorialDialogArgs>())
        {
            case null: base.Show(); break;
            case { PointerOnly: true } args: ShowPointerOnly(args.PointerTarget); break;
            case var args: ShowLesson(args); break;
        }
    }

    public override void Hide()
    {
        ReleaseControls();
        base.Hide();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_isBlackoutActive)
            _signalBus?.Fire(new TutorialBlackoutClickedSignal(pointer.Position, Screen.Size));
    }

    protected override void OnDestroy()
    {
        ReleaseControls();
        base.OnDestroy();
    }

    private void ShowLesson(TutorialDialogArgs args)
    {
        base.Show();
        TutorialTitle.Text = args.TutorialTitle ?? "";
        // The tip dialog checks this flag each frame and hides its own hint while it is true. A
        // blackout or finger without title and swipe hint leaves it false.
        IsPrompting = TutorialTitle.Text.Length > 0 || args.PointerType != TutorialPointerType.None;
        CloseButton?.Node.Active = args.ShowCloseButton;
        SwipeHintFor(args.PointerType)?.Instantiate(SwipeParent);
        Blackout.Active = _isBlackoutActive = args.IsBlackout;

        // An override of 0 gives 1000, and an override of 5 gives 5.
        var order = args.PointerSortingOrderOverride < 1 ? DefaultSortingOrder : args.PointerSortingOrderOverride;
        foreach (var target in args.AdditionalClickTargets ?? [])
            Lift(target, order);

        Lift(args.PointerTarget, order);
        PointAt(args.PointerTarget);
    }

    private void ShowPointerOnly(Transform? target)
    {
        // Takes the place of base.Show here; when it refuses, neither the group nor the finger is
        // touched.
        if (!TryAppear())
            return;

        (CanvasGroup.Alpha, CanvasGroup.BlocksHits, CanvasGroup.Interactable) = (0f, false, false);
        // The dialog itself turns invisible and lets hits through, so the game below stays usable.
        // The finger still shows, because PointAt parents it to the control and not to this
        // dialog.
        Blackout.Active = SwipeParent.Active = false;
        PointAt(target);
    }

    private Template? SwipeHintFor(TutorialPointerType type) => type switch
    {
        TutorialPointerType.Left => LeftSwipe,
        TutorialPointerType.Right => RightSwipe,
        TutorialPointerType.Both => BothSwipe,
        _ => null,
    };

    private void Lift(Transform? control, int order)
    {
        // A control that is missing or already destroyed is passed over, so a lesson can still
        // show without it.
        if (control is { Node.IsAlive: true })
            _addedCanvases.Add(control.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = order }));
    }

    private void PointAt(Transform? control)
    {
        // The finger goes under the control's TutorialPointerSpot, even an inactive one, or under
        // the control itself if it has none.
        if (control is { Node.IsAlive: true })
            _pointerInstance = Pointer.Instantiate(control.Node.FindInChildren<TutorialPointerSpot>(includeInactive: true)?.Node ?? control.Node);
    }

    /// <summary>
    /// Can run twice, as on Hide and then OnDestroy: the list is emptied and the finger forgotten,
    /// so the second run finds nothing to do.
    /// </summary>
    private void ReleaseControls()
    {
        foreach (var canvas in _addedCanvases)
        {
            // Destruction waits for the end of the frame; the control goes back to its place now.
            canvas.Enabled = false;
            canvas.Destroy();
        }

        _addedCanvases.Clear();
        _pointerInstance?.Destroy();
        _pointerInstance = null;
    }
}
