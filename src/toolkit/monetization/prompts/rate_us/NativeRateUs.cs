namespace Tamo.TamoToolKit.Runtime;

/// <summary>The store's own review sheet, asked for on the bus by a five-star rating.</summary>
public interface IRateUs
{
    void ShowRateUS();
}

/// <summary>Forwards the review request to the installed back-end.</summary>
public sealed class NativeRateUs : IReadyCheck, IDisposable
{
    private IRateUs _rateUsImplementation;

    public NativeRateUs(IRateUs rateUsImplementation)
    {
        _rateUsImplementation = rateUsImplementation;
        EventsObserver.Instance.SubscribeToEvent(EventsNameCreator.GetName(RateUsEnum.RequestNativeShow), OnRequestNativeShow);
    }

    public bool IsReady { get; private set; }

    public void SetImplementation(IRateUs rateUsImplementation)
    {
        _rateUsImplementation = rateUsImplementation;
        IsReady = true;
    }

    public void ShowNativeRateUs() => _rateUsImplementation.ShowRateUS();

    public void Dispose() =>
        EventsObserver.Instance.UnsubscribeFromEvent(EventsNameCreator.GetName(RateUsEnum.RequestNativeShow), OnRequestNativeShow);

    private void OnRequestNativeShow(EventPayload? payload) => ShowNativeRateUs();
}

/// <summary>The review back-end of this edition, which has no store to review in.</summary>
public sealed class DummyRateUs : IRateUs
{
    public void ShowRateUS() => TamoGamesLoger.DebugLog("Tried to show Rate us via dummy");
}

/// <summary>The review sheet of the Android store; without that store's library it has nothing to open.</summary>
public sealed class GooglePlayRateUs : IRateUs
{
    public void ShowRateUS() => RequestReviewAsync().ForgetQuietly();

    private static Task RequestReviewAsync() => Task.CompletedTask;
}

/// <summary>The review sheet of the other platform, which this edition does not run on.</summary>
public sealed class IOSRateUs : IRateUs
{
    public void ShowRateUS()
    {
    }
}
