namespace Veldrun.Playtest;

/// <summary>
/// What the player owns, as a check of saves that survive kills weighs it: the money, what is earned and waits to be
/// paid, and the price of every part level and rank bought, which a purchase only moves from one to the other; and the
/// gold, which nothing spends. Neither falls unless a save is lost.
/// </summary>
internal readonly record struct Owned(long Worth, int Gold)
{
    public static Owned Of(Session game)
    {
        var balances = game.Model<PlayerCurrencyModel>().Currencies;
        long worth = balances[InGameCurrencyType.Money].Value + (long)game.Model<PlayerXPModel>().PendingPostTableMoney;
        var setups = game.Resolve<VehiclesStatsContainer>();
        foreach (var vehicle in game.Model<VehiclesCollectionProgressModel>().Vehicles.Values)
        {
            if (setups.GetVehicleSetup(vehicle.VehicleId) is not { } setup)
                continue;

            // A rank is bought with every part at its top level, and ranking up starts the parts again.
            var rank = vehicle.Rank.CurrentValue;
            for (var below = 0; below < rank; below++)
            {
                worth += setup.GetRankUpCostToRank(below + 1);
                foreach (var part in vehicle.Parameters.Keys)
                    worth += PriceOfLevels(setup, part, below, GarageLimits.MaxPartLevel);
            }

            foreach (var (part, saved) in vehicle.Parameters)
                worth += PriceOfLevels(setup, part, rank, saved.Level.CurrentValue);
        }

        return new Owned(worth, balances[InGameCurrencyType.Gold].Value);
    }

    private static long PriceOfLevels(VehicleSetup setup, VehiclePartType part, int rank, int levels)
    {
        long price = 0;
        for (var level = 0; level < levels; level++)
            price += setup.GetUpgradeCost(part, rank, level);
        return price;
    }
}
