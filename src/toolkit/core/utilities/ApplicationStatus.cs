namespace Tamo.TamoToolKit.Runtime;

/// <summary>The device's connectivity, as the platform reports it. No request is made.</summary>
public static class ApplicationStatus
{
    public static bool IsInternetReachable => App.IsOnline;
}
