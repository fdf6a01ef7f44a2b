namespace Tamo.TamoToolKit.Runtime.NoInternet;

/// <summary>How the offline placeholders note a call that they cannot serve.</summary>
internal static class NoInternetLog
{
    public static void Note(string call) => TamoGamesLoger.DebugLog($"[NoInternet] {call}");

    /// <summary>Notes a question and answers no.</summary>
    public static bool Refuse(string question)
    {
        Note(question);
        return false;
    }
}
