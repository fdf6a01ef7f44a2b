namespace Tamo.TamoToolKit.Runtime;

/// <summary>The names of the session events.</summary>
public static class SessionEventNames
{
    public const string SessionStart = "session_start";
    public const string AppOpen = "app_open";
}

/// <summary>The keys of the session events.</summary>
public static class SessionEventKeys
{
    public const string SessionId = "session_id";
    public const string IsFirstSession = "is_first_session";
    public const string OpenType = "open_type";
    public const string Referrer = "referrer";
    public const string TimeSinceLastSession = "time_since_last_session";
}
