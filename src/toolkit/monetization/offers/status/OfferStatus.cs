namespace Tamo.TamoToolKit.Runtime;

/// <summary>Where an offer stands. The values are stored and compared by store back-ends.</summary>
public enum OfferStatus
{
    None = 0,
    Showed = 1,
    AwaitingRollback = 2,

    /// <summary>Paid for or earned; locked until its rewards are granted.</summary>
    AwaitingRewards = 3,
    AwaitingRewardsReactivation = 4,

    /// <summary>A store offer's rewards are granted, and the store purchase is to be completed.</summary>
    AwaitingFullFill = 5,
    Success = 6,
    Declined = 7,
    FailedToShow = 8,
    FailedToPurchase = 9,
}
