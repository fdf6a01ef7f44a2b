namespace UI.ErrorUI;

/// <summary>The last resort after an error that the game cannot recover from: a message, and a button that quits.</summary>
public sealed class ErrorDialogView : DialogView
{
    public required Button QuitButton { get; init; }

    public void InjectDependencies(ErrorDialogViewModel viewModel) => QuitButton.OnClick(viewModel.QuitApplication).AddTo(this);
}

/// <summary>The one action of the <see cref="ErrorDialogView"/>.</summary>
public sealed class ErrorDialogViewModel(IExceptionService exceptionService)
{
    public void QuitApplication() => exceptionService.QuitGame();
}
