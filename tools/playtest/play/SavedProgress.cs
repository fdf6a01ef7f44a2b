namespace Veldrun.Playtest;

/// <summary>Gives a game that has not booted yet the save of a player who has come some way.</summary>
internal static class SavedProgress
{
    extension(Session game)
    {
        /// <summary>Makes this level the next race, with the lessons and features that lead up to it behind the player.</summary>
        public void QueueLevel(Level level)
        {
            if (level == TutorialLevels.FirstRace)
                return;

            var lessons = game.Model<FTUE_ProgressModel>();
            lessons.CompleteFirstRace();
            lessons.CompleteGarageTutorial();
            if (level == TutorialLevels.Spinning)
            {
                game.Unlock(GameFeatureProgressID.Tricks);
                return;
            }

            lessons.CompleteSpinningTutorial();
            game.Unlock(GameFeatureProgressID.Desert_Biome);
            var biome = Levels.ByBiome.Single(biome => biome.LevelBiom == level.Track.Biome);
            var progress = game.Model<PlayerLevelProgressModel>();
            progress.ClearLastUnlockedFeature();
            progress.ApplyGameplaySelection(biome.LevelBiom, biome.Levels.ToList().IndexOf(level.Config), LevelFlowMode.Sequential);
        }

        public void RankUp(int ranks)
        {
            for (var i = 0; i < ranks; i++)
                game.Model<VehiclesCollectionProgressModel>().RankUpVehicle(VehiclesCollectionProgressModel.StarterVehicleId);
        }

        /// <summary>Upgrades a part of the player's bike, for nothing, until it is at least at this level.</summary>
        public void RaisePart(VehiclePartType part, int level)
        {
            var vehicles = game.Model<VehiclesCollectionProgressModel>();
            var vehicle = vehicles.CurrentVehicleData.CurrentValue;
            while (vehicle.Parameters[part].Level.CurrentValue < Math.Min(level, VehiclePartData.MAX_LEVEL))
                vehicles.UpgradeVehiclePart(vehicle.VehicleId, part);
        }

        /// <summary>What the garage asks for the next level of this part of the player's bike.</summary>
        public int NextUpgradePrice(VehiclePartType part)
        {
            var vehicle = game.Model<VehiclesCollectionProgressModel>().CurrentVehicleData.CurrentValue;
            var setup = game.Resolve<VehiclesStatsContainer>().GetVehicleSetup(vehicle.VehicleId)!;
            return setup.GetUpgradeCost(part, vehicle.Rank.CurrentValue, vehicle.Parameters[part].Level.CurrentValue);
        }

        public void LeaveMoney(int amount)
        {
            var currencies = game.Model<PlayerCurrencyModel>();
            currencies.AppendCurrency(InGameCurrencyType.Money, amount - currencies.Currencies[InGameCurrencyType.Money].Value, "Playtest");
        }

        private void Unlock(GameFeatureProgressID feature)
        {
            game.Model<PlayerXPModel>().ApplyXp(0, CareerTuning.DefaultExperience.GetRequiredLevelForFeature(feature));
            game.Resolve<PlayerXPSystem>().CommitVisualBaseline();

            // It writes the unlocks into the save as it is made, which must not happen after a level has been chosen.
            game.Resolve<FeatureProgressSystem>();
        }
    }
}
