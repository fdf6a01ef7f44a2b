namespace Veldrun.Engine;

/// <summary>What befell a save file that could not be read as the game left it.</summary>
public enum SaveIncidentKind
{
    /// <summary>The file was damaged, and its sound copy, of the same save, took its place.</summary>
    Restored,

    /// <summary>The file could not be used, and its copy, of an older save, took its place.</summary>
    RestoredOlder,

    /// <summary>Neither the file nor its copy held the save: the file was kept aside and its model started afresh.</summary>
    StartedAfresh,
}

/// <summary>One save file that was not read as the game left it.</summary>
/// <param name="KeptAs">Where the damaged bytes were kept, or null when they could not be.</param>
public sealed record SaveIncident(string Path, SaveIncidentKind Kind, string Why, string? KeptAs);

/// <summary>
/// Every save file of this process that was restored or started afresh, so that a check can tell a restore, which costs
/// nothing, from a reset, which costs the file's progress. Each load of a file adds one at most.
/// </summary>
public static class SaveIncidents
{
    private static readonly List<SaveIncident> _all = [];

    static SaveIncidents() => ProcessState.OnReset(_all.Clear);

    public static IReadOnlyList<SaveIncident> All => _all;

    public static bool AnyStartedAfresh => _all.Exists(incident => incident.Kind == SaveIncidentKind.StartedAfresh);

    public static void Add(SaveIncident incident) => _all.Add(incident);

    /// <summary>Takes back a restore that did not hold, since the file then starts afresh after all.</summary>
    internal static void Remove(SaveIncident? incident)
    {
        if (incident is not null)
            _all.RemoveAll(each => ReferenceEquals(each, incident));
    }
}
