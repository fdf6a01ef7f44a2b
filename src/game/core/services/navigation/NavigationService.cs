/*
 * Translates named destinations into state changes of the game state machine and returns the
 * machine's own task to the caller. It keeps no state, so the outcome of a request rests with the
 * machine.
 */
namespace Core.Services;

/// <summary>Turns each shortcut into a request of the game state machine.</summary>
public sealed class NavigationService(IGameStateMachine machine) : ServiceBase, INavigationService
{
    public Task ToMainMenuAsync() => machine.GoToAsync(GameStateId.MainMenu);

    public Task ToGarageAsync() => machine.GoToAsync(GameStateId.Garage);

    public Task ToShopAsync() => machine.GoToAsync(GameStateId.Shop);

    public Task StartRaceAsync(string levelSceneName) =>
        machine.GoToAsync(GameStateId.LevelLoading, StateContext.ForLevel(levelSceneName));

    /// <summary>
    /// The payload travels unchanged inside the state context, and null is accepted.
    /// </summary>
    public Task ToResultAsync(object? resultPayload) =>
        machine.GoToAsync(GameStateId.Results, new StateContext { PayLoad = resultPayload });

    protected override void Prepare(Container container, CoreConfig config)
    {
        Log.Info("NavigationService PrepareService started");
        Log.Info("NavigationService PrepareService completed");
    }
}
