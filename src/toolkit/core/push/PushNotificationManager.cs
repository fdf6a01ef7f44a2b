/*
 * Logs push events from the bus and starts the push service. The constructor adds one subscription
 * for each PushActionsEnum value before it creates the service, and Init starts that service
 * later.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Owns the push service and notes the push events of the bus.</summary>
public sealed class PushNotificationManager : IReadyCheck, IDisposable
{
    private readonly BusSubscriptions _subscriptions = new();
    private readonly IPushNotificationService _pushNotificationService;

    public PushNotificationManager()
    {
        foreach (var action in Enum.GetValues<PushActionsEnum>())
        {
            _subscriptions.Add(
                EventsNameCreator.GetName(GameLoopEnum.PushNotification, action),
                _ => Log.Info($"PushNotificationManager On{action}"));
        }

        _pushNotificationService = PushNotificationFactory.CreatePushNotificationService();
    }

    public bool IsReady { get; private set; }

    public void Init()
    {
        _pushNotificationService.Init();
        // Ready means only that Init has run; permission may still be pending.
        IsReady = true;
    }

    public void Dispose() => _subscriptions.Dispose();
}
