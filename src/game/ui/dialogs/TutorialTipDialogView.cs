namespace UI.Tutorial;

/// <summary>A swipe tip over a running race.</summary>
public sealed class TutorialTipDialogView : DialogView
{
    public required Node TipParent { get; init; }

    public required Template LeftTipPrefab { get; init; }

    public required Template RightTipPrefab { get; init; }

    public required Template BothTipPrefab { get; init; }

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
}
