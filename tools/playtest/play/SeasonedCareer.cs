namespace Veldrun.Playtest;

/// <summary>
/// Makes a played career one whose saves are far from their defaults: the settings changed as a player changes them,
/// and the player's level raised to where the desert opens, with the lessons of what that unlocks behind the player, so
/// that the biomes and the mechanics are lists of several.
/// </summary>
internal static class SeasonedCareer
{
    private const float SoundVolume = 0.75f, MusicVolume = 0.25f;

    extension(Session game)
    {
        public void Season()
        {
            var settings = game.Model<GameSettingsModel>();
            settings.SetSoundVolume(SoundVolume);
            settings.SetMusicVolume(MusicVolume);
            settings.SetVibrationEnabled(false);
            settings.SetQualityLevelIndex(AutoQualitySelector.High);
            settings.SaveChanges();

            var xp = game.Model<PlayerXPModel>();
            var desert = CareerTuning.DefaultExperience.GetRequiredLevelForFeature(GameFeatureProgressID.Desert_Biome);
            if (xp.CurrentLevel.CurrentValue < desert)
            {
                xp.ApplyXp(0, desert);
                game.Resolve<PlayerXPSystem>().CommitVisualBaseline();
                game.Resolve<FeatureProgressSystem>();
            }

            game.Model<FTUE_ProgressModel>().CompleteSpinningTutorial();
            game.Model<PlayerLevelProgressModel>().ClearLastUnlockedFeature();
            game.Run(1f);
        }
    }
}
