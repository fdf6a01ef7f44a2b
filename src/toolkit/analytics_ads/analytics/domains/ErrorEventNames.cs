namespace Tamo.TamoToolKit.Runtime;

/// <summary>The names of the error events.</summary>
public static class ErrorEventNames
{
    public const string ConfigFailed = "config_failed";
}

/// <summary>The keys of the error events.</summary>
public static class ErrorEventKeys
{
    public const string SdkName = "sdk_name";
    public const string ErrorCode = "error_code";
    public const string ErrorMessage = "error_message";
    public const string InitializationTime = "initialization_time";
    public const string FallbackUsed = "fallback_used";
}
