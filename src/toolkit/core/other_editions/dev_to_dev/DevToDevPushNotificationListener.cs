/*
 * Turns push callbacks into Bus events, each named from the push group and an action and carrying
 * one value under a fixed key. The companion service satisfies its interface with an empty Init.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Passes a push service's news on to the bus.</summary>
public sealed class DevToDevPushNotificationListener : IPushNotificationListener
{
    public void RaisePushOpened(string message) => Raise(PushActionsEnum.PushOpened, "message", message);

    public void RaisePushReceived(string message) => Raise(PushActionsEnum.PushReceived, "message", message);

    /// <summary>
    /// Success only selects the event name; the token is sent under the same key in both cases.
    /// </summary>
    public void RaisePushRegistered(bool success, string token) =>
        Raise(success ? PushActionsEnum.PushRegisteredSuccess : PushActionsEnum.PushRegisteredError, "token", token);

    private static void Raise(PushActionsEnum action, string key, string value) =>
        Bus.Raise(EventsNameCreator.GetName(GameLoopEnum.PushNotification, action), new() { [key] = value });
}

/// <summary>Has nothing to start in this edition.</summary>
public sealed class DevToDevPushNotificationService : IPushNotificationService
{
    public void Init()
    {
    }
}
