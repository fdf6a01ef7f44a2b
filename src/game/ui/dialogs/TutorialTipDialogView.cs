namespace UI.Tutorial;

/// <summary>A swipe tip over a running race. It stands aside while a lesson asks something, so that one prompt shows at a time.</summary>
public sealed class TutorialTipDialogView : DialogView
{
    private IDialogService? _dialogs;

    public required Node TipParent { get; init; }

    public required Template LeftTipPrefab { get; init; }

    public required Template RightTipPrefab { get; init; }

    public required Template BothTipPrefab { get; init; }

    public void InjectDependencies(IDialogService dialogs) => _dialogs = dialogs;

    public override void Show()
    {
        base.Show();
        if (GetArgs<TutorialTipDialogArgs>() is { } args)
            GetTipPrefab(args.PointerType)?.Instantiate(TipParent);
    }

    public Template? GetTipPrefab(TutorialPointerType type) => type switch
    {
        TutorialPointerType.Left => LeftTipPrefab,
        TutorialPointerType.Right => RightTipPrefab,
        TutorialPointerType.Both => BothTipPrefab,
        _ => null,
    };

    protected override void OnFrame(float dt) =>
        TipParent.Active = _dialogs?.GetDialogView<TutorialDialogView>() is not { IsPrompting: true };
}
