namespace UI.HUD;

/// <summary>The nitro button. It answers the press rather than the release, and lets presses through while the tank is too low.</summary>
public sealed class NitroButtonView : Component
{
    public required Button Button { get; init; }

    /// <summary>Shown while nitro burns.</summary>
    public required Node ActiveView { get; init; }

    /// <summary>Shown while nitro is ready to start.</summary>
    public required Node InActiveView { get; init; }

    public Node? TutorialPointer { get; init; }

    public void InjectDependencies(HUDViewModel viewModel)
    {
        viewModel.IsNitroButtonVisible.Shows(Button.Node).AddTo(this);
        Observable.CombineLatest(
                viewModel.IsPlayerNitroActive, viewModel.CanActivateNitro, viewModel.HasFuelToActivate, viewModel.NitroTutorialButtonCue,
                (burning, allowed, fuelled, cued) => (burning, allowed, fuelled, cued))
            .Subscribe(Show)
            .AddTo(this);
        Button.Pressed += viewModel.OnNitroButtonPressed;
    }

    private void Show((bool Burning, bool Allowed, bool Fuelled, bool Cued) nitro)
    {
        ActiveView.Active = nitro.Burning;
        InActiveView.Active = nitro is { Burning: false, Allowed: true, Fuelled: true };
        TutorialPointer?.Active = nitro is { Burning: false, Cued: true };
        Button.Require<Graphic>().HitTarget = nitro.Burning || nitro.Fuelled;
    }
}
