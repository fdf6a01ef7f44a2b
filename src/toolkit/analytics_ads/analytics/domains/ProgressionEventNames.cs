namespace Tamo.TamoToolKit.Runtime;

/// <summary>The names of the progression events.</summary>
public static class ProgressionEventNames
{
    public const string Tutorial = "tutorial";
    public const string Level = "level";
}

/// <summary>The keys of the progression events.</summary>
public static class ProgressionEventKeys
{
    public const string Step = "step";
    public const string Status = "status";
    public const string SkipReason = "skip_reason";
    public const string Number = "number";
    public const string Type = "type";
}
