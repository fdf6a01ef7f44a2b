using System.Runtime.CompilerServices;

namespace Tutorials.TipSystem;

/// <summary>
/// A swipe tip that shows itself when its moment comes and goes when the player swipes or the race ends.
/// All tips share one dialog: a second tip leaves the first one's pointer up, and whichever stops first closes it.
/// </summary>
public abstract class TutorialTipBase : IDisposable
{
    private readonly IDialogService _dialogService;
    private readonly IRaceTelemetryHub _raceHub;
    private readonly Restartable _run = new();

    protected TutorialTipBase(IDialogService dialogService, IRaceTelemetryHub raceHub, IGameStateMachine gameStateMachine)
    {
        _dialogService = dialogService;
        _raceHub = raceHub;
        gameStateMachine.Current.Skip(1).Where(state => state != GameStateId.Race).Subscribe(_ => Stop()).AddTo(Subscriptions);
    }

    protected CompositeDisposable Subscriptions { get; } = [];

    protected abstract TutorialPointerType Pointer { get; }

    public void Dispose()
    {
        Stop();
        DisposeBeyondComposite();
        Subscriptions.Dispose();
    }

    protected virtual bool IsAnswered(SplineVehicleController controller) => controller.IsSwiping;

    protected virtual void DisposeBeyondComposite()
    {
    }

    protected void Launch() => RunAsync(_run.Restart()).Forget();

    protected void Stop()
    {
        _run.Cancel();
        _dialogService.CloseDialog<TutorialTipDialogView>();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunAsync(CancellationToken token)
    {
        await _dialogService.CallDialog<TutorialTipDialogView>(new TutorialTipDialogArgs { PointerType = Pointer });

        if (_raceHub.Player.CurrentValue?.VehicleStateMachine.CurrentValue is { IsAlive: true, Controller: var controller })
            await Wait.Until(() => IsAnswered(controller), token);

        Stop();
    }
}
