namespace Core.GameState.States;

/// <summary>How analytics knows the running race: its number in the career and, if it is guided, its tutorial.</summary>
internal readonly record struct RaceIdentity(int LevelNumber, string? FtueId)
{
    private const string FtueIdFirstRace = "first_race";
    private const string FtueIdSpinning = "spinning";

    public static RaceIdentity Of(IDataService data, ITutorialSystem tutorials)
    {
        var progress = data.Models.Resolve<PlayerLevelProgressModel>();
        var ftueId = progress.LastUnlockedFeature switch
        {
            _ when tutorials.IsFirstRaceTutorialActive => FtueIdFirstRace,
            _ when tutorials.IsSpinningTutorialRaceActive => FtueIdSpinning,
            GameFeatureProgressID.FirstRace => FtueIdFirstRace,
            GameFeatureProgressID.Tricks => FtueIdSpinning,
            _ => null,
        };

        return new RaceIdentity(progress.NextRaceNumber, ftueId);
    }
}
