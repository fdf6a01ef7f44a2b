using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>When the game was installed, and which run of it this is.</summary>
public static class SessionStateProvider
{
    private const int SessionIdBytes = 16;

    private static readonly TextPref InstallDate = TextPref.Date("TamoToolKit.InstallDate");
    private static readonly FlagPref FirstSession = new("TamoToolKit.FirstSession", fallback: true);

    private static string? _sessionId;

    static SessionStateProvider() => ProcessState.OnReset(() => (_sessionId, UserId) = (null, ""));

    public static string SessionId => _sessionId ??= CreateSessionId();

    public static string UserId { get; set; } = "";

    /// <summary>True exactly once for each install: reading it uses it up.</summary>
    public static bool IsFirstSession
    {
        get
        {
            if (!FirstSession.Read())
                return false;

            FirstSession.Write(false);
            Prefs.Save();
            return true;
        }
    }

    /// <summary>The install date as a UTC moment; null when the stored text is damaged.</summary>
    public static DateTime? InstallMoment =>
        DateTime.TryParse(GetInstallDate(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment)
            ? moment.ToUniversalTime()
            : null;

    /// <summary>ISO 8601 in UTC. The first call of an install stores the present moment.</summary>
    public static string GetInstallDate()
    {
        if (InstallDate.Read().Length == 0)
            SetInstallDate(Time.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        return InstallDate.Read();
    }

    public static void SetInstallDate(string? installDate)
    {
        if (string.IsNullOrEmpty(installDate))
            return;

        InstallDate.Write(installDate);
        Prefs.Save();
    }

    private static string CreateSessionId()
    {
        var now = Time.UtcNow;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{(InstallMoment ?? now).Ticks}_{now.Ticks}"));
        return Convert.ToHexStringLower(digest, 0, SessionIdBytes);
    }
}
