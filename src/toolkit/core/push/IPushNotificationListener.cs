namespace Tamo.TamoToolKit.Runtime;

/// <summary>Carries a push service's news to the rest of the toolkit.</summary>
public interface IPushNotificationListener
{
    void RaisePushOpened(string message);

    void RaisePushReceived(string message);

    void RaisePushRegistered(bool success, string token);
}

/// <summary>A listener that has to be hooked up to its vendor and unhooked again.</summary>
public interface IPushNotificationInitableListener : IPushNotificationListener, IDisposable
{
    void Init();
}
