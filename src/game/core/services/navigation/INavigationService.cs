namespace Core.Services;

/// <summary>Named shortcuts onto the game state machine.</summary>
public interface INavigationService : IService
{
    Task ToMainMenuAsync();

    Task ToGarageAsync();

    Task ToShopAsync();

    Task StartRaceAsync(string levelSceneName);

    Task ToResultAsync(object? resultPayload);
}
