namespace Tamo.TamoToolKit.Runtime;

/// <summary>Moments of the level loop and of start-up, as event names.</summary>
public enum GameLoopEnum
{
    Start,
    Win,
    Fail,
    Init,
    Leaved,
    RemoteConfigUpdated,
    RemoteConfigInited,
    PushNotification,
    Continued,
}

/// <summary>What happened to a push message or to the registration for them.</summary>
public enum PushActionsEnum
{
    PushOpened,
    PushReceived,
    PushRegisteredSuccess,
    PushRegisteredError,
}

/// <summary>The rate-us prompt's event.</summary>
public enum RateUsEnum
{
    RequestNativeShow,
}

/// <summary>News for analytics that belongs to no other area.</summary>
public enum AnalyticsEventsEnum
{
    UserIdObtained,
}
