namespace Veldrun.Playtest;

/// <summary>
/// What became of the saves a launch read, as the game recorded it. A file restored from its copy lost nothing and is
/// told as a warning; one kept aside and started afresh lost its part of the career, and fails the run. The damaged files'
/// names say neither: a restore keeps its damaged file aside too.
/// </summary>
internal static class SaveVerdict
{
    /// <summary>Tells of each incident from the one numbered <paramref name="from"/> on.</summary>
    /// <returns>How many there are so far, where the next telling starts.</returns>
    public static int Tell(int from = 0)
    {
        var all = SaveIncidents.All;
        for (var i = from; i < all.Count; i++)
            Tell(all[i]);
        return all.Count;
    }

    /// <summary>The files, as paths within the data folder, that befell one of those kinds.</summary>
    public static List<string> Files(IEnumerable<SaveIncident> incidents, string dataFolder, params SaveIncidentKind[] kinds) =>
        [.. incidents.Where(incident => kinds.Contains(incident.Kind)).Select(incident => Path.GetRelativePath(dataFolder, incident.Path))];

    private static void Tell(SaveIncident incident)
    {
        var kept = incident.KeptAs is { } aside ? $" The damaged file is kept as {aside}." : " The damaged file could not be kept.";
        var told = $"{incident.Path} ({incident.Why.TrimEnd('.')}).{kept}";
        switch (incident.Kind)
        {
            case SaveIncidentKind.Restored:
                Report.Warning($"A save was restored from its copy, and nothing was lost: {told}");
                break;
            case SaveIncidentKind.RestoredOlder:
                Report.Warning($"A save was restored from its copy of an older save: {told}");
                break;
            default:
                Report.Fault($"A save could not be read and was started afresh: {told}");
                break;
        }
    }
}
