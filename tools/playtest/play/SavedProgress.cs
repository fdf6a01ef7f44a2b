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

        private void Unlock(GameFeatureProgressID feature)
        {
            game.Model<PlayerXPModel>().ApplyXp(0, CareerTuning.DefaultExperience.GetRequiredLevelForFeature(feature));
            game.Resolve<PlayerXPSystem>().CommitVisualBaseline();

            // It writes the unlocks into the save as it is made, which must not happen after a level has been chosen.
            game.Resolve<FeatureProgressSystem>();
        }
    }
}
