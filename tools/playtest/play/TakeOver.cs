namespace Veldrun.Playtest;

/// <summary>
/// A launch that goes as far as where the player takes over: the main menu, or a lesson's race that the game starts by
/// itself, which is taken as soon as its level loads, before it counts as a race started.
/// </summary>
internal static class TakeOver
{
    public static bool IsReached(Session game) =>
        game.State is GameStateId.MainMenu or GameStateId.LevelLoading or GameStateId.PreRace or GameStateId.Race;

    /// <exception cref="StuckException">The game did not get there.</exception>
    public static void Boot(Session game)
    {
        _ = new Watchdog(game);
        game.RunUntil("the player to take over", () => IsReached(game));
    }
}
