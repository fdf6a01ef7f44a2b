namespace Tamo.TamoToolKit.Runtime;

/// <summary>The state of one show of an offer screen.</summary>
public sealed class OfferShowContext(OfferData offerData, OffersContext offersContext, Action? onOfferClosed, string placement)
{
    private Dictionary<string, object>? _payload;

    public OfferData OfferData { get; } = offerData;

    public OffersContext OffersContext { get; } = offersContext;

    /// <summary>The first result wins.</summary>
    public TaskCompletionSource<OfferStatus> CompletionSource { get; } = new();

    public Action? OnOfferClosed { get; } = onOfferClosed;

    public Action? Unsubscribe { get; set; }

    public BaseOfferView? View { get; set; }

    public string Placement { get; } = placement;

    public T GetPayload<T>(string key) where T : struct =>
        _payload is not null && _payload.TryGetValue(key, out var value) && value is T typed ? typed : default;

    public void SetPayload<T>(string key, T value) where T : struct => (_payload ??= [])[key] = value;

    /// <summary>Ends the show with the status the table now holds for the offer.</summary>
    public void CompleteWithStoredStatus() => CompletionSource.TrySetResult(OfferStatusTable.Current.GetStatus(OfferData.Id!));
}
