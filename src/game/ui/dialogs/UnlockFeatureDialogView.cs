/*
 * Fills the card from the arguments in Show, then either shows it at once or hands over to
 * RevealAsync, which keeps it transparent until RevealWhen completes. SetArgs must come before
 * Show. Claiming reports the feature and calls Hide, which undoes what Present set up: the click
 * handler and the cutscene layout. OnHidden runs on that same path.
 */
using System.Runtime.CompilerServices;

namespace UI.GameFeaturesUI;

/// <summary>Announces a newly unlocked feature with its picture, name and description, until the player claims it.</summary>
public sealed class UnlockFeatureDialogView : DialogView
{
    private const float CutsceneBackgroundScale = 1.4f;

    private IFeatureAnalyticsReporter? _featureAnalyticsReporter;
    private UnlockFeatureDialogArgs? _args;

    /// <summary>The feature's picture is put under this.</summary>
    public required Node FeaturePreviewContainer { get; init; }

    /// <summary>Shown instead for a feature that has no picture.</summary>
    public required Node OffleveReward { get; init; }

    public required Label FeatureName { get; init; }

    public required Label FeatureDescription { get; init; }

    public required Button GetButton { get; init; }

    /// <summary>
    /// Reveals a dialog that was opened unseen: it must raise the root group as well as <see cref="CanvasGroups"/>.
    /// </summary>
    public required IAnimation ShowAnimation { get; init; }

    public required IReadOnlyList<CanvasGroup> CanvasGroups { get; init; }

    public IReadOnlyList<Image> ImagesToHide { get; init; } = [];

    public IReadOnlyList<Node> ObjectsToHide { get; init; } = [];

    public required Transform Bg { get; init; }

    public void InjectDependencies(IFeatureAnalyticsReporter? featureAnalyticsReporter = null) =>
        _featureAnalyticsReporter = featureAnalyticsReporter;

    public override void SetArgs(DialogArgs? args)
    {
        base.SetArgs(args);
        _args = args as UnlockFeatureDialogArgs;
    }

    public override void Show()
    {
        // Without a description nothing is filled in and the claim handler is not attached.
        if (_args is { FeatureDescription: { } description })
            Present(description, _args.IsDuringPreRaceCutscene);

        // An unseen card must not be claimable, so the button waits for RevealAsync to enable it.
        GetButton.Interactable = _args is not { StartHiddenUntilReveal: true };
        if (_args is { StartHiddenUntilReveal: true })
            RevealAsync(_args.RevealWhen).Forget();
        else
            base.Show();
    }

    public override void Hide()
    {
        // Pairs with the subscription in Present; left attached, it would make one click claim
        // twice after the dialog is shown again.
        GetButton.Clicked -= OnGetButtonClick;
        SetCutsceneLayout(false);
        // Invoked before base.Hide, so the callback runs while the base class has not yet begun
        // hiding.
        _args?.OnHidden?.Invoke();
        base.Hide();
    }

    /// <summary>Shows the content, or makes it transparent and lets clicks through, while the dialog stays open.</summary>
    public void SetAlpha(bool isActive)
    {
        foreach (var group in CanvasGroups)
            (group.Alpha, group.BlocksHits, group.Interactable) = (isActive ? 1f : 0f, isActive, isActive);
    }

    private void Present(FeatureDescription description, bool duringCutscene)
    {
        // Exactly one of the two nodes is active, depending on whether the feature has a picture.
        FeaturePreviewContainer.Active = description.FeaturePreview is not null;
        OffleveReward.Active = description.FeaturePreview is null;
        description.FeaturePreview?.Instantiate(FeaturePreviewContainer);
        FeatureName.Text = description.FeatureName;
        FeatureDescription.Text = description.FeatureDescriptionText;
        GetButton.Clicked += OnGetButtonClick;
        SetCutsceneLayout(duringCutscene);
    }

    private void SetCutsceneLayout(bool on)
    {
        // The background grows to 1.4 times its size for the cutscene and returns to 1 otherwise,
        // while the listed images and nodes do the reverse of the flag.
        Bg.LocalScale = new Vector3(on ? CutsceneBackgroundScale : 1f);
        foreach (var image in ImagesToHide)
            image.Enabled = !on;

        foreach (var node in ObjectsToHide)
            node.Active = !on;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RevealAsync(Task revealWhen)
    {
        // Goes before TryAppear, so the card does not flash up before its reveal.
        foreach (var group in CanvasGroups)
            group.Alpha = 0f;

        TryAppear();
        await revealWhen;
        // The dialog may have been hidden during the wait, or never have appeared; playing the
        // animation then would be pointless.
        if (!Visible)
            return;

        GetButton.Interactable = true;
        ShowAnimation.Play();
    }

    private void OnGetButtonClick()
    {
        Log.Info(nameof(OnGetButtonClick));
        var id = _args!.UnlockedFeatureId;
        // The id names the feature in analytics, with the displayed name as fallback for None. If
        // that is empty too, the report is skipped but the dialog still closes.
        var name = id == GameFeatureProgressID.None ? _args.FeatureDescription?.FeatureName : id.ToString();
        if (!string.IsNullOrEmpty(name))
            _featureAnalyticsReporter?.OnFeatureClaimed(name);

        Hide();
    }
}
