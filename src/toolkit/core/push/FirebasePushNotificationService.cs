/*
 * Defers its work until the Firebase app has started: Init hands SetUp to WhenInited, which runs
 * it at once or when the start completes. SetUp launches the permission request without waiting
 * for it, so the token and message handlers are attached whatever the answer.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Asks for permission to notify, once the Firebase app is up, and notes the tokens and messages that arrive.</summary>
public sealed class FirebasePushNotificationService : IPushNotificationService
{
    /// <summary>
    /// Call it once: the handlers are never detached, so a second call would log each token and
    /// message twice.
    /// </summary>
    public void Init() => FirebaseInit.WhenInited(SetUp);

    private static void SetUp()
    {
        RequestPermissionAsync().ForgetQuietly();
        TamoGamesLoger.DebugLog("Init Firebase");
        VendorSdks.PushMessaging.TokenReceived += token => TamoGamesLoger.DebugLog($"Received Registration Token: {token}");
        VendorSdks.PushMessaging.MessageReceived += sender => TamoGamesLoger.DebugLog($"Received a new message from: {sender}");
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task RequestPermissionAsync()
    {
        try
        {
            await VendorSdks.PushMessaging.RequestPermissionAsync();
            TamoGamesLoger.DebugLog("RequestPermissionAsync completed.");
        }
        catch (OperationCanceledException)
        {
            TamoGamesLoger.DebugLog("RequestPermissionAsync was canceled.");
        }
        catch (Exception e)
        {
            TamoGamesLoger.DebugError($"RequestPermissionAsync encountered an error: {e.Message}");
        }
    }
}
