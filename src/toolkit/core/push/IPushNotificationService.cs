namespace Tamo.TamoToolKit.Runtime;

/// <summary>A vendor's push messaging.</summary>
public interface IPushNotificationService
{
    void Init();
}

/// <summary>Picks the push service of this edition.</summary>
public static class PushNotificationFactory
{
    public static IPushNotificationService CreatePushNotificationService() => new FirebasePushNotificationService();
}

/// <summary>The service of an edition without push messages.</summary>
public sealed class DummyPushNotificationService : IPushNotificationService
{
    public void Init() => TamoGamesLoger.DebugLog("DummyPushNotification: Init");
}
