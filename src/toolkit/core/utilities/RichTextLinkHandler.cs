namespace Tamo.TamoToolKit.Runtime;

/// <summary>Opens the web links of the label on its node.</summary>
public sealed class RichTextLinkHandler : Component, IPointerClickHandler
{
    /// <summary>Raised for a click on any link, whether or not it was one that can be opened.</summary>
    public event Action? OnClicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        TamoGamesLoger.DebugLog("OnPointerClick");
        if (Node.Require<Label>().LinkAt(pointer.Position) is not { } linkId)
        {
            TamoGamesLoger.DebugLog("No link found");
            return;
        }

        TamoGamesLoger.DebugLog($"linkId: {linkId}");

        // Label texts can be downloaded, so an id is never trusted to name a file or a program.
        var address = linkId.StartsWith("www.", StringComparison.Ordinal) ? $"https://{linkId}" : linkId;
        if (Web.TryParseAddress(address, out _))
            App.OpenLink(address);
        OnClicked?.Invoke();
    }
}
