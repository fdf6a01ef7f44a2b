namespace Tamo.TamoToolKit.Runtime;

/// <summary>For conditions whose unreadable parameters mean "not met" rather than an error.</summary>
internal static class Safely
{
    public static bool Test(Func<bool> test)
    {
        try
        {
            return test();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TamoGamesLoger.DebugError($"[OfferCondition] {e.Message}");
            return false;
        }
    }
}
