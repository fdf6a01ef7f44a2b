namespace Tamo.TamoToolKit.Runtime;

/// <summary>The toolkit's own log channel. It is silent in this edition, so that the game's log stays readable.</summary>
public static class TamoGamesLoger
{
    public static void DebugLog(string message)
    {
    }

    public static void DebugError(string message)
    {
    }
}
