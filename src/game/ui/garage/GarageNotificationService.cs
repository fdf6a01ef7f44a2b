/*
 * Combines one rank offer and one offer for each part into a single flag, true while at least one
 * of them holds. The flag follows the stats and the balance by itself until Dispose ends it.
 */
namespace UI.GarageTab;

/// <summary>Knows whether the garage has anything that the player's money would buy right now.</summary>
public sealed class GarageNotificationService : IDisposable
{
    public GarageNotificationService(VehicleStatSystem stats, IDataService dataService)
    {
        var money = dataService.Models.Resolve<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money];
        var canBuyRank = Observable.CombineLatest(
            stats.ObserveReadyToRankUp(), money, stats.RankUpPrice, (ready, balance, price) => ready && balance >= price);
        // Affordable is not enough: a part at level 6 or a vehicle at the top rank has nothing to
        // sell.
        var canBuyParts = stats.CanUpgrade.Select(part =>
            part.Value.CombineLatest(stats.ObserveRoomToUpgrade(part.Key), (affordable, hasRoom) => affordable && hasRoom));

        HasAffordablePurchase = Observable.CombineLatest([canBuyRank, .. canBuyParts]).Select(offers => offers.Contains(true))
            .ToReadOnlyReactiveProperty();
    }

    public ReadOnlyReactiveProperty<bool> HasAffordablePurchase { get; }

    public void Dispose() => HasAffordablePurchase.Dispose();
}
