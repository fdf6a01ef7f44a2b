namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The built-in conditions, presenters, rewards and activity validators, and a custom list of each that a game may
/// fill before the offer engine is created. The engine reads the lists once, when it is built.
/// </summary>
public static class OffersTypesRegistry
{
    static OffersTypesRegistry() => ProcessState.OnReset(ResetCustomLists);

    public static IReadOnlyList<BaseOfferCondition> DefaultConditions { get; } =
    [
        new MinLevelOfferCondition(),
        new SessionPlaytimeOfferCondition(),
        new ProductBoughtExcludeOfferCondition(),
        new PreviousOfferPurchasedOfferCondition(),
        new MinSessionLevelOfferCondition(),
        new AndOfferCondition(),
        new OrOfferCondition(),
        new NotOfferCondition(),
        new ShowEveryNLevelOfferCondition(),
        new MinTotalSpentInUSDOfferCondition(),
        new MinAdWatchCountOfferCondition(),
        new MinSpentCurrencyOfferCondition(),
        new MaxOffersInPlacementCondition(),
    ];

    public static IReadOnlyList<IOfferPresenter> DefaultPresenters { get; } =
    [
        new RewardedAdViewOfferPresenter(),
        new IAPOfferPresenter(),
        new IAPViewOfferPresenter(),
        new RewardedAdOfferPresenter(),
        new InterAdOfferPresenter(),
        new MessagingOfferPresenter(),
    ];

    public static IReadOnlyList<IOfferReward> DefaultRewards { get; } =
        [new DummyOfferReward(), new LessAdsOfferReward(), new DisableAdsOfferReward()];

    public static IReadOnlyList<IOfferActivityValidator> DefaultOfferActivityValidators { get; } = [new IAPOfferActivityValidator()];

    public static IReadOnlyList<BaseOfferCondition> CustomConditions { get; set; } = [];

    public static IReadOnlyList<IOfferPresenter> CustomPresenters { get; set; } = [];

    public static IReadOnlyList<IOfferReward> CustomRewards { get; set; } = [];

    public static IReadOnlyList<IOfferActivityValidator> CustomOfferActivityValidators { get; set; } = [];

    private static void ResetCustomLists()
    {
        CustomConditions = [];
        CustomPresenters = [];
        CustomRewards = [];
        CustomOfferActivityValidators = [];
    }
}

/// <summary>Marks a class as an offer type for the reader of the code; the toolkit does not look for it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OfferTypeAttribute : Attribute;
