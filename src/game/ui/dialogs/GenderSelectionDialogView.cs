/*
 * Shows the two riders and passes clicks to the view model, whose selection flags drive the
 * highlights back through SetView. SetArgs must run before Show, because Bind reads the arguments
 * each time the dialog is shown.
 */
namespace UI.GenderSelection;

/// <summary>How the first run opens the <see cref="GenderSelectionDialogView"/>.</summary>
public sealed class GenderSelectionDialogArgs : DialogArgs
{
    /// <summary>Hides the close button.</summary>
    public bool RequireAcceptToClose { get; init; }

    public bool ShowTutorial { get; init; }
}

/// <summary>Lets the player choose the rider's body type.</summary>
public sealed class GenderSelectionDialogView : BoundDialogView
{
    private GenderSelectionDialogViewModel _viewModel = null!;
    private ISettingsAnalyticsReporter _reporter = null!;
    private GenderSelectionDialogArgs _args = new();

    public required GenderButtonView MaleButton { get; init; }

    public required GenderButtonView FemaleButton { get; init; }

    public required Button AcceptButton { get; init; }

    public Node? Tutorial { get; init; }

    public void InjectDependencies(GenderSelectionDialogViewModel viewModel, ISettingsAnalyticsReporter reporter) =>
        (_viewModel, _reporter) = (viewModel, reporter);

    public override void SetArgs(DialogArgs? args)
    {
        base.SetArgs(args);
        // Missing or foreign arguments become the defaults: close button visible, no tutorial, and
        // Settings as the reported source.
        _args = args as GenderSelectionDialogArgs ?? new();
    }

    protected override IEnumerable<IDisposable> Bind()
    {
        CloseButton?.Node.Active = !_args.RequireAcceptToClose;
        Tutorial?.Active = _args.ShowTutorial;
        // A required accept is what marks the first launch; there is no separate flag for the
        // source.
        _reporter.OnGenderDialogShown(_args.RequireAcceptToClose ? GenderDialogSource.FirstLaunch : GenderDialogSource.Settings);
        return
        [
            MaleButton.Button.OnClick(() => _viewModel.GenderButtonClicked(BodyType.Male)),
            FemaleButton.Button.OnClick(() => _viewModel.GenderButtonClicked(BodyType.Female)),
            AcceptButton.OnClick(Accept),
            _viewModel.IsMaleSelected.Subscribe(MaleButton.SetView),
            _viewModel.IsFemaleSelected.Subscribe(FemaleButton.SetView),
        ];
    }

    private void Accept()
    {
        // The choice is saved, and any first-run wait released, before the dialog starts to hide.
        _viewModel.AcceptButtonClicked();
        Hide();
    }
}
