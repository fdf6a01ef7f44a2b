namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>The cloud platform's push messages.</summary>
public interface IPushMessagingSdk
{
    event Action<string> TokenReceived;

    /// <summary>Carries the message's sender.</summary>
    event Action<string> MessageReceived;

    Task RequestPermissionAsync();
}
