namespace Tamo.TamoToolKit.Runtime;

/// <summary>The push-messaging initializer. This edition never constructs it, so the flag stays down.</summary>
public static class MessagingInit
{
    public static bool IsInitialized { get; private set; }
}
