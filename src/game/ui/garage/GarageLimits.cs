namespace UI.GarageTab;

/// <summary>Where upgrading stops: each part at its top level until the next rank, and everything at the top rank.</summary>
public static class GarageLimits
{
    public const int MaxPartLevel = 6;

    /// <summary>What a price label says when the press costs nothing.</summary>
    public const string FreePrice = "FREE";

    public static bool IsTopRank(int rank) => rank >= VehicleStatSystem.MAX_VEHICLE_RANK;

    extension(VehicleStatSystem stats)
    {
        /// <summary>Whether the garage offers the part's next level for money now, as its upgrade button shows.</summary>
        public bool IsUpgradeOnOffer(VehiclePartType part) => stats.CanUpgrade[part].CurrentValue
            && stats.CurrentPartLevel[part].CurrentValue < MaxPartLevel && !IsTopRank(stats.CurrentVehicleRank.CurrentValue);

        public Observable<bool> ObserveRoomToUpgrade(VehiclePartType part) => stats.CurrentPartLevel[part]
            .CombineLatest(stats.CurrentVehicleRank, (level, rank) => level < MaxPartLevel && !IsTopRank(rank));

        /// <summary>Whether every part is at its top level, with a rank still to gain.</summary>
        public Observable<bool> ObserveReadyToRankUp() => Observable.CombineLatest<int>(stats.CurrentPartLevel.Values)
            .CombineLatest(stats.CurrentVehicleRank, (levels, rank) => levels.Min() >= MaxPartLevel && !IsTopRank(rank));
    }
}
