namespace Core.GameState;

/// <summary>The top-level phases of the game. <see cref="None"/> and <see cref="Lock"/> have no state behind them.</summary>
public enum GameStateId
{
    None = 0,
    Boot = 1,
    Loading = 2,
    MainMenu = 3,
    Garage = 4,
    Shop = 5,
    WardRobe = 6,
    LevelLoading = 7,
    PreRace = 8,
    Race = 9,
    PostRace = 10,
    Results = 11,
    Lock = 12,
    MatchMaking = 13,
}
