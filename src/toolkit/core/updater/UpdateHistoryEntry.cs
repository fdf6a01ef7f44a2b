using System.Globalization;

namespace TamoToolKitUpdater;

/// <summary>One update of the toolkit in a project, stamped with the local time at which it was made.</summary>
public sealed record UpdateHistoryEntry(string Version, string Branch, string BranchDisplayName, string UpdateType)
{
    public string Timestamp { get; init; } = Time.LocalNow.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The smallest date when the stamp cannot be read.</summary>
    public DateTime GetDateTime() =>
        DateTime.TryParse(Timestamp, CultureInfo.InvariantCulture, out var moment) ? moment : DateTime.MinValue;

    public string GetFormattedDate() =>
        GetDateTime() == DateTime.MinValue ? "Unknown" : GetDateTime().ToString("dd.MM.yyyy HH:mm", CultureInfo.InvariantCulture);
}
