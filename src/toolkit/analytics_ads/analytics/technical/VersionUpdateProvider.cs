namespace Tamo.TamoToolKit.Runtime;

public enum VersionUpdateType
{
    Auto,
    Manual,
    Forced,
    Undefined,
}

public readonly record struct VersionUpdateData(string PreviousVersion, string CurrentVersion, VersionUpdateType UpdateType);

/// <summary>Remembers which version ran last.</summary>
public static class VersionUpdateProvider
{
    private const string PreviousVersionKey = "TamoToolKit.PreviousAppVersion";

    public static VersionUpdateData Get() =>
        new(Prefs.GetString(PreviousVersionKey, "Undefined"), App.Version, VersionUpdateType.Undefined);

    public static void SaveCurrentVersion()
    {
        Prefs.SetString(PreviousVersionKey, App.Version);
        Prefs.Save();
    }
}
