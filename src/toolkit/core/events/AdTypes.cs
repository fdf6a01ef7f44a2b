namespace Tamo.TamoToolKit.Runtime;

/// <summary>Kinds of advertisement and of full-screen prompt: the first half of their event names.</summary>
public enum AdTypes
{
    Banner,
    Mrec,
    Interstitial,
    Rewarded,
    Subscription,
    Consent,
    Offer,
}

/// <summary>What happened to an advertisement: the second half of its event name.</summary>
public enum AdActionsEnum
{
    Undefined,
    Clicked,
    Shown,
    Failed,
    RewardRecieved,
    Request,
    Loaded,
    Hidden,
    AvailabilityStatus,
    Watched,
    Cancelled,
    Updated,
    ButtonAppeared,
    Success,
}
