namespace UI.Tutorial;

/// <summary>Which way a swipe hint points.</summary>
public enum TutorialPointerType
{
    None = 0,
    Left = 1,
    Right = 2,
    Both = 3,
}

/// <summary>What a <see cref="TutorialDialogView"/> shows.</summary>
public sealed class TutorialDialogArgs : DialogArgs
{
    /// <summary>Rich text.</summary>
    public string? TutorialTitle { get; init; }

    public bool ShowCloseButton { get; init; } = true;

    public TutorialPointerType PointerType { get; init; }

    /// <summary>Dims everything but the highlighted controls, and reports presses on the rest.</summary>
    public bool IsBlackout { get; init; }

    /// <summary>The control to lift above the blackout and point the finger at.</summary>
    public Transform? PointerTarget { get; init; }

    /// <summary>Further controls to lift, without a finger.</summary>
    public IReadOnlyList<Transform?>? AdditionalClickTargets { get; init; }

    /// <summary>The sorting order of the lifted controls; anything below 1 means the default.</summary>
    public int PointerSortingOrderOverride { get; init; }

    /// <summary>Shows the finger and nothing else.</summary>
    public bool PointerOnly { get; init; }
}

/// <summary>What a <see cref="TutorialTipDialogView"/> shows.</summary>
public sealed class TutorialTipDialogArgs : DialogArgs
{
    public TutorialPointerType PointerType { get; init; }
}
