/*
 * Opens the error dialog through the dialog service without waiting for it, and closes the
 * application on request; preparing it only writes a log line.
 */
namespace Core.Services;

/// <summary>Opens the error dialog and quits from it.</summary>
public sealed class ExceptionService(IDialogService dialogs) : ServiceBase, IExceptionService
{
    public void CatchException(Exception exception)
    {
        Log.Info("ExceptionService CatchException");
        dialogs.CallDialog<ErrorDialogView>().Forget();
    }

    public void QuitGame() => App.Quit();

    protected override void Prepare(Container container, CoreConfig config) => Log.Info("ExceptionService PrepareService");
}
