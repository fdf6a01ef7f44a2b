/*
 * Keeps the app version in a stored preference, so that a later run can compare it with its own;
 * call Get before SaveCurrentVersion, which overwrites the earlier value that Get reads.
 */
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
    private static readonly TextPref PreviousVersion = new("TamoToolKit.PreviousAppVersion", "Undefined", maxLength: 128);

    public static VersionUpdateData Get() =>
        new(PreviousVersion.Read(), App.Version, VersionUpdateType.Undefined);

    public static void SaveCurrentVersion()
    {
        PreviousVersion.Write(App.Version);
        Prefs.Save();
    }
}
