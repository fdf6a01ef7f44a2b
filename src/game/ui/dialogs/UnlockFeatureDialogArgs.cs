namespace UI.GameFeaturesUI;

/// <summary>Which feature an <see cref="UnlockFeatureDialogView"/> announces, and how it comes on.</summary>
public sealed class UnlockFeatureDialogArgs : DialogArgs
{
    public FeatureDescription? FeatureDescription { get; init; }

    public Action? OnHidden { get; init; }

    /// <summary>Opens the dialog unseen, and shows it when <see cref="RevealWhen"/> completes.</summary>
    public bool StartHiddenUntilReveal { get; init; }

    public Task RevealWhen { get; init; } = Task.CompletedTask;

    public GameFeatureProgressID UnlockedFeatureId { get; init; }

    /// <summary>Leaves the camera intro in view behind the card.</summary>
    public bool IsDuringPreRaceCutscene { get; init; }
}
